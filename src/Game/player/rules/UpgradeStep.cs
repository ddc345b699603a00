/// <summary>A level-up's answer: whether it happened, the level after it, whether that is the top, the gold it costs, the toast key when refused.</summary>
public readonly record struct UpgradeStep(bool isDone, int lv, bool isMax, int cost, string? toastKey);
