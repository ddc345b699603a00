/*
 * Fills one reusable popup for whichever stat is passed in. Activate_Func(StatType) reads the
 * stat's table row and the user's current level, writes each widget that is present, then calls
 * the inherited parameterless Activate_Func. Nothing refreshes the texts afterwards, so a level
 * bought or a language changed shows only at the next call.
 */
using System.Globalization;
using Platform.Ui;

/// <summary>The popup a row's info button opens: the stat's icon, name, level and value now and next, and what it does.</summary>
public class UI_UpgradeInfo_Script : UI_Popup_Script
{
    public Image? iconImg;
    public Label? titleLabel;
    public Label? levelLabel;
    public Label? statLabel;
    public Label? descLabel;
    public Label? confirmLabel;
    public StatType statType;

    public void Activate_Func(StatType _statType)
    {
        statType = _statType;
        var data = DataBase_Manager.Instance.GetUpgrade.GetUpgradeData_Func(_statType);
        var lv = UserSystem_Manager.Instance.upgrade.GetUpgradeLv_Func(_statType);
        if (iconImg is not null)
        {
            // A failed sprite lookup clears the image, so the icon of the stat shown before does
            // not stay.
            iconImg.Sprite = GameSprites.TryGet_Func(_statType.GetIconSprite_Func(), out var sprite) ? sprite : null;
        }

        if (titleLabel is not null)
        {
            titleLabel.Text = LocalizationSystem_Manager.Instance?.GetLcz_Func(_statType) ?? _statType.ToString();
        }

        // A maxLv of 0 or less means no top level: at maxLv 0, level 50 still reads "Lv.50 >
        // Lv.51". A missing row counts as max, so the label names no next level.
        var isMax = data is null || (data.maxLv > 0 && lv >= data.maxLv);
        if (levelLabel is not null)
        {
            levelLabel.Text = GetLevelText_Func(lv, isMax);
        }

        if (statLabel is not null)
        {
            statLabel.Text = data is null ? string.Empty
                : isMax ? data.GetValueString_Func(lv)
                : data.GetValueString_Func(lv) + " > " + data.GetValueString_Func(lv + 1);
        }

        if (descLabel is not null)
        {
            descLabel.Text = data is null ? string.Empty : StageUiKit.Lcz(data.descKey);
        }

        if (confirmLabel is not null)
        {
            confirmLabel.Text = StageUiKit.Lcz(TableDataKey_C.Localize_Lo_Confirm);
        }

        Activate_Func();
    }

    /// <summary>"Lv.{0} > Lv.{1}" below the top level, "Lv.{0}" at it.</summary>
    internal static string GetLevelText_Func(int _lv, bool _isMax) =>
        _isMax ? string.Format(CultureInfo.InvariantCulture, "Lv.{0}", _lv)
        : string.Format(CultureInfo.InvariantCulture, "Lv.{0} > Lv.{1}", _lv, _lv + 1);
}
