using Pemblin;

/// <summary>The gold amounts of the one-time packages: the best stage's share and the gold-increase multiplier.</summary>
public static class OnceGoldRule
{
    /// <summary>A tenth of the best stage's clear gold, raised by the gold bonus when the player owns it.</summary>
    public static int GetBestStageClearGold(int _bestStageID, int _goldBonusLv, PlayerTables _tables)
    {
        var gold = (float)_tables.GetStageClearGold(_bestStageID);
        if (_goldBonusLv > 0)
        {
            gold += Pemblin_Library.ToInt(_tables.GetStatValue(StatType.GoldBonus, _goldBonusLv) * gold, true);
        }

        return Pemblin_Library.ToInt(gold * 0.1f, true);
    }

    /// <summary>Gold multiplied by the gold increase, which only ever raises it.</summary>
    public static int GetCalculateGold(int _gold, float _goldInc) => Pemblin_Library.ToInt((_goldInc > 1f ? _goldInc : 1f) * _gold);
}
