/*
 * Captures the live user's progress as one value, so that snapshots taken before and after a
 * reboot compare with the record's own equality.
 */
using System.Globalization;

namespace Game.Testing.Playthrough;

/// <summary>What a player would miss if a restart lost it: the wallet, the stages and every upgrade level.</summary>
internal sealed record RecordSnapshot(int Gold, int Gem, int Heart, int Stage, int BestStage, int BestWave, string Upgrades)
{
    public static RecordSnapshot Take()
    {
        var user = UserSystem_Manager.Instance;
        var wealth = user.wealth;
        var best = user.stage.GetBestStage_Func();
        // Flattened to text because a list member would compare by reference. Categories and stats
        // are sorted, so the order they are stored in makes no difference; each category reads as
        // key:unlock level[stat=level,...], with empty brackets when it has no list.
        var upgrades = string.Join(
            ' ',
            user.upgrade.userUpgradeCategoryDataDic.Keys.Order().Select(category =>
                string.Create(CultureInfo.InvariantCulture, $"{category}:{user.upgrade.GetUpgradeCategoryUnlockLv_FUnc(category)}[")
                + string.Join(',', (user.upgrade.GetUserUpgradeDataList_Func(category) ?? []).OrderBy(u => u.statType).Select(u => string.Create(CultureInfo.InvariantCulture, $"{u.statType}={u.statLv}")))
                + "]"));
        return new RecordSnapshot(
            wealth.GetQuantity_Func(WealthType.Gold),
            wealth.GetQuantity_Func(WealthType.Gem),
            wealth.GetQuantity_Func(WealthType.Heart),
            user.stage.GetCurrentStageID_Func(),
            best.stageID,
            best.waveID,
            upgrades);
    }
}
