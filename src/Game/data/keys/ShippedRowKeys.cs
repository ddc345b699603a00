/// <summary>Every row key the shipped tables must hold, by table; start-up checks the data against them.</summary>
public static partial class ShippedRowKeys
{
    /// <summary>
    /// The entries are constants, not literals, so renaming or removing one in TableDataKey_C stops
    /// the build here instead of leaving a stale key behind. The reverse is not caught: a new
    /// constant compiles without being listed, so a row that must ship needs both the constant and
    /// an entry here. The 22 entries follow the order in which the Define constants are declared,
    /// which makes the two easy to compare.
    /// </summary>
    public static readonly string[] Define =
    [
        TableDataKey_C.Define_TILE_RESET_COUNT, TableDataKey_C.Define_TILE_HINT_TIME, TableDataKey_C.Define_STAT_HIT_REVISION,
        TableDataKey_C.Define_COMBO_DURATION, TableDataKey_C.Define_COMBO_DECREASE_COUNT,
        TableDataKey_C.Define_COMBO_DECREASE_VALUE, TableDataKey_C.Define_COMBO_MIN, TableDataKey_C.Define_COMBO_CHARGE,
        TableDataKey_C.Define_RESULTADS_GOLDRATE, TableDataKey_C.Define_HEART_MAX, TableDataKey_C.Define_HEART_CONSUMPTION,
        TableDataKey_C.Define_HEART_RECOVERY_TIME, TableDataKey_C.Define_FINISIATK_MINCOMBO,
        TableDataKey_C.Define_FINISIATK_MIN_ATK, TableDataKey_C.Define_FINISIATK_COMBO_ATK,
        TableDataKey_C.Define_MONSTERGOLD_NORMAL, TableDataKey_C.Define_MONSTERGOLD_ELITE, TableDataKey_C.Define_MONSTERGOLD_BOSS,
        TableDataKey_C.Define_OFFLINEREWARD_MINTIME, TableDataKey_C.Define_OFFLINEREWARD_ADDREWARDTIME,
        TableDataKey_C.Define_REVIVAL_MAXCOUNT, TableDataKey_C.Define_REVIVAL_GEMCOST,
    ];

    /// <summary>
    /// Two series share this table and both count from 1: Combo runs to 6 and Matching to 3, nine
    /// keys in all. The number alone therefore does not identify a row; the series word has to be
    /// part of any key that is put together. Because the series follow each other, position and
    /// number part ways: Combo_1 is at index 0, but Matching_1 is at index 6.
    /// </summary>
    public static readonly string[] AtkRate =
    [
        TableDataKey_C.AtkRate_AtkRate_Combo_1, TableDataKey_C.AtkRate_AtkRate_Combo_2, TableDataKey_C.AtkRate_AtkRate_Combo_3,
        TableDataKey_C.AtkRate_AtkRate_Combo_4, TableDataKey_C.AtkRate_AtkRate_Combo_5, TableDataKey_C.AtkRate_AtkRate_Combo_6,
        TableDataKey_C.AtkRate_AtkRate_Matching_1, TableDataKey_C.AtkRate_AtkRate_Matching_2,
        TableDataKey_C.AtkRate_AtkRate_Matching_3,
    ];

