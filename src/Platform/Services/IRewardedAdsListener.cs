namespace Platform.Services;

/// <summary>What a rewarded-ads service reports back, always on the main thread.</summary>
public interface IRewardedAdsListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(string error, string message);

    void OnUnitLoaded(string unitId);

    void OnUnitFailedToLoad(string unitId, string error, string message);

    void OnShowStart(string unitId);

    void OnShowClick(string unitId);

    void OnShowComplete(string unitId, string completionState);

    void OnShowFailure(string unitId, string error, string message);
}
