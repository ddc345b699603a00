/*
 * Builds two popups on the PopupKit frame: the offline reward and the bonus offer that belongs to
 * it. Build_Func fills the main one from top to bottom, then calls BuildBonus_Func and stores the
 * result on the main script, which is how that script reaches the second popup. Both hang directly
 * under the same layer, with the bonus popup added later so that it lies in front.
 */
using Platform.Ui;

/// <summary>The offline reward popup (hunting time, cap, bonus, gold and the claim) and its bonus popup.</summary>
public static class PopupOfflineTemplate
{
    private const float Width = 880f;
    private const float Height = 1180f;
    private const float BonusWidth = 820f;
    private const float BonusHeight = 940f;

    public static UI_OfflineReward_Script Build_Func(RectNode _layer)
    {
        var popup = PopupKit.Frame<UI_OfflineReward_Script>(_layer, "OfflineRewardPopup", new(Width, Height), 980f, 600f, true);
        var panel = popup.panelTrf!;
        popup.descLabel = PopupKit.Body(panel, "Desc", 70f, 900f, Width - 140f, 150f, 42f);

        popup.goldLabel = PopupKit.GoldWell(panel, 70f, 640f, Width - 140f, 230f);

        // Three wells share the panel's width less two 70 margins and two 20 gaps: 700 / 3, about
        // 233.3. They start near 70, 323.3 and 576.7, and the last ends at 810.
        var infoW = (Width - 140f - 40f) / 3f;
        (string Name, string Icon)[] infos = [("OfflineTime", "Icon_Stat_OfflineMaxTime"), ("MaxTime", "Icon_Stat_OfflineMaxTime"), ("GoldBonus", "Icon_Stat_OfflineGoldBonus")];
        var labels = new Label[infos.Length];
        for (var i = 0; i < infos.Length; i++)
        {
            var x = 70f + (i * (infoW + 20f));
            PopupKit.WellBox(panel, infos[i].Name + "Well", x, 300f, infoW, 300f);
            StageUiKit.Picture(panel, infos[i].Name + "Icon", infos[i].Icon, x + ((infoW - 96f) / 2f), 486f, 96f, 96f);
            labels[i] = PopupKit.Body(panel, infos[i].Name, x + 12f, 316f, infoW - 24f, 160f, 40f);
            // Body turns wrapping on, so it is switched off again here to keep each figure on one
            // line.
            labels[i].WordWrap = false;
        }

        // These indexes follow the order of infos, so reordering that array means changing them
        // too.
        popup.offlineTimeLabel = labels[0];
        popup.maxTimeLabel = labels[1];
        popup.goldBonusLabel = labels[2];

        popup.bonusBtn = PopupKit.IconButton(panel, "Btn_Bonus", "Btn_Neutral", "Icon_GoldPile", 70f, 70f, 360f, 170f, out var bonusCaption, out _);
        popup.bonusLabel = bonusCaption;
        popup.bonusBtn.Clicked += popup.CallBtn_GetBonus_Func;
        // A null icon leaves the caption unshifted. The button runs from 450 to 810, 20 away from
        // the bonus button.
        popup.getBtn = PopupKit.IconButton(panel, "Btn_Get", "Btn_Positive", null, Width - 430f, 70f, 360f, 170f, out var getCaption, out _);
        popup.getLabel = getCaption;
        popup.getBtn.Clicked += popup.CallBtn_Get_Func;

        popup.offlineBonusRewardClass = BuildBonus_Func(_layer);
        return popup;
    }

    private static UI_OfflineBonusReward_Script BuildBonus_Func(RectNode _layer)
    {
        var popup = PopupKit.Frame<UI_OfflineBonusReward_Script>(_layer, "OfflineBonusPopup", new(BonusWidth, BonusHeight), 980f, 560f, true);
        var panel = popup.panelTrf!;
        popup.descLabel = PopupKit.Body(panel, "Desc", 70f, 640f, BonusWidth - 140f, 160f, 44f);

        popup.goldLabel = PopupKit.GoldWell(panel, 70f, 400f, BonusWidth - 140f, 210f);
        popup.remainLabel = StageUiKit.Text(panel, "Remain", 70f, 300f, BonusWidth - 140f, 70f, 42f, PopupKit.Muted);

        popup.freeBtn = PopupKit.IconButton(panel, "Btn_Free", "Btn_Positive", "Icon_Ad", 70f, 70f, 320f, 170f, out var freeCaption, out _);
        popup.freeLabel = freeCaption;
        popup.freeBtn.Clicked += popup.CallBtn_Free_Func;
        // Spans 430 to 750, leaving 40 after the free button and a 70 margin on the right.
        popup.payBtn = PopupKit.IconButton(panel, "Btn_Pay", "Btn_Neutral", "Icon_Heart", BonusWidth - 390f, 70f, 320f, 170f, out var payCaption, out _);
        popup.payLabel = payCaption;
        popup.payBtn.Clicked += popup.CallBtn_Pay_Func;
        return popup;
    }
}