    /// <summary>
    /// The numbers run from 0 to 50 without a gap, so there are 51 entries and each one's number
    /// equals its index: Stage[12] is the constant ending in Stage_12. Append the next stage at the
    /// end to keep that true. A listed key matters because DataGroup_C.GetData_Func answers an
    /// unknown key with the first record, so in a table built on it a missing stage row would pass
    /// for the first stage rather than fail.
    /// </summary>
    public static readonly string[] Stage =
    [
        TableDataKey_C.Stage_Stage_0, TableDataKey_C.Stage_Stage_1, TableDataKey_C.Stage_Stage_2, TableDataKey_C.Stage_Stage_3,
        TableDataKey_C.Stage_Stage_4, TableDataKey_C.Stage_Stage_5, TableDataKey_C.Stage_Stage_6, TableDataKey_C.Stage_Stage_7,
        TableDataKey_C.Stage_Stage_8, TableDataKey_C.Stage_Stage_9, TableDataKey_C.Stage_Stage_10, TableDataKey_C.Stage_Stage_11,
        TableDataKey_C.Stage_Stage_12, TableDataKey_C.Stage_Stage_13, TableDataKey_C.Stage_Stage_14,
        TableDataKey_C.Stage_Stage_15, TableDataKey_C.Stage_Stage_16, TableDataKey_C.Stage_Stage_17,
        TableDataKey_C.Stage_Stage_18, TableDataKey_C.Stage_Stage_19, TableDataKey_C.Stage_Stage_20,
        TableDataKey_C.Stage_Stage_21, TableDataKey_C.Stage_Stage_22, TableDataKey_C.Stage_Stage_23,
        TableDataKey_C.Stage_Stage_24, TableDataKey_C.Stage_Stage_25, TableDataKey_C.Stage_Stage_26,
        TableDataKey_C.Stage_Stage_27, TableDataKey_C.Stage_Stage_28, TableDataKey_C.Stage_Stage_29,
        TableDataKey_C.Stage_Stage_30, TableDataKey_C.Stage_Stage_31, TableDataKey_C.Stage_Stage_32,
        TableDataKey_C.Stage_Stage_33, TableDataKey_C.Stage_Stage_34, TableDataKey_C.Stage_Stage_35,
        TableDataKey_C.Stage_Stage_36, TableDataKey_C.Stage_Stage_37, TableDataKey_C.Stage_Stage_38,
        TableDataKey_C.Stage_Stage_39, TableDataKey_C.Stage_Stage_40, TableDataKey_C.Stage_Stage_41,
        TableDataKey_C.Stage_Stage_42, TableDataKey_C.Stage_Stage_43, TableDataKey_C.Stage_Stage_44,
        TableDataKey_C.Stage_Stage_45, TableDataKey_C.Stage_Stage_46, TableDataKey_C.Stage_Stage_47,
        TableDataKey_C.Stage_Stage_48, TableDataKey_C.Stage_Stage_49, TableDataKey_C.Stage_Stage_50,
    ];

    /// <summary>
    /// The three themes do not have the same shape, so the keys cannot be produced by one loop over
    /// theme, number and letter. Grass has 11 entries and is the only theme with a number 1; Snow
    /// has 10, from 2_A to 6_A; Lava has 8 and ends at 5_A. The letters vary too: number 2 has A to
    /// C in each theme, 3 and 4 have A and B, and 6, where present, has only A. Together that makes
    /// 29 rows.
    /// </summary>
    public static readonly string[] World =
    [
        TableDataKey_C.World_World_Grass_1_A, TableDataKey_C.World_World_Grass_2_A, TableDataKey_C.World_World_Grass_2_B,
        TableDataKey_C.World_World_Grass_2_C, TableDataKey_C.World_World_Grass_3_A, TableDataKey_C.World_World_Grass_3_B,
        TableDataKey_C.World_World_Grass_4_A, TableDataKey_C.World_World_Grass_4_B, TableDataKey_C.World_World_Grass_5_A,
        TableDataKey_C.World_World_Grass_5_B, TableDataKey_C.World_World_Grass_6_A, TableDataKey_C.World_World_Snow_2_A,
        TableDataKey_C.World_World_Snow_2_B, TableDataKey_C.World_World_Snow_2_C, TableDataKey_C.World_World_Snow_3_A,
        TableDataKey_C.World_World_Snow_3_B, TableDataKey_C.World_World_Snow_4_A, TableDataKey_C.World_World_Snow_4_B,
        TableDataKey_C.World_World_Snow_5_A, TableDataKey_C.World_World_Snow_5_B, TableDataKey_C.World_World_Snow_6_A,
        TableDataKey_C.World_World_Lava_2_A, TableDataKey_C.World_World_Lava_2_B, TableDataKey_C.World_World_Lava_2_C,
        TableDataKey_C.World_World_Lava_3_A, TableDataKey_C.World_World_Lava_3_B, TableDataKey_C.World_World_Lava_4_A,
        TableDataKey_C.World_World_Lava_4_B, TableDataKey_C.World_World_Lava_5_A,
    ];

