/*
 * Shows the lobby's popups outside the game, driven by a timed tour or by buttons. Build prepares
 * the services and, if there is none yet, the game's manager node, then hands over to a PopupTour
 * component on the page root. PopupTour.Build_Func fills the wallet, makes the bar and popups, and
 * subscribes to the wealth events; Update then counts frames and passes each new step to
 * Tour_Func. The field step is shared by both drivers: a button sets it to int.MaxValue, which
 * ends the tour for the life of the page. OnDestroy undoes the subscriptions and destroys the
 * nodes made outside the page root.
 */
using System.Globalization;
using Pemblin;
using Pemblin.FrameWork;
using Platform.Loop;
using Platform.Scene;
using Platform.Services;
using Platform.Storage;
using Platform.Ui;
using static GalleryKit;

/// <summary>
/// The lobby's popups over a stand-in top bar: the reward popup with its flying icons, the offline
/// reward and its bonus, the heart shortage and the stepped review. On opening it tours them all in
/// English and then in Japanese, two and a half seconds each; the buttons open each one again.
/// </summary>
internal sealed class PopupsPage : IGalleryPage
{
    public string Name => "popups";

    public string Title => "Popups and flying rewards";

    public void Build(Node root, GalleryAssets assets)
    {
        // The gallery boots no game: the managers come up here on a record kept in memory, and the
        // store page and the mail are only recorded, never handed to the system.
        var services = Runtime.Host.Services;
        if (services.Preferences is not MemoryPreferenceStore)
        {
            services.Preferences = new MemoryPreferenceStore();
        }

        services.Analytics ??= new LocalAnalyticsService(null);
        // Set afresh on each opening, because the No mail button puts a refusing opener in the
        // same shared slot.
        services.UriOpener = new RecordingUriOpener();
        // The manager node hangs under the world and not under the page, so it outlives the page
        // and a later opening finds it and skips this block.
        if (GameSystem_Manager.Instance is null)
        {
            var boot = new Node("GameSystem_Manager");
            boot.SetParent(Runtime.Host.Scene.World);
            boot.AddComponent(new GameSystem_Manager { iInitDataArr = GameBoot.BuildInitializerList(), gameControllerList = [new OnceSystem_Manager()] });
        }

        // Nothing here is kept: the record's deferred saves would only write texts nobody reads.
        SaveSystem_Manager.Instance?.reserveSystem?.Deactivate_Func();
        var tour = root.AddComponent<PopupTour>();
        tour.Build_Func(root, assets);
    }

    /// <summary>Makes the popups, the stand-in top bar and the buttons, and plays the tour.</summary>
    internal sealed class PopupTour : Behaviour
    {
        /// <summary>
        /// At 60 frames a second, 150 frames are the two and a half seconds each step stays up.
        /// </summary>
        private const int StepFrames = 150;
        // The page rests for six seconds first, so its bar and buttons can be looked at as they are.
        private const int FirstFrames = 360;
        private static readonly int[] Languages = [LanguageCode.English, LanguageCode.Japanese];

        /// <summary>
        /// Nodes placed in the popup layer rather than under the page root; they would stay behind
        /// when the page goes unless OnDestroy destroyed them from this list.
        /// </summary>
        private readonly List<Node> madeList = [];
        private readonly Dictionary<WealthType, Label> figureDic = [];
        /// <summary>
        /// Both delegates are held in fields because OnDestroy must remove the same instances that
        /// Build_Func added; a lambda written again there would not match.
        /// </summary>
        private readonly Action<WealthType, int> landedDel;
        private readonly Action<WealthType, int> changedDel;
        private UI_RewardPopup_Manager? reward;
        private UI_OfflineReward_Script? offline;
        private UI_HeartLack_Script? hearts;
        private UI_Review_Script? review;
        private int frames;
        /// <summary>
        /// The last tour step played: -1 while the page rests, int.MaxValue once a button has
        /// stopped the tour.
        /// </summary>
        private int step = -1;

        public PopupTour()
        {
            landedDel = (type, _) => ShowFigure_Func(type);
            changedDel = (type, _) => ShowFigure_Func(type);
        }

        public void Build_Func(Node _root, GalleryAssets _assets)
        {
            var user = UserSystem_Manager.Instance;
            // The wallet is filled before the bar is built, since BuildTopBar_Func reads these
            // amounts for its first figures.
            user.wealth.SetData_Func(WealthType.Gold, 12345);
            user.wealth.SetData_Func(WealthType.Gem, 120);
            user.wealth.SetData_Func(WealthType.Heart, 30);
            // The user data can outlive the page, so this one check keeps a second opening from
            // adding the two upgrade rows again.
            if (user.upgrade.GetUpgradeLv_Func(StatType.OfflineMaxTime) == 0)
            {
                user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineMaxTime, 1));
                user.upgrade.dataControl.AddUserUpgradeData_Func(new UserUpgradeData(UpgradeCategory.Utility, StatType.OfflineGoldBonus, 1));
            }

