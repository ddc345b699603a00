/*
 * Builds the reward popup on the PopupKit frame and fills its manager's fields with the icon,
 * name, page and button. The frame is asked for no close cross, so the next button carries the one
 * click handler attached here.
 */
using Platform.Ui;

/// <summary>The reward popup: a ribbon title, the item's icon on a turning glow, its name and count, the page and the button.</summary>
public static class PopupRewardTemplate
{
    private const float Width = 860f;
    private const float Height = 940f;

    public static UI_RewardPopup_Manager Build_Func(RectNode _layer)
    {
        var manager = PopupKit.Frame<UI_RewardPopup_Manager>(_layer, "RewardPopup", new(Width, Height), 1000f, 620f, false);
        var panel = manager.panelTrf!;

        var well = PopupKit.WellBox(panel, "Well", 90f, 250f, Width - 180f, 540f);
        // Replaces the light tint WellBox gives with a dark one, behind the cream name text.
        well.Color = new Platform.Graphics.Color(70, 52, 120, 235);
        // Centred moves the pivot to the middle, so the spin script turns the glow in place
        // instead of around a corner.
        var glow = PopupKit.Centred(panel, "Glow", "Fx_Glow", Width / 2f, 540f, 600f, new Platform.Graphics.Color(255, 226, 140, 255));
        glow.Owner.AddComponent<UI_GlowSpin_Script>();
        // Created without a sprite name; the manager keeps the image through iconImg.
        manager.iconImg = StageUiKit.Picture(panel, "Icon", null, (Width - 280f) / 2f, 380f, 280f, 280f);

        manager.nameLabel = StageUiKit.Text(panel, "Name", 60f, 270f, Width - 120f, 100f, 60f, PopupKit.Cream);
        manager.nameLabel.OutlineColor = PopupKit.Ink;
        manager.nameLabel.OutlineWidth = 5f;
        manager.pageLabel = StageUiKit.Text(panel, "Page", (Width - 200f) / 2f, 190f, 200f, 56f, 40f, PopupKit.Muted);

        manager.nextBtn = StageUiKit.Button(panel, "Btn_Next", "Btn_Positive", (Width - 440f) / 2f, 40f, 440f, 140f, out var caption);
        manager.nextLabel = caption;
        manager.nextBtn.Clicked += manager.CallBtn_Next;
        return manager;
    }
}
