using BenchmarkDotNet.Attributes;
using Platform.Storage;

namespace Bench;

/// <summary>
/// A save of a long-played record: serialised and written with its flush at once (what a frame
/// used to wait for), against serialised and handed to the background writer (what the frame
/// waits for now). The Ratio column is the frame's share of the whole save.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private readonly UserData record = LongPlayed();
    private string folder = string.Empty;
    private FilePreferenceStore? atOnce;
    private FilePreferenceStore? inBackground;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("pq-save-bench-").FullName;
        atOnce = new FilePreferenceStore(Path.Combine(folder, "at-once"));
        inBackground = new FilePreferenceStore(Path.Combine(folder, "background"), writeInBackground: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        inBackground?.Dispose();
        Directory.Delete(folder, true);
    }

    [Benchmark]
    public int Serialise_only() => RecordJson.Serialize(record).Length;

    [Benchmark(Baseline = true)]
    public int Serialise_and_write_at_once()
    {
        var text = RecordJson.Serialize(record);
        atOnce!.SetString(SaveSystem_Manager.SaveKey, text);
        return text.Length;
    }

    [Benchmark]
    public int Serialise_and_hand_to_the_writer()
    {
        var text = RecordJson.Serialize(record);
        inBackground!.SetString(SaveSystem_Manager.SaveKey, text);
        return text.Length;
    }

    private static UserData LongPlayed()
    {
        var data = new UserData();
        for (var i = 0; i < 40; i++)
        {
            data.userCommonData.boughtShopProductList.Add(new UserCommonData.UserShopData { productId = "Shop_Product_" + i, boughtCount = i });
            data.userEventData.clearTutoKeyList.Add("Tutorial_Event_" + i);
        }

        for (var i = 0; i < 120; i++)
        {
            data.userStageRewardBoxData.rewardedKeyList.Add("StageBox_" + i);
        }

        foreach (var type in new[] { WealthType.Gold, WealthType.Gem, WealthType.Heart })
        {
            data.userWealthDataGroup.userWealthDataList.Add(new UserWealthData { wealthType = type, quantity = 123456 });
        }

        foreach (var stat in Enum.GetValues<StatType>())
        {
            data.userUpgradeDataGroup.userUpgradeDataList.Add(new UserUpgradeData { upgradeCategory = UpgradeCategory.Attack, statType = stat, statLv = 42 });
        }

        return data;
    }
}
