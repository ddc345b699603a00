namespace Pemblin.SDK.Ads;

/// <summary>The advertisement identifiers per platform; the desktop set is the one this build runs.</summary>
public sealed class AdsSettings_C
{
    public string aosGameID = string.Empty;
    public string iosGameID = string.Empty;
    public string desktopGameID = "Pemblin_Desktop";
    public string aosUnitID_Reward = "Rewarded_Android";
    public string iosUnitID_Reward = "Rewarded_iOS";
    public string desktopUnitID_Reward = "Rewarded_Desktop";
    public string aosUnitID_Interstitial = "Interstitial_Android";
    public string iosUnitID_Interstitial = "Interstitial_iOS";
    public string desktopUnitID_Interstitial = "Interstitial_Desktop";
}
