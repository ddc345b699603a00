using Pemblin.FrameWork;
using Platform.Scene;

namespace Game.Tests.Loc;

public class LczPreviewScriptTests
{
    private readonly FakeLanguageSource language = new(LanguageCode.Korean);

    public LczPreviewScriptTests()
    {
        TextOnlyDataBase.Install();
        new global::LocalizationSystem_Manager { languageSource = language }.Init_Func(0);
    }

    private static (Node Node, FakeLabel Label, LczPreview_Script Script) MakeLabel(Node parent, string key)
    {
        var node = new Node(key);
        node.SetParent(parent);
        var label = node.AddComponent(new FakeLabel());
        var script = new LczPreview_Script();
        script.lczData.lczKey = key;
        node.AddComponent(script);
        return (node, label, script);
    }

    [Fact]
    public void A_label_shows_its_text_as_soon_as_it_is_enabled()
    {
        var (_, label, _) = MakeLabel(new Node("screen"), "Lo_Start");
        Assert.Equal("시작", label.Text);
    }

    [Fact]
    public void A_language_change_updates_every_enabled_label_and_hidden_ones_catch_up_when_shown()
    {
        var screen = new Node("screen");
        var start = MakeLabel(screen, "Lo_Start");
        var shop = MakeLabel(screen, "Lo_Shop");
        var hidden = MakeLabel(screen, "Lo_Shop");
        hidden.Node.SetActive(false);

        language.SetLanguage(LanguageCode.English);
        Assert.Equal("Start", start.Label.Text);
        Assert.Equal("Shop", shop.Label.Text);
        Assert.Equal("상점", hidden.Label.Text);
        Assert.Equal(2, language.SubscriberCount);

        language.SetLanguage(LanguageCode.Spanish);
        hidden.Node.SetActive(true);
        Assert.Equal("Tienda", hidden.Label.Text);
        Assert.Equal("Empezar", start.Label.Text);
        Assert.Equal(3, language.SubscriberCount);
    }

    [Fact]
    public void Hidden_disabled_and_destroyed_labels_stop_listening()
    {
        var screen = new Node("screen");
        var a = MakeLabel(screen, "Lo_Start");
        var b = MakeLabel(screen, "Lo_Start");
        var c = MakeLabel(screen, "Lo_Start");
        Assert.Equal(3, language.SubscriberCount);

        a.Script.Enabled = false;
        b.Node.Destroy();
        screen.SetActive(false);
        Assert.Equal(0, language.SubscriberCount);

        var writes = c.Label.Writes;
        language.SetLanguage(LanguageCode.English);
        Assert.Equal(writes, c.Label.Writes);

        // Showing and hiding many times never stacks listeners.
        for (var i = 0; i < 3; i++)
        {
            screen.SetActive(true);
            screen.SetActive(false);
        }

        screen.SetActive(true);
        Assert.Equal(1, language.SubscriberCount);
        Assert.Equal("Start", c.Label.Text);
    }

    [Fact]
    public void A_new_key_shows_at_once_and_a_missing_key_shows_a_marker()
    {
        var screen = new Node("screen");
        var (_, label, script) = MakeLabel(screen, string.Empty);
        Assert.Equal(LczPreviewData.KeyEmptyStr, label.Text);

        script.SetKey_Func("Lo_Shop");
        Assert.Equal("상점", label.Text);

        script.SetKey_Func("Lo_NoSuchKey");
        Assert.Equal(string.Empty, label.Text);
    }
}