    /// <summary>
    /// The first 51 entries are 17 monsters in runs of three, ordered Nor, Elite, Boss: six for
    /// Grass, six for Snow and five for Lava. Index 4, for example, is 4 / 3 = 1 and 4 % 3 = 1, the
    /// Elite of the second monster, Orc. The last three, Snake, Bear and Chick, exist only as Boss
    /// and break that pattern, so the arithmetic stops at index 50. A new trio added after them
    /// would not line up with it either. The total is 54.
    /// </summary>
    public static readonly string[] Monster =
    [
        TableDataKey_C.Monster_Mon_1_Grass_Nor_Bat, TableDataKey_C.Monster_Mon_1_Grass_Elite_Bat,
        TableDataKey_C.Monster_Mon_1_Grass_Boss_Bat, TableDataKey_C.Monster_Mon_1_Grass_Nor_Orc,
        TableDataKey_C.Monster_Mon_1_Grass_Elite_Orc, TableDataKey_C.Monster_Mon_1_Grass_Boss_Orc,
        TableDataKey_C.Monster_Mon_1_Grass_Nor_Rizardman, TableDataKey_C.Monster_Mon_1_Grass_Elite_Rizardman,
        TableDataKey_C.Monster_Mon_1_Grass_Boss_Rizardman, TableDataKey_C.Monster_Mon_1_Grass_Nor_Skeleton,
        TableDataKey_C.Monster_Mon_1_Grass_Elite_Skeleton, TableDataKey_C.Monster_Mon_1_Grass_Boss_Skeleton,
        TableDataKey_C.Monster_Mon_1_Grass_Nor_Snakeman, TableDataKey_C.Monster_Mon_1_Grass_Elite_Snakeman,
        TableDataKey_C.Monster_Mon_1_Grass_Boss_Snakeman, TableDataKey_C.Monster_Mon_1_Grass_Nor_Slime_Green,
        TableDataKey_C.Monster_Mon_1_Grass_Elite_Slime_Green, TableDataKey_C.Monster_Mon_1_Grass_Boss_Slime_Green,
        TableDataKey_C.Monster_Mon_2_Snow_Nor_Wolf_Blue, TableDataKey_C.Monster_Mon_2_Snow_Elite_Wolf_Blue,
        TableDataKey_C.Monster_Mon_2_Snow_Boss_Wolf_Blue, TableDataKey_C.Monster_Mon_2_Snow_Nor_Wolf_White,
        TableDataKey_C.Monster_Mon_2_Snow_Elite_Wolf_White, TableDataKey_C.Monster_Mon_2_Snow_Boss_Wolf_White,
        TableDataKey_C.Monster_Mon_2_Snow_Nor_Penguin, TableDataKey_C.Monster_Mon_2_Snow_Elite_Penguin,
        TableDataKey_C.Monster_Mon_2_Snow_Boss_Penguin, TableDataKey_C.Monster_Mon_2_Snow_Nor_MagicalSeal,
        TableDataKey_C.Monster_Mon_2_Snow_Elite_MagicalSeal, TableDataKey_C.Monster_Mon_2_Snow_Boss_MagicalSeal,
        TableDataKey_C.Monster_Mon_2_Snow_Nor_WinterBoar, TableDataKey_C.Monster_Mon_2_Snow_Elite_WinterBoar,
        TableDataKey_C.Monster_Mon_2_Snow_Boss_WinterBoar, TableDataKey_C.Monster_Mon_2_Snow_Nor_Slime_Blue,
        TableDataKey_C.Monster_Mon_2_Snow_Elite_Slime_Blue, TableDataKey_C.Monster_Mon_2_Snow_Boss_Slime_Blue,
        TableDataKey_C.Monster_Mon_3_Lava_Nor_Bird_Fire, TableDataKey_C.Monster_Mon_3_Lava_Elite_Bird_Fire,
        TableDataKey_C.Monster_Mon_3_Lava_Boss_Bird_Fire, TableDataKey_C.Monster_Mon_3_Lava_Nor_Fox_Fire,
        TableDataKey_C.Monster_Mon_3_Lava_Elite_Fox_Fire, TableDataKey_C.Monster_Mon_3_Lava_Boss_Fox_Fire,
        TableDataKey_C.Monster_Mon_3_Lava_Nor_GiantWorm, TableDataKey_C.Monster_Mon_3_Lava_Elite_GiantWorm,
        TableDataKey_C.Monster_Mon_3_Lava_Boss_GiantWorm, TableDataKey_C.Monster_Mon_3_Lava_Nor_Slime_Red,
        TableDataKey_C.Monster_Mon_3_Lava_Elite_Slime_Red, TableDataKey_C.Monster_Mon_3_Lava_Boss_Slime_Red,
        TableDataKey_C.Monster_Mon_3_Lava_Nor_Slime_Yellow, TableDataKey_C.Monster_Mon_3_Lava_Elite_Slime_Yellow,
        TableDataKey_C.Monster_Mon_3_Lava_Boss_Slime_Yellow, TableDataKey_C.Monster_Mon_1_Grass_Boss_Snake,
        TableDataKey_C.Monster_Mon_2_Snow_Boss_Bear, TableDataKey_C.Monster_Mon_3_Lava_Boss_Chick,
    ];

