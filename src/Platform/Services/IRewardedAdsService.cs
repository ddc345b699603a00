namespace Platform.Services;

/// <summary>A rewarded-advertisement service: initialise once, load units by id, show a loaded unit.</summary>
public interface IRewardedAdsService
{
    void Initialize(string gameId, bool testMode, IRewardedAdsListener listener);

    void Load(string unitId);

    void Show(string unitId);
}
