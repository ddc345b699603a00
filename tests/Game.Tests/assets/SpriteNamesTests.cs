/*
 * Cross-checks sprite names against the atlas indexes in the assets folder beside the test build.
 * One test walks every JSON data file through Named, which yields strings found under sprite-like
 * properties; the other has DB_UI spell a number and pulls the names out of its tags. Both compare
 * with the set from ShippedSpriteNames, and neither boots the game or opens an image.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Game.Tests.Assets;

/// <summary>Every sprite a design table or the digit font names is drawn in one of the shipped atlases.</summary>
public sealed partial class SpriteNamesTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// World backgrounds and parallax layers live in the worlds atlas; they are checked as soon as
    /// that atlas ships, and until then every other name still is.
    /// </summary>
    private static readonly string[] WorldArt = ["lobbyStageBgSpriteDic", "bgImg1", "bgImg2", "bgImg3"];

    [Fact]
    public void Every_sprite_the_data_names_is_in_an_atlas()
    {
        var shipped = ShippedSpriteNames();
        var worldsShipped = File.Exists(Path.Combine(Assets, "sprites", "worlds.json"));
        var missing = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, "data"), "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // Starts with no property, so strings outside a sprite property are passed over.
            foreach (var (property, name) in Named(doc.RootElement, null))
            {
                if ((worldsShipped || !WorldArt.Contains(property)) && !shipped.Contains(name))
                {
                    missing.Add($"{Path.GetFileName(file)}: {property} = {name}");
                }
            }
        }

        // Gathers all misses before failing, and Distinct folds a name repeated under the same
        // property and file name into one line.
        Assert.True(missing.Count == 0, "sprites named but not drawn:\n" + string.Join("\n", missing.Distinct()));
    }

    [Theory]
    [InlineData(SpriteFontType.White)]
    [InlineData(SpriteFontType.Green)]
    [InlineData(SpriteFontType.Red)]
    [InlineData(SpriteFontType.Purple)]
    [InlineData(SpriteFontType.Plus)]
    [InlineData(SpriteFontType.Miss)]
    public void Every_digit_sprite_the_number_font_spells_is_drawn(SpriteFontType type)
    {
        var ui = new DB_UI();
        ui.Init_Func();
        var shipped = ShippedSpriteNames();
        // The number holds each digit from 0 to 9 once, so one call covers the digits of a font.
        var tags = ui.GetSpriteFont_Func(type, 1234567890);
        var names = TagName().Matches(tags).Select(m => m.Groups[1].Value).ToList();

        // Without this, a change in the tag format would leave no names and the next assertion
        // would pass on nothing.
        Assert.NotEmpty(names);
        Assert.All(names, n => Assert.Contains(n, shipped));
    }

    /// <summary>String values under any property whose name says it holds a sprite (…Sprite, …Img, …Icon, and their dictionaries).</summary>
    private static IEnumerable<(string Property, string Name)> Named(JsonElement e, string? property)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    var holdsSprite = SpriteProperty().IsMatch(p.Name) && !p.Name.EndsWith("Mat", StringComparison.Ordinal);
                    // A property that does not match hands down the outer name, so dictionary
                    // entries count as sprites: {"bgSpriteDic": {"1": "a"}} yields (bgSpriteDic,
                    // a). WorldArt relies on this, since it lists the dictionary and not its keys.
                    foreach (var found in Named(p.Value, holdsSprite ? p.Name : property))
                    {
                        yield return found;
                    }
                }

                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                {
                    foreach (var found in Named(item, property))
                    {
                        yield return found;
                    }
                }

                break;
            // Empty strings count as no sprite named; numbers, booleans and nulls match no case
            // and yield nothing.
            case JsonValueKind.String when property is not null && e.GetString() is { Length: > 0 } name:
                yield return (property, name);
                break;
        }
    }

    private static HashSet<string> ShippedSpriteNames()
    {
        // Ordinal comparison makes a name that differs only in case count as missing.
        var names = new HashSet<string>(StringComparer.Ordinal);
        // Reads only the top level of the folder, and every index there must have a sprites array
        // with named entries, or GetProperty throws and the test fails.
        foreach (var index in Directory.EnumerateFiles(Path.Combine(Assets, "sprites"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(index));
            foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateArray())
            {
                names.Add(s.GetProperty("name").GetString()!);
            }
        }

        return names;
    }

    /// <summary>
    /// Matches anywhere in the name and in any case, so bgImg1 and lobbyStageBgSpriteDic both
    /// qualify.
    /// </summary>
    [GeneratedRegex("(sprite|img|icon)", RegexOptions.IgnoreCase)]
    private static partial Regex SpriteProperty();

    /// <summary>
    /// Captures everything up to the closing bracket: &lt;sprite name=x1&gt; gives x1.
    /// </summary>
    [GeneratedRegex("<sprite name=([^>]+)>")]
    private static partial Regex TagName();
}