    /// <summary>
    /// Each first number from 0 to 30 has exactly two entries, the smaller second number first,
    /// which gives 62 keys. Number n therefore sits at indexes 2n and 2n + 1: for 12 those are 24
    /// and 25, the keys ending in 12_3 and 12_7. The second numbers are not consecutive and differ
    /// from one first number to the next, so they have to be listed and cannot be counted up. The
    /// Stage list goes on to 50 while this one ends at 30, so code that builds a key from a higher
    /// number should use TryGetData_Func, which reports a missing row, and not GetData_Func, which
    /// substitutes the first record.
    /// </summary>
    public static readonly string[] StageBox =
    [
        TableDataKey_C.StageBox_StageBox_0_1, TableDataKey_C.StageBox_StageBox_0_2, TableDataKey_C.StageBox_StageBox_1_2,
        TableDataKey_C.StageBox_StageBox_1_5, TableDataKey_C.StageBox_StageBox_2_3, TableDataKey_C.StageBox_StageBox_2_6,
        TableDataKey_C.StageBox_StageBox_3_2, TableDataKey_C.StageBox_StageBox_3_4, TableDataKey_C.StageBox_StageBox_4_2,
        TableDataKey_C.StageBox_StageBox_4_5, TableDataKey_C.StageBox_StageBox_5_3, TableDataKey_C.StageBox_StageBox_5_7,
        TableDataKey_C.StageBox_StageBox_6_2, TableDataKey_C.StageBox_StageBox_6_4, TableDataKey_C.StageBox_StageBox_7_2,
        TableDataKey_C.StageBox_StageBox_7_5, TableDataKey_C.StageBox_StageBox_8_3, TableDataKey_C.StageBox_StageBox_8_6,
        TableDataKey_C.StageBox_StageBox_9_3, TableDataKey_C.StageBox_StageBox_9_6, TableDataKey_C.StageBox_StageBox_10_2,
        TableDataKey_C.StageBox_StageBox_10_4, TableDataKey_C.StageBox_StageBox_11_2, TableDataKey_C.StageBox_StageBox_11_5,
        TableDataKey_C.StageBox_StageBox_12_3, TableDataKey_C.StageBox_StageBox_12_7, TableDataKey_C.StageBox_StageBox_13_2,
        TableDataKey_C.StageBox_StageBox_13_4, TableDataKey_C.StageBox_StageBox_14_2, TableDataKey_C.StageBox_StageBox_14_5,
        TableDataKey_C.StageBox_StageBox_15_3, TableDataKey_C.StageBox_StageBox_15_6, TableDataKey_C.StageBox_StageBox_16_3,
        TableDataKey_C.StageBox_StageBox_16_6, TableDataKey_C.StageBox_StageBox_17_2, TableDataKey_C.StageBox_StageBox_17_4,
        TableDataKey_C.StageBox_StageBox_18_2, TableDataKey_C.StageBox_StageBox_18_5, TableDataKey_C.StageBox_StageBox_19_3,
        TableDataKey_C.StageBox_StageBox_19_7, TableDataKey_C.StageBox_StageBox_20_2, TableDataKey_C.StageBox_StageBox_20_4,
        TableDataKey_C.StageBox_StageBox_21_2, TableDataKey_C.StageBox_StageBox_21_5, TableDataKey_C.StageBox_StageBox_22_3,
        TableDataKey_C.StageBox_StageBox_22_6, TableDataKey_C.StageBox_StageBox_23_3, TableDataKey_C.StageBox_StageBox_23_6,
        TableDataKey_C.StageBox_StageBox_24_2, TableDataKey_C.StageBox_StageBox_24_4, TableDataKey_C.StageBox_StageBox_25_2,
        TableDataKey_C.StageBox_StageBox_25_5, TableDataKey_C.StageBox_StageBox_26_3, TableDataKey_C.StageBox_StageBox_26_7,
        TableDataKey_C.StageBox_StageBox_27_2, TableDataKey_C.StageBox_StageBox_27_4, TableDataKey_C.StageBox_StageBox_28_2,
        TableDataKey_C.StageBox_StageBox_28_5, TableDataKey_C.StageBox_StageBox_29_3, TableDataKey_C.StageBox_StageBox_29_6,
        TableDataKey_C.StageBox_StageBox_30_2, TableDataKey_C.StageBox_StageBox_30_5,
    ];

