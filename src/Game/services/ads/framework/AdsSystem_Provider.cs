/*
 * Connects the request logic of the base front to the platform's rewarded-ads service. Layer 0 of
 * Init_Func picks the platform's identifiers, fetches the service and initialises it with this
 * object as listener. The service's completed initialisation triggers the first loads, and a
 * request then shows the reward unit. Its outcome comes back through the show callbacks, which end
 * the request in OnAdsDone_Func, and that loads the units again.
 */
using Platform.Loop;
using Platform.Services;

namespace Pemblin.SDK.Ads;

/// <summary>Talks to the platform's rewarded-ads service and turns its events into the front's results.</summary>
public abstract class AdsSystem_Provider : AdsSystem_Manager, IRewardedAdsListener
{
    public AdsSettings_C adsSettings = new();
    public string currentGameID = string.Empty;
    public string currentAdUnitID_Reward = string.Empty;
    public string currentAdUnitID_Interstitial = string.Empty;

    protected IRewardedAdsService? Service { get; private set; }

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer != 0)
        {
            return;
        }

        // The order matters: the identifiers must be in place before Initialize passes the game's
        // on, and the hook must finish preparing the service before it starts and can call back.
        CopyPlatformIds_Func();
        Service = Runtime.Host.Services.GetRewardedAds();
        OnServiceReady_Func(Service);
        Service.Initialize(currentGameID, isOfficialTestMode, this);
    }

    public override void OnAdvertisementLoad_Func()
    {
        // Before the service is fetched both calls do nothing, so this can be called at any time.
        Service?.Load(currentAdUnitID_Interstitial);
        Service?.Load(currentAdUnitID_Reward);
    }

    public override void OnAdsProcess_Official_Func(bool _isTestMode)
    {
        if (Service is null)
        {
            // The request still has to end: this answers its callback with false and hides the
            // overlay that OnAds_Func has already shown.
            OnAdsDone_Func(false, "no ads service");
            return;
        }

        // Only starts the showing; the waiting callback is answered later, from OnShowComplete or
        // OnShowFailure.
        Service.Show(currentAdUnitID_Reward);
    }

    public void OnInitializationComplete()
    {
        OnAdvertisementLoad_Func();
        OnInitializeDone_Func(true);
    }

    public void OnInitializationFailed(string error, string message) =>
        OnInitializeDone_Func(false, " / error : " + error + " / msg : " + message);

    public void OnUnitLoaded(string unitId) => OnLoadDone_Func(true, "placementId : " + unitId);

    public void OnUnitFailedToLoad(string unitId, string error, string message) =>
        OnLoadDone_Func(false, "placementId : " + unitId + " / error : " + error + " / msg : " + message);

    public void OnShowStart(string unitId) => Debug_C.Log_Func(LogStr + "Show Start : " + unitId);

    public void OnShowClick(string unitId) => Debug_C.Log_Func(LogStr + "Show Click : " + unitId);

    public void OnShowComplete(string unitId, string completionState) =>
        OnAdsDone_Func(true, "placementId : " + unitId + " / State : " + completionState);

    /// <summary>
    /// The message is never blank, so OnAdsDone_Func also raises the failure toast.
    /// </summary>
    public void OnShowFailure(string unitId, string error, string message) =>
        OnAdsDone_Func(false, "placementId : " + unitId + " / _error : " + error + " / Msg : " + message);

    /// <summary>A hook for the game to prepare the service (the desktop gives it its sponsor card).</summary>
    protected virtual void OnServiceReady_Func(IRewardedAdsService _service)
    {
    }

    /// <summary>
    /// Load and Show read only the current fields, so a change to adsSettings after this copy has
    /// no effect on them. Whatever is neither Android nor iOS uses the desktop set.
    /// </summary>
    private void CopyPlatformIds_Func()
    {
        if (OperatingSystem.IsAndroid())
        {
            currentGameID = adsSettings.aosGameID;
            currentAdUnitID_Reward = adsSettings.aosUnitID_Reward;
            currentAdUnitID_Interstitial = adsSettings.aosUnitID_Interstitial;
        }
        else if (OperatingSystem.IsIOS())
        {
            currentGameID = adsSettings.iosGameID;
            currentAdUnitID_Reward = adsSettings.iosUnitID_Reward;
            currentAdUnitID_Interstitial = adsSettings.iosUnitID_Interstitial;
        }
        else
        {
            currentGameID = adsSettings.desktopGameID;
            currentAdUnitID_Reward = adsSettings.desktopUnitID_Reward;
            currentAdUnitID_Interstitial = adsSettings.desktopUnitID_Interstitial;
        }
    }
}
