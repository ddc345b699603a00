using System.Globalization;
using Game.Testing;
using Platform.Services;
using Platform.Storage;

// Plays the whole game headless on a real data folder, buying gems, opening stage boxes and
// paying out runs in a random order until it is killed. Before each step it says what it starts
// and after it what reached the disk; at each start it reports what the save holds, for the
// watching test to compare with everything that was paid.
if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
{
    Console.Error.WriteLine("usage: GrantKillProbe <data folder> <seed>");
    return 2;
}

// The watching test holds the other end of standard input: when it is gone, so is the probe.
new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(3);
})
{ IsBackground = true }.Start();

var store = new FilePreferenceStore(args[0], writeInBackground: true);
var isFirstStart = !store.HasKey(SaveSystem_Manager.SaveKey);
using var game = TestGame.Boot(store: store, services: new HostServices { Purchases = new LocalPurchaseService(store) });
var user = UserSystem_Manager.Instance;
var data = DataBase_Manager.Instance;
if (isFirstStart)
{
    // Every stage box within reach, and the review prompt answered for good (it would cover the tabs).
    user.userData.userCommonData.reviewCnt = -1;
    user.stage.SetStageID_Func(data.GetStage.dataArr.Length - 1, false);
    user.stage.SetBestWaveID_Func(999, false);
    SaveSystem_Manager.Instance!.SaveNow_Func();
}

game.Step(2);
game.PassTitle();
OpenShop();
Report();

var random = new Random(seed);
var boxKeys = data.GetStageBox.dataArr.Select(b => b.Key).ToList();
for (var step = 0; ; step++)
{
    switch (random.Next(3))
    {
        case 0:
            Console.WriteLine("buying");
            OpenShop();
            UI_Shop_Manager.Instance!.GetButton_Func("Shop_Gem_2")!.CallBtn_Buy_Func();
            game.Advance(0.3f);
            game.Tap("StoreBuy");
            game.Step();
            Console.WriteLine("bought");
            CloseReward();
            break;
        case 1:
            if (boxKeys.FirstOrDefault(k => !user.common.IsRewardedStageBox(k)) is not { } key)
            {
                break;
            }

            Console.WriteLine("opening " + key);

            // What the box's button does: the key recorded and the rewards granted in one step.
            if (!data.GetStageBox.TryGetData_Func(key, out var box))
            {
                throw new InvalidOperationException("no box " + key);
            }

            user.common.SetStageRewardBoxKey(key);
            UI_RewardPopup_Manager.Instance!.Activate_Func(box.GetRewardGroupDatas());
            Console.WriteLine("opened " + key);
            CloseReward();
            break;
        default:
            var bot = new StageBot(game, 0);
            game.RunUntil(() => bot.Ingame.IsPlay, 600, "the run opens");
            StageSystem_Manager.Instance!.AddRewardGold_Func(1 + random.Next(500), true);
            bot.Ingame.OnResult_Func(UI_StageResult_Script.IngameResult.Victory);
            game.RunUntil(() => bot.IsResult && bot.Ingame.resultClass is { IsActivate: true }, 600, "the result shows");
            game.Advance(1f);
            var pay = StageSystem_Manager.Instance.GetResultData.totalGold;
            var before = user.wealth.GetQuantity_Func(WealthType.Gold);
            Console.WriteLine("paying " + pay.ToString(CultureInfo.InvariantCulture));
            bot.Ingame.resultClass!.CallBtn_Exit_Func();
            game.RunUntil(() => user.wealth.GetQuantity_Func(WealthType.Gold) == before + pay, 600, "the run pays");
            Console.WriteLine("paid " + pay.ToString(CultureInfo.InvariantCulture));
            game.Advance(2f);
            break;
    }
}

void OpenShop()
{
    game.Tap(LobbyTemplates.TabPrefix + UI_BottomTab_Manager.TabType.Shop);
    game.Step();
    CloseReward();
}

void CloseReward()
{
    for (var i = 0; i < 10 && UI_RewardPopup_Manager.Instance is { IsActivate: true }; i++)
    {
        game.Tap("Btn_Next");
    }
}

// Everything the checks need, read from the record and the store's ledger as they stand.
void Report()
{
    var common = user.common.GetData;
    var ledger = store.GetString(LocalPurchaseService.LedgerKey);
    var next = ledger.Split('\n').Where(l => l.StartsWith("next|", StringComparison.Ordinal)).Select(l => l[5..]).FirstOrDefault() ?? "1";
    var pending = ledger.Split('\n').Count(l => l.StartsWith("pending|", StringComparison.Ordinal));
    var boxGems = 0;
    var boxGold = 0;
    foreach (var key in user.common.GetStageRewardBoxKeyList())
    {
        if (!data.GetStageBox.TryGetData_Func(key, out var box))
        {
            continue;
        }

        foreach (var reward in box.GetRewardGroupDatas())
        {
            var count = Pemblin.Pemblin_Library.ToInt(reward.count);
            if (reward.rewardKey == "Wealth_Gem")
            {
                boxGems += count;
            }
            else if (reward.rewardKey == "Wealth_Gold")
            {
                boxGold += count;
            }
        }
    }

    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"state gems={user.wealth.GetQuantity_Func(WealthType.Gem)} gold={user.wealth.GetQuantity_Func(WealthType.Gold)} boxGems={boxGems} boxGold={boxGold} next={next} pending={pending} marks={string.Join(',', common.purchaseTransactionList)} boxes={string.Join(',', user.common.GetStageRewardBoxKeyList())}"));
}
