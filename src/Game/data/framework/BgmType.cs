
/*
 * Gives music track ids their own value type, with a few fixed tracks and a table that finds them
 * by name.
 */
namespace Pemblin.FrameWork;

/// <summary>A music track id; converts to and from int, equal by id.</summary>
public readonly record struct BgmType(int ID)
{
    /// <summary>
    /// Uses -1 because 0 is Lobby, so default(BgmType) equals Lobby, not None.
    /// </summary>
    public static readonly BgmType None = new(-1);
    public static readonly BgmType Lobby = new(0);
    public static readonly BgmType Ingame_Normal = new(1);
    public static readonly BgmType Ingame_Boss = new(2);

    /// <summary>
    /// Names match case-sensitively; a new track needs an entry here to be found by name.
    /// </summary>
    public static IReadOnlyDictionary<string, BgmType> Named { get; } = new Dictionary<string, BgmType>(StringComparer.Ordinal)
    {
        ["None"] = None,
        ["Lobby"] = Lobby,
        ["Ingame_Normal"] = Ingame_Normal,
        ["Ingame_Boss"] = Ingame_Boss,
    };

    public static BgmType FromId(int _id) => new(_id);

    public static implicit operator int(BgmType _type) => _type.ID;

    /// <summary>
    /// Accepts any int unchecked, so 7 gives an id that Named does not hold.
    /// </summary>
    public static implicit operator BgmType(int _id) => new(_id);

    public int ToInt32() => ID;
}