    /// <summary>
    /// The shortest kind of list here, three rows, and complete against the Wealth constants. Being
    /// listed only says that a row with this key must exist; the list holds no field values, so a
    /// row with wrong contents still satisfies it.
    /// </summary>
    public static readonly string[] Wealth =
    [
        TableDataKey_C.Wealth_Wealth_Gold, TableDataKey_C.Wealth_Wealth_Gem, TableDataKey_C.Wealth_Wealth_Heart,
    ];

    /// <summary>
    /// These four keys overlap in wording with other tables but are separate rows. Once_HeartMax is
    /// not the Define row HEART_MAX, and Once_NoADS is neither the Shop nor the Inapp package of
    /// similar name. Changing one of them leaves the others as they were, so a rename has to be
    /// followed through table by table.
    /// </summary>
    public static readonly string[] Once =
    [
        TableDataKey_C.Once_Once_GoldStageClear, TableDataKey_C.Once_Once_HeartMax, TableDataKey_C.Once_Once_GoldInc,
        TableDataKey_C.Once_Once_NoADS,
    ];

    /// <summary>
    /// Fourteen rows in four runs: six Gem, three Gold, three Package and two Heart. The Heart rows
    /// end in a word, Free or Gem, where the Gem and Gold rows end in a number, so the last part of
    /// a key cannot be parsed as an int across the whole table. Shop_Heart_Gem also contains Gem
    /// without belonging to the Gem run; match on the start of the key, not on a word inside it.
    /// </summary>
    public static readonly string[] Shop =
    [
        TableDataKey_C.Shop_Shop_Gem_1, TableDataKey_C.Shop_Shop_Gem_2, TableDataKey_C.Shop_Shop_Gem_3,
        TableDataKey_C.Shop_Shop_Gem_4, TableDataKey_C.Shop_Shop_Gem_5, TableDataKey_C.Shop_Shop_Gem_6,
        TableDataKey_C.Shop_Shop_Gold_1, TableDataKey_C.Shop_Shop_Gold_2, TableDataKey_C.Shop_Shop_Gold_3,
        TableDataKey_C.Shop_Shop_Package_GoldInc, TableDataKey_C.Shop_Shop_Package_Heart, TableDataKey_C.Shop_Shop_Package_NoADS,
        TableDataKey_C.Shop_Shop_Heart_Free, TableDataKey_C.Shop_Shop_Heart_Gem,
    ];

