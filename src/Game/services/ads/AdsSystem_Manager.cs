/*
 * Binds the ads front to this game: the user's no-ads state decides whether a request skips the
 * showing, and a local ads service gets the on-screen card as its presenter.
 */
using Platform.Services;

/// <summary>The game's advertisement front: the no-ads package grants every request without a showing.</summary>
public sealed class AdsSystem_Manager : Pemblin.SDK.Ads.AdsSystem_Provider
{
    [ThreadStatic]
    private static AdsSystem_Manager? instance;

    public static new AdsSystem_Manager Instance => instance ?? throw new InvalidOperationException("The ads front has not started.");

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0)
        {
            // Set only after the base initialisation returns, so Instance still throws inside the
            // hooks that run during it, OnServiceReady_Func included.
            instance = this;
        }
    }

    public override bool IsAdsRemove_Func() => UserSystem_Manager.HasInstance && UserSystem_Manager.Instance.common.IsNoAds();

    protected override void OnServiceReady_Func(IRewardedAdsService _service)
    {
        if (_service is LocalRewardedAdsService { Presenter: null } local)
        {
            local.Presenter = new SponsorCardPresenter(ScreenLayers.Get_Func(ScreenLayer.Services));
        }
    }
}
