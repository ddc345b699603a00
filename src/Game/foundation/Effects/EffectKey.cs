using System.Globalization;

namespace Pemblin.Effect;

/// <summary>An effect's id; converts to and from int. Its pool key is the type's name and the id ("EffectKey2").</summary>
public readonly struct EffectKey : IEquatable<EffectKey>
{
    public static readonly EffectKey TileMatch = new(0);
    public static readonly EffectKey Heal = new(1);
    public static readonly EffectKey DoubleMatch = new(2);
    public static readonly EffectKey Counter = new(3);
    public static readonly EffectKey None = new(-1);

    public readonly int ID;

    private static readonly string TypeName = nameof(EffectKey);

    // Pool keys of the small ids are made once: an effect is spawned by its key on every match.
    private static readonly string?[] PoolKeyCache = new string?[64];

    public EffectKey(int _id)
    {
        ID = _id;
    }

    public static implicit operator int(EffectKey _key) => _key.ID;

    public static implicit operator EffectKey(int _id) => new(_id);

    public static bool operator ==(EffectKey _a, EffectKey _b) => _a.ID == _b.ID;

    public static bool operator !=(EffectKey _a, EffectKey _b) => _a.ID != _b.ID;

    /// <summary>The pool key of an id: "EffectKey" and the decimal id.</summary>
    public static string ToString_Func(int _id)
    {
        if ((uint)_id < (uint)PoolKeyCache.Length)
        {
            return PoolKeyCache[_id] ??= TypeName + _id.ToString(CultureInfo.InvariantCulture);
        }

        return TypeName + _id.ToString(CultureInfo.InvariantCulture);
    }

    public string ToString_Func() => ToString_Func(ID);

    public static EffectKey FromInt32(int _id) => new(_id);

    public int ToInt32() => ID;

    public bool Equals(EffectKey other) => ID == other.ID;

    public override bool Equals(object? obj) => obj is EffectKey other && Equals(other);

    public override int GetHashCode() => ID;

    public override string ToString() => ID.ToString(CultureInfo.InvariantCulture);
}
