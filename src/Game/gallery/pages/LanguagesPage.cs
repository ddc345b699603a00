/*
 * Lays out a grid of eight cards, one per language, from one read of the string table. Build reads
 * the table once, then for each language prepares a regular and a bold font before making the
 * labels that use them. The local function T looks up each text by key and language code, so the
 * cards differ only in language, font and position. Nothing is kept after Build returns.
 */
using Pemblin.FrameWork;
using Platform.Text;
using Platform.Ui;
using static GalleryKit;

/// <summary>
/// The same texts of the string table in all eight languages, each drawn in its own language's
/// font: a stat row, a button, a stage title and a tutorial line that has to wrap.
/// </summary>
internal sealed class LanguagesPage : IGalleryPage
{
    /// <summary>
    /// The order here is the order on the page, left to right and then down; Column is the name the
    /// font sets are asked for.
    /// </summary>
    private static readonly (int Code, string Column)[] Languages =
    [
        (LanguageCode.Korean, "ko"), (LanguageCode.English, "en"), (LanguageCode.Japanese, "ja"), (LanguageCode.ChineseTraditional, "tw"),
        (LanguageCode.German, "de"), (LanguageCode.French, "fr"), (LanguageCode.Portuguese, "pt"), (LanguageCode.Spanish, "es"),
    ];

    public string Name => "languages";

    public string Title => "Languages";

    public void Build(Platform.Scene.Node root, GalleryAssets assets)
    {
        var table = LocalizeCsv.Read_Func(Path.Combine(AppContext.BaseDirectory, "assets"));
        // ToDictionary throws on a repeated key, so keys in the table must be unique.
        var texts = table.dataArr.ToDictionary(d => d.Key);
        var fonts = LczFonts.GetShipped;
        var bold = LczFonts.GetShippedBold;
        // A key missing from the table throws; a key without a text in this language gives an
        // empty string.
        string T(string key, int code) => texts[key].GetLczStr_Func(code) ?? string.Empty;

        for (var i = 0; i < Languages.Length; i++)
        {
            var (code, column) = Languages[i];
            // As the game does on a language change: the whole column baked at once.
            var columnTexts = string.Concat(table.dataArr.Select(d => d.GetLczStr_Func(code)));
            var font = fonts.For(column);
            font.Prepare(columnTexts);
            bold.For(column).Prepare(columnTexts);
            // Two cards to a row: Korean (i = 0) lands at 20, 1190 and Spanish (i = 7) at 550, 20.
            var x = 20 + (i % 2 * 530);
            var y = 1190 - (i / 2 * 390);
            var card = Card(root, assets, T(global::LocalizationSystem_Manager.GetLanguageNameKey_Func(code), code), x, y, 510, 375);
            var heading = card.Find("Heading")!.GetComponent<Label>()!;
            heading.Font = bold.For(column);

            var stat = Text(card, "Stat", T("Lo_Stat_CriRate", code) + " Lv. 12  +12.5%", 24, 255, 462, 44, 30, Ink, HorizontalAlign.Left);
            var stage = Text(card, "Stage", "12. " + T("Lo_StageName_12", code), 24, 208, 462, 44, 30, Ink, HorizontalAlign.Left);
            var tutorial = Text(card, "Tutorial", T("Lo_Tuto_FirstBattle_3", code), 24, 78, 462, 126, 25, Ink, HorizontalAlign.Left);
            tutorial.VerticalAlignment = VerticalAlign.Top;
            var button = Picture(card, "Start", assets.Sprite("button"), 24, 16, 220, 60);
            var caption = Text(button.Owner, "Caption", T("Lo_Start", code), 0, 6, 220, 50, 30, Cream);
            caption.Font = bold.For(column);
            var gold = Text(card, "Gold", T("Lo_GetGold", code) + " : 1,234", 256, 16, 230, 60, 24, Ink, HorizontalAlign.Right);
            foreach (var label in new[] { stat, stage, tutorial, gold })
            {
                label.Font = font;
            }

            // The tutorial line is left out on purpose: it must wrap inside its box, while these
            // stay on one line and shrink.
            stat.ShrinkToFit = stage.ShrinkToFit = gold.ShrinkToFit = caption.ShrinkToFit = true;
            stat.WordWrap = stage.WordWrap = gold.WordWrap = caption.WordWrap = false;
        }
    }
}
