/// <summary>The row keys of the shipped tables, one constant per row: the table name, "_", the key.</summary>
public static partial class TableDataKey_C
{
    /// <summary>
    /// The table name appears only in the constant's name here; the key itself starts directly with
    /// its own words. Being const, the text is copied into each assembly that uses it, so after a
    /// change those assemblies must be rebuilt or they go on asking for the old key.
    /// </summary>
    public const string Define_TILE_RESET_COUNT = "TILE_RESET_COUNT";
    public const string Define_TILE_HINT_TIME = "TILE_HINT_TIME";
    public const string Define_STAT_HIT_REVISION = "STAT_HIT_REVISION";
    public const string Define_COMBO_DURATION = "COMBO_DURATION";
    public const string Define_COMBO_DECREASE_COUNT = "COMBO_DECREASE_COUNT";
    public const string Define_COMBO_DECREASE_VALUE = "COMBO_DECREASE_VALUE";
    public const string Define_COMBO_MIN = "COMBO_MIN";
    public const string Define_COMBO_CHARGE = "COMBO_CHARGE";
    public const string Define_RESULTADS_GOLDRATE = "RESULTADS_GOLDRATE";
    public const string Define_HEART_MAX = "HEART_MAX";
    public const string Define_HEART_CONSUMPTION = "HEART_CONSUMPTION";
    public const string Define_HEART_RECOVERY_TIME = "HEART_RECOVERY_TIME";
    public const string Define_FINISIATK_MINCOMBO = "FINISIATK_MINCOMBO";
    public const string Define_FINISIATK_MIN_ATK = "FINISIATK_MIN_ATK";
    public const string Define_FINISIATK_COMBO_ATK = "FINISIATK_COMBO_ATK";
    public const string Define_MONSTERGOLD_NORMAL = "MONSTERGOLD_NORMAL";
    public const string Define_MONSTERGOLD_ELITE = "MONSTERGOLD_ELITE";
    public const string Define_MONSTERGOLD_BOSS = "MONSTERGOLD_BOSS";
    public const string Define_OFFLINEREWARD_MINTIME = "OFFLINEREWARD_MINTIME";
    public const string Define_OFFLINEREWARD_ADDREWARDTIME = "OFFLINEREWARD_ADDREWARDTIME";
    public const string Define_REVIVAL_MAXCOUNT = "REVIVAL_MAXCOUNT";
    public const string Define_REVIVAL_GEMCOST = "REVIVAL_GEMCOST";

    /// <summary>
    /// The table name shows up twice because these keys already begin with it: AtkRate, an
    /// underscore and AtkRate_Combo_1 make AtkRate_AtkRate_Combo_1. Only the part after the first
    /// underscore is the key to look up.
    /// </summary>
    public const string AtkRate_AtkRate_Combo_1 = "AtkRate_Combo_1";
    public const string AtkRate_AtkRate_Combo_2 = "AtkRate_Combo_2";
    public const string AtkRate_AtkRate_Combo_3 = "AtkRate_Combo_3";
    public const string AtkRate_AtkRate_Combo_4 = "AtkRate_Combo_4";
    public const string AtkRate_AtkRate_Combo_5 = "AtkRate_Combo_5";
    public const string AtkRate_AtkRate_Combo_6 = "AtkRate_Combo_6";
    public const string AtkRate_AtkRate_Matching_1 = "AtkRate_Matching_1";
    public const string AtkRate_AtkRate_Matching_2 = "AtkRate_Matching_2";
    public const string AtkRate_AtkRate_Matching_3 = "AtkRate_Matching_3";

    /// <summary>
    /// The text must equal the row's key letter for letter, since the table dictionary compares
    /// ordinally.
    /// </summary>
    public const string Wealth_Wealth_Gold = "Wealth_Gold";
    public const string Wealth_Wealth_Gem = "Wealth_Gem";
    public const string Wealth_Wealth_Heart = "Wealth_Heart";

    /// <summary>
    /// The last key ends in NoADS with capital ADS, as in Shop, while the Inapp package is written
    /// NOads.
    /// </summary>
    public const string Once_Once_GoldStageClear = "Once_GoldStageClear";
    public const string Once_Once_HeartMax = "Once_HeartMax";
    public const string Once_Once_GoldInc = "Once_GoldInc";
    public const string Once_Once_NoADS = "Once_NoADS";

    /// <summary>
    /// Numbering starts at 2, so code that steps through the gem products must begin there; a key
    /// built with 1 matches no constant in this group.
    /// </summary>
    public const string Inapp_Inapp_Con_Gem_2 = "Inapp_Con_Gem_2";
    public const string Inapp_Inapp_Con_Gem_3 = "Inapp_Con_Gem_3";
    public const string Inapp_Inapp_Con_Gem_4 = "Inapp_Con_Gem_4";
    public const string Inapp_Inapp_Con_Gem_5 = "Inapp_Con_Gem_5";
    public const string Inapp_Inapp_Con_Gem_6 = "Inapp_Con_Gem_6";
    public const string Inapp_Inapp_NonCon_Package_GoldInc = "Inapp_NonCon_Package_GoldInc";
    public const string Inapp_Inapp_NonCon_Package_Heart = "Inapp_NonCon_Package_Heart";
    public const string Inapp_Inapp_NonCon_Package_NOads = "Inapp_NonCon_Package_NOads";

    /// <summary>
    /// These keys carry LOG_ and not the table name, so a key cannot be recognised as a LogEvent
    /// row by looking for the table name at its start.
    /// </summary>
    public const string LogEvent_LOG_USERINFLOW = "LOG_USERINFLOW";
    public const string LogEvent_LOG_PLAY = "LOG_PLAY";
    public const string LogEvent_LOG_ADVERTISEMENT = "LOG_ADVERTISEMENT";

    /// <summary>
    /// Replacing Shop with Inapp does not give the matching product key: gems there have Con_
    /// before Gem, packages have NonCon_ before Package, and Shop_Package_NoADS faces
    /// Inapp_NonCon_Package_NOads, which differs in case as well.
    /// </summary>
    public const string Shop_Shop_Gem_1 = "Shop_Gem_1";
    public const string Shop_Shop_Gem_2 = "Shop_Gem_2";
    public const string Shop_Shop_Gem_3 = "Shop_Gem_3";
    public const string Shop_Shop_Gem_4 = "Shop_Gem_4";
    public const string Shop_Shop_Gem_5 = "Shop_Gem_5";
    public const string Shop_Shop_Gem_6 = "Shop_Gem_6";
    public const string Shop_Shop_Gold_1 = "Shop_Gold_1";
    public const string Shop_Shop_Gold_2 = "Shop_Gold_2";
    public const string Shop_Shop_Gold_3 = "Shop_Gold_3";
    public const string Shop_Shop_Package_GoldInc = "Shop_Package_GoldInc";
    public const string Shop_Shop_Package_Heart = "Shop_Package_Heart";
    public const string Shop_Shop_Package_NoADS = "Shop_Package_NoADS";
    public const string Shop_Shop_Heart_Free = "Shop_Heart_Free";
    public const string Shop_Shop_Heart_Gem = "Shop_Heart_Gem";
}