            var layer = ScreenLayers.Get_Func(ScreenLayer.Popups);
            BuildTopBar_Func(layer, _assets);
            reward = Made_Func(UI_RewardPopup_Manager.Create_Func(layer));
            offline = Made_Func(UI_OfflineReward_Script.Create_Func(layer));
            Made_Func(offline.offlineBonusRewardClass!);
            hearts = Made_Func(UI_HeartLack_Script.Create_Func(layer));
            review = Made_Func(UI_Review_Script.Create_Func(layer));
            reward.flyTargetDel = GetFigurePos_Func;
            reward.Init_Func();
            offline.Init_Func();
            hearts.Init_Func();
            review.Init_Func();

            // The recording opener set by the page's Build, kept so that each button can put it
            // back.
            var recorder = Runtime.Host.Services.UriOpener;
            (string Caption, Action Act)[] buttons =
            [
                ("Reward", OpenReward_Func),
                ("Offline", OpenOffline_Func),
                ("Bonus", () =>
                {
                    OpenOffline_Func();
                    offline.CallBtn_GetBonus_Func();
                }),
                ("Hearts", () => hearts.Activate_Func()),
                ("Review", () => review.Activate_Func()),
                ("Talk", ReviewSystem_C.OnReview_Func),
                ("No mail", () =>
                {
                    // The feedback step on a desktop that cannot open mail: the toast says so.
                    Runtime.Host.Services.UriOpener = new RefusingUriOpener();
                    review.Activate_Func();
                    review.Activate_Func(2);
                }),
            ];
            for (var i = 0; i < buttons.Length; i++)
            {
                // Three buttons to a row: the fourth, Hearts (i = 3), starts the second row at 30,
                // 1060.
                var button = Button(_root, _assets, "Popup" + buttons[i].Caption, buttons[i].Caption, 30 + ((i % 3) * 350), 1200 - ((i / 3) * 140), 320, 110);
                // Copied to a local of this pass because the handlers share the loop's i, which is
                // 7 by the time anyone clicks and would be out of range.
                var act = buttons[i].Act;
                button.Clicked += () =>
                {
                    // The order matters: the tour stops first, then the recording opener returns
                    // and open popups close, and only then does the action run, as it may install
                    // the refusing opener itself.
                    step = int.MaxValue;
                    Runtime.Host.Services.UriOpener = recorder;
                    CloseAll_Func();
                    act();
                };
            }

