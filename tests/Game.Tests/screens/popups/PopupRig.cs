using Game.Testing;
using Platform.Services;

namespace Game.Tests.Screens.Popups;

/// <summary>A booted game with the lobby's popups built on the popup layer, as the lobby makes them.</summary>
internal sealed class PopupRig : IDisposable
{
    private PopupRig(TestGame game)
    {
        Game = game;

        // The lobby's own popups, as it made them at start-up.
        var lobby = UI_LobbySystem_Manager.Instance!;
        Reward = lobby.rewardPopupClass!;
        Offline = lobby.stageSelectClass!.offlineRewardClass!;
        HeartLack = lobby.stageSelectClass.heartLackClass!;
        Review = lobby.ui_Review!;
        Toasts = new RecordingToasts();
        Offline.toastPresenter = Toasts;
        Offline.offlineBonusRewardClass!.toastPresenter = Toasts;
        HeartLack.toastPresenter = Toasts;
    }

    public TestGame Game { get; }

    public UI_RewardPopup_Manager Reward { get; }

    public UI_OfflineReward_Script Offline { get; }

    public UI_OfflineBonusReward_Script Bonus => Offline.offlineBonusRewardClass!;

    public UI_HeartLack_Script HeartLack { get; }

    public UI_Review_Script Review { get; }

    public RecordingToasts Toasts { get; }

    public RecordingUriOpener Opener => (RecordingUriOpener)Game.Host.Services.GetUriOpener();

    public static UserSystem_Manager User => UserSystem_Manager.Instance;

    public static PopupRig Boot(DateTime? start = null, Platform.Storage.IPreferenceStore? store = null) => new(TestGame.Boot(start, store: store));

    public static int Held(WealthType _type) => User.wealth.GetQuantity_Func(_type);

    /// <summary>Runs until every icon has landed; fails after ten seconds of frames.</summary>
    public void LandAll() => Game.RunUntil(() => UI_Curve_Manager.Instance is { IsCurving: false }, 600, "every icon lands");

    public void Dispose() => Game.Dispose();

    internal sealed class RecordingToasts : IToastPresenter
    {
        public List<string> Keys { get; } = [];

        public void Show_Func(string _textKey) => Keys.Add(_textKey);
    }
}
