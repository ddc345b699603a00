using System.Text;
using System.Text.Json.Serialization;

/// <summary>Interface assets: the grayscale material, the stage-map backgrounds and the damage-number font.</summary>
public sealed class DB_UI
{
    private const int DigitCount = 10;

    /// <summary>Name of the grayscale material.</summary>
    public string grayscaleMat = string.Empty;

    /// <summary>Sprite name of each world's stage-map background.</summary>
    public Dictionary<WorldType, string> lobbyStageBgSpriteDic = [];

    /// <summary>The digit sprite names of each number colour, filled on first use.</summary>
    [JsonIgnore]
    public Dictionary<SpriteFontType, string?[]> spriteFontNumberDic = [];

    public void Init_Func()
    {
        spriteFontNumberDic = new Dictionary<SpriteFontType, string?[]>
        {
            [SpriteFontType.White] = new string?[DigitCount],
            [SpriteFontType.Red] = new string?[DigitCount],
            [SpriteFontType.Green] = new string?[DigitCount],
            [SpriteFontType.Purple] = new string?[DigitCount],
        };
    }

    public string? GetLobbyStageBgSprite_Func(WorldType _worldType) => lobbyStageBgSpriteDic.GetValueOrDefault(_worldType);

    /// <summary>The four digit colours; the mask itself is not a colour of its own.</summary>
    public static bool IsNumberType_Func(SpriteFontType _type) =>
        _type is SpriteFontType.White or SpriteFontType.Green or SpriteFontType.Red or SpriteFontType.Purple;

    /// <summary>Rich-text sprite tags that spell a number in a colour, or the Plus and Miss marks.</summary>
    public string GetSpriteFont_Func(SpriteFontType _type, int _number = 0)
    {
        if (!IsNumberType_Func(_type))
        {
            var name = _type switch
            {
                SpriteFontType.Plus => "Green_+",
                SpriteFontType.Miss => "Red_Miss",
                _ => string.Empty,
            };
            return Tag(name);
        }

        var cache = spriteFontNumberDic.GetValueOrDefault(_type);
        var prefix = _type + "_";
        var text = new StringBuilder();
        var number = Math.Abs((long)_number);
        do
        {
            var digit = (int)(number % 10);
            var name = cache?[digit] ?? prefix + (char)('0' + digit);
            if (cache is not null)
            {
                cache[digit] = name;
            }

            text.Insert(0, Tag(name));
            number /= 10;
        }
        while (number != 0);

        return text.ToString();
    }

    private static string Tag(string name) => "<sprite name=" + name + ">";
}
