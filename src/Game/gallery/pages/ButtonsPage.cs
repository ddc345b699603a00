/*
 * Lays out two cards that show how buttons look and respond. The first has three live buttons
 * whose handlers write to one status line and one shared click count, plus a button tinted as
 * pressed and a disabled one. The second puts two buttons under a canvas group that fades them and
 * shuts off input.
 */
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Tweening;
using Platform.Ui;
using static GalleryKit;

/// <summary>Buttons in their states: normal, pressed (hold one), disabled, and inside a faded group that takes no input.</summary>
internal sealed class ButtonsPage : IGalleryPage
{
    /// <summary>
    /// Texts for 0 to 99 clicks, made once; the counter below stops at the last one.
    /// </summary>
    private static readonly string[] CountTexts = Enumerable.Range(0, 100).Select(i => $"Clicks: {i}").ToArray();

    public string Name => "buttons";

    public string Title => "Buttons";

    public void Build(Node root, GalleryAssets assets)
    {
        var card = Card(root, assets, "Press, release, click", 60, 900, 960, 640);
        var status = Text(card, "Status", "Tap a button", 40, 40, 880, 70, 40, Ink);
        var count = Text(card, "Count", CountTexts[0], 40, 110, 880, 70, 44, new Color(200, 90, 40));
        var clicks = 0;
        string[] names = ["Play", "Shop", "Quit"];
        string[] sprites = ["button", "button_green", "button_red"];
        for (var i = 0; i < 3; i++)
        {
            var b = Button(card, assets, names[i], names[i], 40 + (i * 300), 220, 280, 130, sprites[i]);
            // The texts are built here and not in the handlers: the handlers would share the
            // loop's i, which is 3 by the time of a click and past the end of names.
            var pressed = $"{names[i]}: pressed";
            var released = $"{names[i]}: released";
            var clicked = $"{names[i]}: clicked";
            b.Pressed += () => status.Text = pressed;
            b.Released += () => status.Text = released;
            b.Clicked += () =>
            {
                status.Text = clicked;
                // Counts clicks on all three buttons together and stays at 99.
                clicks = Math.Min(clicks + 1, CountTexts.Length - 1);
                count.Text = CountTexts[clicks];
                Tweens.PunchScale(b.Owner, new System.Numerics.Vector2(0.12f), 0.35f);
            };
        }

        var held = Button(card, assets, "Held", "Pressed look", 40, 400, 420, 120);
        held.Interactable = true;
        // Copies the pressed colour onto the graphic by hand, so the look shows without a finger
        // on the button.
        held.TargetGraphic!.Tint = held.PressedTint;
        var disabled = Button(card, assets, "Disabled", "Disabled", 500, 400, 420, 120, "button_red");
        disabled.Interactable = false;

        var groupCard = Card(root, assets, "Group: half alpha, no input", 60, 420, 960, 420);
        var group = Box(groupCard, "Group", 0, 0, 960, 340);
        // The group sits on an inner box and not on the card, so the card's heading and the note
        // below keep full alpha.
        var cg = group.AddComponent<CanvasGroup>();
        cg.Alpha = 0.5f;
        cg.Interactable = false;
        Button(group, assets, "A", "Ignored", 40, 120, 420, 130);
        Button(group, assets, "B", "Ignored too", 500, 120, 420, 130, "button_green");
        Text(groupCard, "Note", "Taps here do nothing", 40, 30, 880, 60, 34, Ink, HorizontalAlign.Center);
    }
}