            Text(_root, "Hint", "The tour opens each popup in English, then in Japanese; a button stops it.", 40, 760, 1000, 120, 36, Cream).WordWrap = true;
            user.wealth.Subscribe_WealthQuantityChanged_Func(changedDel);
            WealthInFlight.Current.Landed += landedDel;
            // Updates are asked for last, because Tour_Func relies on all four popup fields being
            // set.
            WantsUpdate = true;
        }

        public override void Update()
        {
            if (step == int.MaxValue)
            {
                return;
            }

            // Counted in frames, so a screenshot after N frames shows the same moment on any machine.
            frames++;
            // Integer division gives the step: -1 up to frame 359, 0 from frame 360, 1 from frame
            // 510. A step is played only when this number rises, so once each.
            var next = frames < FirstFrames ? -1 : (frames - FirstFrames) / StepFrames;
            if (next > step)
            {
                step = next;
                // After step 15 the remainder returns to 0, so the tour starts over in English
                // until a button stops it.
                Tour_Func(step % 16);
            }
        }

        protected override void OnDestroy()
        {
            WealthInFlight.Current.Landed -= landedDel;
            // The user manager may be gone before this page, for instance at shutdown, so it is
            // asked for only if it still exists.
            if (UserSystem_Manager.HasInstance)
            {
                UserSystem_Manager.Instance.wealth.Unsubscribe_WealthQuantityChanged_Func(changedDel);
            }

            // Popups are closed while their nodes still exist, then the nodes are destroyed.
            CloseAll_Func();
            foreach (var node in madeList)
            {
                node.Destroy();
            }

            base.OnDestroy();
        }

        private T Made_Func<T>(T _popup)
            where T : UI_Popup_Script
        {
            madeList.Add(_popup.Owner);
            return _popup;
        }

        /// <summary>
        /// Takes 0 to 15: the quotient by 8 picks the language and the remainder the action. Step
        /// 11, for example, is Japanese (11 / 8 = 1) and action 3, the offline bonus. Actions 1, 3,
        /// 6 and 7 press buttons on a popup that an earlier step opened, so they don't close
        /// anything first.
        /// </summary>
        private void Tour_Func(int _step)
        {
            if (_step % 8 == 0)
            {
                CloseAll_Func();
                UserSystem_Manager.Instance.common.SetLanguage_Func(Languages[_step / 8], true, false);
            }

            switch (_step % 8)
            {
                case 0:
                    OpenReward_Func();
                    break;
                case 1:
                    reward!.CallBtn_Next();
                    break;
                case 2:
                    CloseAll_Func();
                    OpenOffline_Func();
                    break;
                case 3:
                    offline!.CallBtn_GetBonus_Func();
                    break;
                case 4:
                    CloseAll_Func();
                    hearts!.Activate_Func();
                    break;
                case 5:
                    CloseAll_Func();
                    review!.Activate_Func();
                    break;
                case 6:
                case 7:
                    review!.CallBtn_Yes_Func();
                    break;
            }
        }

        private void OpenReward_Func() => reward!.Activate_Func(
            [
                RewardGroupData.Parse_Func("Wealth!Wealth_Gold!1000"),
                RewardGroupData.Parse_Func("Wealth!Wealth_Gem!50"),
                RewardGroupData.Parse_Func("Once!Once_HeartMax!10"),
            ]);

        private void OpenOffline_Func()
        {
            // The time is moved to 90 minutes before now on each opening, so the popup has the
            // same absence to reward however long the page has been up.
            UserSystem_Manager.Instance.common.SetOfflineRewardTime(TimeSystem_Manager.Instance.Now.AddMinutes(-90));
            offline!.Activate_Func();
        }

        private void CloseAll_Func()
        {
            // The bonus popup belongs to the offline one and is closed before it. The pattern
            // below skips popups that are null or not open, so this can be called at any time.
            foreach (UI_Popup_Script? popup in new UI_Popup_Script?[] { reward, offline?.offlineBonusRewardClass, offline, hearts, review })
            {
                if (popup is { IsActivate: true })
                {
                    popup.Deactivate_Func(false);
                }
            }
        }

        private void BuildTopBar_Func(RectNode _layer, GalleryAssets _assets)
        {
            var bar = Box(_layer, "StandInTopBar", 0, 1920 - LobbyLayout.TopBarHeight, 1080, LobbyLayout.TopBarHeight);
            // Placed first among its siblings so that the popups in the same layer are drawn over
            // it.
            bar.SetAsFirstSibling();
            madeList.Add(bar);
            var back = Picture(bar, "Back", _assets.Sprite("white"), 0, 0, 1080, LobbyLayout.TopBarHeight, new Platform.Graphics.Color(30, 24, 60, 235));
            // Lets clicks pass through the bar's backdrop.
            back.RaycastTarget = false;
            (WealthType Type, string Icon, float X)[] elems = [(WealthType.Gold, "Icon_Gold", 40f), (WealthType.Gem, "Icon_Gem", 380f), (WealthType.Heart, "Icon_Heart", 720f)];
            foreach (var (type, icon, x) in elems)
            {
                StageUiKit.Picture(bar, type + "Icon", icon, x, 25f, 100f, 100f);
                var figure = StageUiKit.Text(bar, type + "Figure", x + 110f, 35f, 200f, 80f, 52f, StageUiKit.Cream);
                figure.Alignment = Platform.Text.HorizontalAlign.Left;
                figureDic[type] = figure;
                ShowFigure_Func(type);
            }
        }

        private System.Numerics.Vector2 GetFigurePos_Func(WealthType _type)
        {
            // These must match the icon positions in BuildTopBar_Func. Adding 50, half the icon's
            // width, aims at its middle: 90 for gold, 430 for gems, 770 for hearts. Other kinds
            // fly to the gold icon.
            var x = _type switch
            {
                WealthType.Gem => 380f,
                WealthType.Heart => 720f,
                _ => 40f,
            };
            return new System.Numerics.Vector2(x + 50f, 1920f - (LobbyLayout.TopBarHeight / 2f));
        }

        /// <summary>
        /// Runs both when the held amount changes and when a flying reward lands, since either can
        /// change the number shown. Kinds without a figure on the bar are ignored.
        /// </summary>
        private void ShowFigure_Func(WealthType _type)
        {
            if (figureDic.TryGetValue(_type, out var label))
            {
                var held = UserSystem_Manager.Instance.wealth.GetQuantity_Func(_type);
                // The held amount goes through WealthInFlight, which decides the number to show;
                // 12345 is written as 12,345.
                label.Text = WealthInFlight.Current.GetShown_Func(_type, held).ToString("N0", CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// Reports failure for every address, which leads the review's feedback step to its no-mail
    /// toast.
    /// </summary>
    private sealed class RefusingUriOpener : IUriOpener
    {
        public bool Open(string uri) => false;
    }
}