    /// <summary>
    /// Eight rows: five Con_Gem and three NonCon_Package. The gem numbers start at 2, so index and
    /// number differ by two: index 0 is Con_Gem_2 and index 4 is Con_Gem_6. Shop has a Gem_1 with
    /// no partner of that number here, so a loop over the six Shop gems must not expect an Inapp
    /// row for each of them.
    /// </summary>
    public static readonly string[] Inapp =
    [
        TableDataKey_C.Inapp_Inapp_Con_Gem_2, TableDataKey_C.Inapp_Inapp_Con_Gem_3, TableDataKey_C.Inapp_Inapp_Con_Gem_4,
        TableDataKey_C.Inapp_Inapp_Con_Gem_5, TableDataKey_C.Inapp_Inapp_Con_Gem_6,
        TableDataKey_C.Inapp_Inapp_NonCon_Package_GoldInc, TableDataKey_C.Inapp_Inapp_NonCon_Package_Heart,
        TableDataKey_C.Inapp_Inapp_NonCon_Package_NOads,
    ];

    /// <summary>
    /// Twenty-seven rows, nine each for Attack, Defence and Utility in that order, so Defence
    /// starts at index 9 and Utility at index 18. The Stat list below runs in parallel, position by
    /// position: index 3 is CriRate in both, and index 9 is Hp in both. Insert or move an entry in
    /// both lists together, or reading them side by side will mislead. The names are not spelled
    /// alike throughout, so one key cannot be turned into the other by swapping the prefix.
    /// </summary>
    public static readonly string[] Upgrade =
    [
        TableDataKey_C.Upgrade_Upgrade_Attack_Atk, TableDataKey_C.Upgrade_Upgrade_Attack_FinishAtkDmg,
        TableDataKey_C.Upgrade_Upgrade_Attack_FinishAtkDouble, TableDataKey_C.Upgrade_Upgrade_Attack_CriRate,
        TableDataKey_C.Upgrade_Upgrade_Attack_CriDmg, TableDataKey_C.Upgrade_Upgrade_Attack_RushRate,
        TableDataKey_C.Upgrade_Upgrade_Attack_RushDmg, TableDataKey_C.Upgrade_Upgrade_Attack_SuCriRate,
        TableDataKey_C.Upgrade_Upgrade_Attack_SuCriDmg, TableDataKey_C.Upgrade_Upgrade_Defence_Hp,
        TableDataKey_C.Upgrade_Upgrade_Defence_HpRegenInterval, TableDataKey_C.Upgrade_Upgrade_Defence_HpRegen,
        TableDataKey_C.Upgrade_Upgrade_Defence_CounterRate, TableDataKey_C.Upgrade_Upgrade_Defence_CounterDmg,
        TableDataKey_C.Upgrade_Upgrade_Defence_BloodSuckingRate, TableDataKey_C.Upgrade_Upgrade_Defence_BloodSucking,
        TableDataKey_C.Upgrade_Upgrade_Defence_UnbeatableInterval, TableDataKey_C.Upgrade_Upgrade_Defence_UnbeatableDuration,
        TableDataKey_C.Upgrade_Upgrade_Utility_GoldBonus, TableDataKey_C.Upgrade_Upgrade_Utility_OfflineGoldBonus,
        TableDataKey_C.Upgrade_Upgrade_Utility_OfflineMaxTime, TableDataKey_C.Upgrade_Upgrade_Utility_DoubleMachingRate,
        TableDataKey_C.Upgrade_Upgrade_Utility_DoubleMachingGold, TableDataKey_C.Upgrade_Upgrade_Utility_AddGoldRate,
        TableDataKey_C.Upgrade_Upgrade_Utility_AddGold, TableDataKey_C.Upgrade_Upgrade_Utility_ShieldMagicMax,
        TableDataKey_C.Upgrade_Upgrade_Utility_ShieldMagicTime,
    ];

