/*
 * Lays out five language cards from the top down, then a rich text card and a shrink-to-fit card
 * side by side beneath them. Each language card takes its font from the sample's language code,
 * for the heading as well as the body.
 */
using Platform.Scene;
using Platform.Text;
using Platform.Ui;
using static GalleryKit;

/// <summary>Labels in several scripts, wrapped inside their cards; rich text with inline sprites; shrink-to-fit.</summary>
internal sealed class TextPage : IGalleryPage
{
    public string Name => "text";

    public string Title => "Text";

    public void Build(Node root, GalleryAssets assets)
    {
        (string Lang, string Heading, string Body)[] samples =
        [
            ("en", "English", "The hero found a glowing chest deep in the forest and opened it at once."),
            ("de", "Deutsch", "Der Schatzkistenschlüssel öffnet die Wunderkammer des Zauberlehrlings."),
            ("ko", "한국어", "용사는 숲 속에서 빛나는 보물 상자를 발견했습니다! 상자를 열자 골드와 보석이 쏟아져 나왔습니다."),
            ("ja", "日本語", "勇者は森の奥で光る宝箱を見つけた。「開けてみよう！」ふたを開けると、金貨と宝石があふれ出した。"),
            ("zh-TW", "繁體中文", "勇者在森林深處發現了一個閃閃發光的寶箱。打開寶箱後，金幣和寶石湧了出來！"),
        ];
        // Cards are 210 high and step down by 225, leaving gaps of 15. The fifth sits at 450, just
        // above the lower cards, whose tops are at 60 + 360 = 420.
        var y = 1350f;
        foreach (var (lang, heading, body) in samples)
        {
            var card = Card(root, assets, heading, 40, y, 1000, 210);
            var label = Text(card, "Body", body, 30, 16, 940, 124, 38, Ink, HorizontalAlign.Left);
            label.VerticalAlignment = VerticalAlign.Top;
            label.Font = assets.Fonts.For(lang);
            // Headings are written in the sample's own script, so they need its font too. Card
            // must provide a child named Heading with a Label, or this line throws.
            card.Find("Heading")!.GetComponent<Label>()!.Font = assets.Fonts.For(lang);
            y -= 225;
        }

        var rich = Card(root, assets, "Rich text", 40, 60, 620, 360);
        var r = Text(rich, "Rich", "Get <sprite name=gold> <color=#E0801E>1,250</color> gold\nand <sprite name=gem> <size=60>5</size> gems!", 20, 30, 580, 240, 44, Ink, HorizontalAlign.Left);
        r.Sprites = assets.Atlas;
        var fit = Card(root, assets, "Shrink to fit", 680, 60, 360, 360);
        var f = Text(fit, "Fit", "This long sentence shrinks until it fits its little box, however much is written.", 20, 20, 320, 250, 60, Ink);
        // The text starts at size 60 and may shrink no further than 18.
        f.ShrinkToFit = true;
        f.MinFontSize = 18;
    }
}
