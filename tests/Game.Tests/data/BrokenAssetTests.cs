/*
 * Damages one shipped asset in a temporary BrokenCopy, runs DataCheck on that folder and checks
 * that the printed error names the file and the trouble. Breaks lists the cases, and the first
 * string of each selects a branch of Damage, so the two must be kept in step. One test takes the
 * cases singly and expects exactly one line; the other does four kinds of damage to one copy and
 * expects all four files to be named. The installed assets are not touched, since the damage goes
 * to the copy.
 */
using System.Text;

namespace Game.Tests.Data;

/// <summary>A broken install: every shipped file that is not a table, damaged the ways disks and copies damage them.</summary>
public class BrokenAssetTests
{
    /// <summary>
    /// Each row holds the damage name, the start of the expected line and a part of its message.
    /// The start may go beyond the path, as with the sprite row, where it names the button too.
    /// </summary>
    public static TheoryData<string, string, string> Breaks => new()
    {
        { "empty font", "fonts/latin/DejaVuSans.ttf", "is empty" },
        { "truncated font", "fonts/latin/DejaVuSans-Bold.ttf", "is cut short" },
        { "random font", "fonts/cjk/NotoSansCJK-ko-Regular.otf", "is not a TrueType or OpenType font" },
        { "missing font", "fonts/cjk/NotoSansCJK-ja-Bold.otf", "is missing (named by fonts/cjk/fonts.json for \"ja\"" },
        { "broken font table", "fonts/cjk/fonts.json", "is not valid JSON" },
        { "font table without languages", "fonts/cjk/fonts.json", "the font table has no languages" },
        { "bad byte in a table", "data/tables/DB_StageDataGroup.json", "is not valid UTF-8" },
        { "bad byte in the text sheet", "loc/Localize.csv", "is not valid UTF-8" },
        { "truncated sprite page", "sprites/gallery.png", "is cut short (no end chunk)" },
        { "missing sprite page", "sprites/gallery.png", "is missing (a page of sprites/gallery.json)" },
        { "broken sprite index", "sprites/gallery.json", "is not valid JSON" },
        { "sprite outside its page", "sprites/gallery.json: row \"button\"", "is not inside its" },
        { "truncated sound", "sounds/gallery_coin.wav", "is cut short" },
        { "sound that is text", "sounds/gallery_click.wav", "is not a WAVE file" },
        { "8-bit sound", "sounds/Sfx_UI_Click.wav", "is not 16-bit PCM" },
        { "missing terms page", "terms/ja/privacy.txt", "is missing" },
        { "empty terms page", "terms/de/service.txt", "is empty" },
        { "bad byte in a terms page", "terms/ko/service.txt", "is not valid UTF-8" },
        { "oversized terms page", "terms/en/service.txt", "holds 20971520 bytes, more than the 65536 a page may hold" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void The_data_check_names_the_broken_file(string damage, string file, string message)
    {
        using var copy = new BrokenCopy();
        Damage(copy.Root, damage);

        var errors = new StringWriter();
        Assert.Equal(1, DataCheck.Run_Func(new StringWriter(), errors, copy.Root));

        // Exactly one line: a single broken file must not bring follow-on errors, such as one for
        // each user of a missing font.
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(file, line, StringComparison.Ordinal);
        Assert.Contains(message, line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_data_check_prints_every_problem_not_only_the_first()
    {
        using var copy = new BrokenCopy();
        Damage(copy.Root, "empty font");
        Damage(copy.Root, "bad byte in a table");
        Damage(copy.Root, "truncated sound");
        Damage(copy.Root, "bad byte in the text sheet");

        var errors = new StringWriter();
        Assert.Equal(1, DataCheck.Run_Func(new StringWriter(), errors, copy.Root));

        // Keeps the path before the first colon of each line and sorts ordinally, so the test does
        // not depend on the order of the checks.
        var files = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l[..l.IndexOf(':', StringComparison.Ordinal)]).Order(StringComparer.Ordinal);
        Assert.Equal(["data/tables/DB_StageDataGroup.json", "fonts/latin/DejaVuSans.ttf", "loc/Localize.csv", "sounds/gallery_coin.wav"], files);
    }

    /// <summary>Breaks one file of an assets folder the way the case's name says.</summary>
    internal static void Damage(string root, string damage)
    {
        string P(string relative) => Path.Combine(root, relative);
        void Cut(string relative, double keep)
        {
            // Keeps the leading share of the bytes, rounded down: 0.7 of 1,001 bytes leaves 700.
            // The file stays in place and only its tail is lost.
            var bytes = File.ReadAllBytes(P(relative));
            File.WriteAllBytes(P(relative), bytes[..(int)(bytes.Length * keep)]);
        }

        void BadByte(string relative)
        {
            var text = File.ReadAllBytes(P(relative));
            // Looks for the first double quote from byte 40 on, which places the damage inside the
            // content. With no quote the result is -1 and the bytes go to the very front, which is
            // just as invalid; a file shorter than 40 bytes would throw.
            var at = Array.IndexOf(text, (byte)'"', 40);
            // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 cannot continue one, so strict
            // decoding must fail here.
            File.WriteAllBytes(P(relative), [.. text[..(at + 1)], 0xC3, 0x28, .. text[(at + 1)..]]);
        }

        switch (damage)
        {
            case "empty font": File.WriteAllBytes(P("fonts/latin/DejaVuSans.ttf"), []); break;
            case "truncated font": Cut("fonts/latin/DejaVuSans-Bold.ttf", 0.5); break;
            // Fixed noise, the same on every run: the bytes begin 13, 252, which is no font
            // signature.
            case "random font": File.WriteAllBytes(P("fonts/cjk/NotoSansCJK-ko-Regular.otf"), [.. Enumerable.Range(0, 4096).Select(i => (byte)((i * 7919) + 13))]); break;
            case "missing font": File.Delete(P("fonts/cjk/NotoSansCJK-ja-Bold.otf")); break;
            case "broken font table": Cut("fonts/cjk/fonts.json", 0.6); break;
            // Valid JSON on purpose, so the check gets past parsing and has to notice that the
            // languages are absent.
            case "font table without languages": File.WriteAllText(P("fonts/cjk/fonts.json"), "{\"comment\":\"x\"}"); break;
            case "bad byte in a table": BadByte("data/tables/DB_StageDataGroup.json"); break;
            case "bad byte in the text sheet": BadByte("loc/Localize.csv"); break;
            // A PNG finishes with its end chunk, so dropping the last 30 percent is sure to lose
            // it.
            case "truncated sprite page": Cut("sprites/gallery.png", 0.7); break;
            case "missing sprite page": File.Delete(P("sprites/gallery.png")); break;
            case "broken sprite index": Cut("sprites/gallery.json", 0.5); break;
            case "sprite outside its page":
                // Whatever the art's packing, the button is pushed far off its page.
                var index = File.ReadAllText(P("sprites/gallery.json"));
                // The braces in ${1} keep the group number apart from the digits after it. The
                // pattern relies on the index's exact spacing and field order.
                var moved = System.Text.RegularExpressions.Regex.Replace(index, "(\"name\": \"button\", \"page\": 0, \"x\": )\\d+", "${1}99676");
                // Fails at once if the pattern found nothing; otherwise an unharmed index would be
                // written back and the failure would look like the checker's.
                Assert.NotEqual(index, moved);
                File.WriteAllText(P("sprites/gallery.json"), moved);
                break;
            case "truncated sound": Cut("sounds/gallery_coin.wav", 0.5); break;
            case "sound that is text": File.WriteAllText(P("sounds/gallery_click.wav"), "not a sound", Encoding.UTF8); break;
            case "8-bit sound":
                // The forge writes a plain 44-byte header: bits per sample sit at offset 34.
                var wav = File.ReadAllBytes(P("sounds/Sfx_UI_Click.wav"));
                // Changes the low byte of the little-endian field, so 16 becomes 8 while the
                // samples stay as they were.
                wav[34] = 8;
                File.WriteAllBytes(P("sounds/Sfx_UI_Click.wav"), wav);
                break;
            case "missing terms page": File.Delete(P("terms/ja/privacy.txt")); break;
            // A space and a line break, not zero bytes: a page of nothing but white space has to
            // count as empty too.
            case "empty terms page": File.WriteAllText(P("terms/de/service.txt"), " \n"); break;
            // 20 * 1024 * 1024 one-byte characters make the 20971520 bytes quoted in the expected
            // message.
            case "oversized terms page": File.WriteAllBytes(P("terms/en/service.txt"), System.Text.Encoding.ASCII.GetBytes(new string('x', 20 * 1024 * 1024))); break;
            case "bad byte in a terms page": BadByte("terms/ko/service.txt"); break;
            // A name in Breaks with no branch here stops the test instead of checking an undamaged
            // copy.
            default: throw new ArgumentException("no such damage: " + damage);
        }
    }
}
