/*
 * Checks that localized labels follow the language while they are shown and stop listening when
 * they are not. The test framework builds a new instance for each test, so each one gets its own
 * game, set to Korean, and its own count of listeners taken before any label exists. MakeLabel
 * then attaches labels to a screen node, and the tests compare both the label texts and the number
 * of subscribers.
 */
using Game.Testing;
using Pemblin.FrameWork;
using Platform.Scene;
using Platform.Ui;

namespace Game.Tests.Loc;

[Collection("Game")]
public sealed class LczPreviewScriptTests : IDisposable
{
    private readonly TestGame game = TestGame.Boot();
    /// <summary>
    /// Subscribers left by the boot are part of this number, so the tests assert only what their
    /// own labels add.
    /// </summary>
    private readonly int baseline;

    public LczPreviewScriptTests()
    {
        Common.SetLanguage_Func(LanguageCode.Korean);
        baseline = Listeners;
    }

    private static UserSystem_Manager.Common Common => UserSystem_Manager.Instance.common;

    private static int Listeners => Common.langChangedObs.GetSubscriberNum_Func();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The label goes on the node and the key is set before the script is attached, because the
    /// text is expected as soon as the script is enabled.
    /// </summary>
    private static (Node Node, Label Label, LczPreview_Script Script) MakeLabel(Node parent, string key)
    {
        var node = new RectNode(key);
        node.SetParent(parent);
        var label = node.AddComponent(new Label());
        var script = new LczPreview_Script();
        script.lczData.lczKey = key;
        node.AddComponent(script);
        return (node, label, script);
    }

    [Fact]
    public void A_label_shows_its_text_as_soon_as_it_is_enabled()
    {
        var (_, label, _) = MakeLabel(new RectNode("screen"), "Lo_Start");
        Assert.Equal("시작", label.Text);
    }

    [Fact]
    public void A_language_change_updates_every_enabled_label_and_hidden_ones_catch_up_when_shown()
    {
        var screen = new RectNode("screen");
        var start = MakeLabel(screen, "Lo_Start");
        var shop = MakeLabel(screen, "Lo_Shop");
        var hidden = MakeLabel(screen, "Lo_Shop");
        hidden.Node.SetActive(false);

        Common.SetLanguage_Func(LanguageCode.English);
        Assert.Equal("Start", start.Label.Text);
        Assert.Equal("Shop", shop.Label.Text);
        Assert.Equal("상점", hidden.Label.Text);
        // Three labels were made but one is hidden, so two still listen.
        Assert.Equal(baseline + 2, Listeners);

        // This change happens while the label is hidden, so showing it must read the current
        // Spanish, not the English it also missed.
        Common.SetLanguage_Func(LanguageCode.Spanish);
        hidden.Node.SetActive(true);
        Assert.Equal("Tienda", hidden.Label.Text);
        Assert.Equal("Empezar", start.Label.Text);
        Assert.Equal(baseline + 3, Listeners);
    }

    [Fact]
    public void Hidden_disabled_and_destroyed_labels_stop_listening()
    {
        var screen = new RectNode("screen");
        var a = MakeLabel(screen, "Lo_Start");
        var b = MakeLabel(screen, "Lo_Start");
        var c = MakeLabel(screen, "Lo_Start");
        Assert.Equal(baseline + 3, Listeners);

        // Three ways to stop listening: a by disabling its script, b by destroying its node, c by
        // hiding its parent.
        a.Script.Enabled = false;
        b.Node.Destroy();
        screen.SetActive(false);
        Assert.Equal(baseline + 0, Listeners);

        Common.SetLanguage_Func(LanguageCode.English);
        Assert.Equal("시작", c.Label.Text);

        // Showing and hiding many times never stacks listeners.
        for (var i = 0; i < 3; i++)
        {
            screen.SetActive(true);
            screen.SetActive(false);
        }

        screen.SetActive(true);
        // Only c comes back: showing the screen neither enables a's script nor revives b.
        Assert.Equal(baseline + 1, Listeners);
        Assert.Equal("Start", c.Label.Text);
    }

    [Fact]
    public void A_new_key_shows_at_once_and_a_missing_key_shows_a_marker()
    {
        var screen = new RectNode("screen");
        var (_, label, script) = MakeLabel(screen, string.Empty);
        Assert.Equal(LczPreviewData.KeyEmptyStr, label.Text);

        script.SetKey_Func("Lo_Shop");
        Assert.Equal("상점", label.Text);

        script.SetKey_Func("Lo_NoSuchKey");
        // An unknown key empties the label, while the empty key above shows KeyEmptyStr.
        Assert.Equal(string.Empty, label.Text);
    }
}