    /// <summary>
    /// Fifteen groups, five for each of Attack, Defence and Utility, and each five opens with
    /// Default, at indexes 0, 5 and 10. Group names are keys in their own right and are not always
    /// a prefix of the upgrade names: the group ends in Sucri where the upgrades have SuCriRate and
    /// SuCriDmg, and DoubleMatching stands beside DoubleMachingRate. Key lookup is ordinal, so a
    /// group's key must be taken from its constant and not cut out of an upgrade's key.
    /// </summary>
    public static readonly string[] UpgradeGroup =
    [
        TableDataKey_C.UpgradeGroup_UpgradeGroup_Attack_Default, TableDataKey_C.UpgradeGroup_UpgradeGroup_Attack_FinishAtk,
        TableDataKey_C.UpgradeGroup_UpgradeGroup_Attack_Cri, TableDataKey_C.UpgradeGroup_UpgradeGroup_Attack_Rush,
        TableDataKey_C.UpgradeGroup_UpgradeGroup_Attack_Sucri, TableDataKey_C.UpgradeGroup_UpgradeGroup_Defence_Default,
        TableDataKey_C.UpgradeGroup_UpgradeGroup_Defence_HpRegen, TableDataKey_C.UpgradeGroup_UpgradeGroup_Defence_Counter,
        TableDataKey_C.UpgradeGroup_UpgradeGroup_Defence_BloddSucking,
        TableDataKey_C.UpgradeGroup_UpgradeGroup_Defence_Unbeatable, TableDataKey_C.UpgradeGroup_UpgradeGroup_Utility_Default,
        TableDataKey_C.UpgradeGroup_UpgradeGroup_Utility_LevelUp, TableDataKey_C.UpgradeGroup_UpgradeGroup_Utility_DoubleMatching,
        TableDataKey_C.UpgradeGroup_UpgradeGroup_Utility_AddGold, TableDataKey_C.UpgradeGroup_UpgradeGroup_Utility_MissTicket,
    ];

    /// <summary>
    /// Twenty-seven rows in the same sequence as Upgrade, but without the Attack, Defence and
    /// Utility words, so the category cannot be read from a stat key. Underscores are used
    /// differently as well: CriRate and SuCriRate are written together while Rush_Rate and
    /// Counter_Rate are split. At index 22 even the last word differs, DoubleMaching_Dmg here
    /// against DoubleMachingGold in Upgrade. Use the constants when pairing the two tables.
    /// </summary>
    public static readonly string[] Stat =
    [
        TableDataKey_C.Stat_Stat_Atk, TableDataKey_C.Stat_Stat_FinishAtk_Dmg, TableDataKey_C.Stat_Stat_FinishAtk_Double,
        TableDataKey_C.Stat_Stat_CriRate, TableDataKey_C.Stat_Stat_CriDmg, TableDataKey_C.Stat_Stat_Rush_Rate,
        TableDataKey_C.Stat_Stat_Rush_Dmg, TableDataKey_C.Stat_Stat_SuCriRate, TableDataKey_C.Stat_Stat_SuCriDmg,
        TableDataKey_C.Stat_Stat_Hp, TableDataKey_C.Stat_Stat_HpRegen_Interval, TableDataKey_C.Stat_Stat_HpRegen,
        TableDataKey_C.Stat_Stat_Counter_Rate, TableDataKey_C.Stat_Stat_Counter_Dmg, TableDataKey_C.Stat_Stat_BloodSucking_Rate,
        TableDataKey_C.Stat_Stat_BloodSucking, TableDataKey_C.Stat_Stat_Unbeatable_Interval,
        TableDataKey_C.Stat_Stat_Unbeatable_Duration, TableDataKey_C.Stat_Stat_GoldBonus,
        TableDataKey_C.Stat_Stat_Offline_GoldBonus, TableDataKey_C.Stat_Stat_Offline_MaxTime,
        TableDataKey_C.Stat_Stat_DoubleMaching_Rate, TableDataKey_C.Stat_Stat_DoubleMaching_Dmg,
        TableDataKey_C.Stat_Stat_AddGold_Rate, TableDataKey_C.Stat_Stat_AddGold, TableDataKey_C.Stat_Stat_ShieldMagic_Max,
        TableDataKey_C.Stat_Stat_ShieldMagic_ProduceTime,
    ];

