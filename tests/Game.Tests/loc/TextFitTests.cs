using System.Text.Json;
using System.Text.RegularExpressions;

namespace Game.Tests.Loc;

/// <summary>
/// Short labels stay short in every language. The budgets are widths in ems of the label's
/// font size, measured in the bold face (the wider one): the room the screens lay these labels
/// out in, so a translation that would clip or shrink to unreadable fails here instead.
/// </summary>
public class TextFitTests
{
    private static readonly string FontDir = RepoFiles.PathOf("src", "Game", "assets", "fonts", "cjk");

    public static TheoryData<string, string, float> Budgets => new()
    {
        { "upgrade row titles", "^Lo_Stat_", 14f },
        { "tabs and group headers", "^Lo_(StatGroup|UpgradeCategory)_", 10f },
        { "buttons", "^Lo_(Yes|No|Confirm|Start|Exit|Get|FreeGet|Unlock|Upgrade|Main|Shop|PLAY|Free|MaxLevel|Terms_Detail|Terms_Accept|Review_(Yes|No)Button_\\d|ReviewSel\\d|Tuto_FirstBattleAnswer_1)$", 11f },
        { "stage names", "^Lo_StageName_", 13f },
        { "monster and boss names", "^Lo_Monster", 13f },
        { "HUD and lobby words", "^Lo_(BattlePhase|combo_1|AtkFeedback_\\d|Wealth_\\w+|Stage|StageClear|Seconds|Minutes|Hours)$", 9f },
    };

    [Theory]
    [MemberData(nameof(Budgets))]
    public void Labels_fit_their_width_in_every_language(string what, string keyPattern, float maxEm)
    {
        var languages = JsonDocument.Parse(File.ReadAllText(Path.Combine(FontDir, "fonts.json"))).RootElement.GetProperty("languages");
        var fonts = LocalizeTable.Languages.ToDictionary(
            lang => lang,
            lang => new OpenTypeFile(Path.Combine(FontDir, languages.GetProperty(lang).GetProperty("bold").GetString()!)));
        var table = LocalizeTable.Committed;
        var rows = table.Rows.Where(r => Regex.IsMatch(r[0], keyPattern)).ToList();
        Assert.NotEmpty(rows);

        var tooWide = from row in rows
                      from lang in LocalizeTable.Languages
                      let em = fonts[lang].AdvanceEm(table.Text(row, lang))
                      where em > maxEm
                      select $"{row[0]}/{lang} \"{table.Text(row, lang)}\" is {em:F1} em, {what} have {maxEm} em";
        Assert.Empty(tooWide);
    }
}
