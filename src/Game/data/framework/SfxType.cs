
/*
 * Wraps a sound effect's number in a small value type, so that ids can be named, compared and
 * looked up by text. The static fields name the known ids, and `Named` maps the same names to
 * them. `FromId` and the implicit conversions go between the type and plain int without checking
 * the number against those names.
 */
namespace Pemblin.FrameWork;

/// <summary>A sound effect id; converts to and from int, equal by id. None and TileMatch_1 share 0.</summary>
public readonly record struct SfxType(int ID)
{
    /// <summary>
    /// Equals `default(SfxType)`, so an id that was never set also compares equal to `TileMatch_1`.
    /// `Sound_C.Record.IsKeyNone` tests for a negative key and is false for it.
    /// </summary>
    public static readonly SfxType None = new(0);
    public static readonly SfxType TileMatch_1 = new(0);
    public static readonly SfxType TileMatch_2 = new(1);
    public static readonly SfxType TileMatch_3 = new(2);
    public static readonly SfxType MonsterDie_1 = new(3);
    public static readonly SfxType MonsterDie_2 = new(4);
    public static readonly SfxType GoldGet = new(5);
    public static readonly SfxType Upgrade = new(6);
    /// <summary>
    /// Ids are not contiguous: 7 has no name here, yet `FromId(7)` still returns a value, equal to
    /// none of the named ones.
    /// </summary>
    public static readonly SfxType PlayerHit = new(8);
    public static readonly SfxType TileMatchFail = new(9);
    public static readonly SfxType HeroAtk_0 = new(10);
    public static readonly SfxType HeroAtk_1 = new(11);
    public static readonly SfxType HeroAtk_2 = new(12);
    public static readonly SfxType HeroAtk_3 = new(13);
    public static readonly SfxType HeroAtk_4 = new(14);
    public static readonly SfxType HeroAtk_5 = new(15);
    public static readonly SfxType BossWarning = new(16);
    public static readonly SfxType UI_Normal = new(2000000000);

    /// <summary>
    /// Must stay below the fields above: static initialisers run in textual order, so an entry read
    /// earlier would be stored with id 0. Lookup is case-sensitive, and a new id needs its own
    /// entry here to be found by name.
    /// </summary>
    public static IReadOnlyDictionary<string, SfxType> Named { get; } = new Dictionary<string, SfxType>(StringComparer.Ordinal)
    {
        ["None"] = None,
        ["TileMatch_1"] = TileMatch_1,
        ["TileMatch_2"] = TileMatch_2,
        ["TileMatch_3"] = TileMatch_3,
        ["MonsterDie_1"] = MonsterDie_1,
        ["MonsterDie_2"] = MonsterDie_2,
        ["GoldGet"] = GoldGet,
        ["Upgrade"] = Upgrade,
        ["PlayerHit"] = PlayerHit,
        ["TileMatchFail"] = TileMatchFail,
        ["HeroAtk_0"] = HeroAtk_0,
        ["HeroAtk_1"] = HeroAtk_1,
        ["HeroAtk_2"] = HeroAtk_2,
        ["HeroAtk_3"] = HeroAtk_3,
        ["HeroAtk_4"] = HeroAtk_4,
        ["HeroAtk_5"] = HeroAtk_5,
        ["BossWarning"] = BossWarning,
        ["UI_Normal"] = UI_Normal,
    };

    public static SfxType FromId(int _id) => new(_id);

    public static implicit operator int(SfxType _type) => _type.ID;

    /// <summary>
    /// Accepts any int silently, negative ones included, so the compiler won't catch an unrelated
    /// number passed as a sound id.
    /// </summary>
    public static implicit operator SfxType(int _id) => new(_id);

    public int ToInt32() => ID;
}