    /// <summary>
    /// Three rows whose constants keep the upper-case LOG_ form of the keys. Dictionaries created
    /// with StringComparer.Ordinal, as in DataGroup_C, tell case apart, so Log_Play would not find
    /// LOG_PLAY.
    /// </summary>
    public static readonly string[] LogEvent =
    [
        TableDataKey_C.LogEvent_LOG_USERINFLOW, TableDataKey_C.LogEvent_LOG_PLAY, TableDataKey_C.LogEvent_LOG_ADVERTISEMENT,
    ];

    public static readonly string[] Dialogue =
    [
        TableDataKey_C.Dialogue_Dial_Review_1, TableDataKey_C.Dialogue_Dial_Review_2, TableDataKey_C.Dialogue_Dial_Review_3,
        TableDataKey_C.Dialogue_Dial_Review_4, TableDataKey_C.Dialogue_Dial_Tuto_Lobby1_1,
        TableDataKey_C.Dialogue_Dial_Tuto_Lobby1_2, TableDataKey_C.Dialogue_Dial_Tuto_Battle1_1,
        TableDataKey_C.Dialogue_Dial_Tuto_Battle1_2, TableDataKey_C.Dialogue_Dial_Tuto_Battle1_3,
        TableDataKey_C.Dialogue_Dial_Tuto_Battle1_4, TableDataKey_C.Dialogue_Dial_Tuto_Battle2_5,
        TableDataKey_C.Dialogue_Dial_Tuto_Battle3_6, TableDataKey_C.Dialogue_Dial_Tuto_Battle3_7,
        TableDataKey_C.Dialogue_Dial_Tuto_Battle3_8, TableDataKey_C.Dialogue_Dial_Tuto_Battle4_9,
        TableDataKey_C.Dialogue_Dial_Tuto_Battle4_10, TableDataKey_C.Dialogue_Dial_Tuto_Battle4_11,
        TableDataKey_C.Dialogue_Dial_Tuto_Battle5_12, TableDataKey_C.Dialogue_Dial_Tuto_Battle5_13,
        TableDataKey_C.Dialogue_Dial_Tuto_Upgrade_1_1, TableDataKey_C.Dialogue_Dial_Tuto_Upgrade_1_2,
        TableDataKey_C.Dialogue_Dial_Tuto_Upgrade_2_3, TableDataKey_C.Dialogue_Dial_Tuto_Upgrade_3_4,
        TableDataKey_C.Dialogue_Dial_Tuto_Upgrade_3_5, TableDataKey_C.Dialogue_Dial_Tuto_Upgrade_3_6,
        TableDataKey_C.Dialogue_Dial_Tuto_AutoHunt_1, TableDataKey_C.Dialogue_Dial_Tuto_AutoHunt_2,
        TableDataKey_C.Dialogue_Dial_Tuto_AutoHunt_3, TableDataKey_C.Dialogue_Dial_Tuto_AutoHunt_4,
    ];
}
