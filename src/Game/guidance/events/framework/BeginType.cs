/*
 * Identifies the moments that start events by an integer ID, whose equality and hash let the event
 * manager use the value as the key of its index of waiting events.
 */
namespace Pemblin.EventSystem;

/// <summary>The game moment that may start a tutorial event.</summary>
public readonly record struct BeginType(int ID)
{
    public static readonly BeginType None = new(0);

    public static readonly BeginType 로비_입장_완료 = new(1);

    public static readonly BeginType 인게임_입장_완료 = new(2);

    public static readonly BeginType 타일매칭성공 = new(3);

    public static readonly BeginType 스텟업그레이드 = new(4);

    public static readonly BeginType 스텟해금 = new(5);

    /// <summary>Every named value in declaration order; the data files name them this way.</summary>
    public static IReadOnlyList<(string Name, BeginType Value)> All { get; } =
    [
        (nameof(None), None),
        (nameof(로비_입장_완료), 로비_입장_완료),
        (nameof(인게임_입장_완료), 인게임_입장_완료),
        (nameof(타일매칭성공), 타일매칭성공),
        (nameof(스텟업그레이드), 스텟업그레이드),
        (nameof(스텟해금), 스텟해금),
    ];

    public static implicit operator int(BeginType _type) => _type.ID;

    /// <summary>
    /// Accepts any number without checking it against All: 42 becomes a value with no name, and
    /// OnBegin_Func finds a list for it only if some begin reports the same ID.
    /// </summary>
    public static implicit operator BeginType(int _id) => new(_id);

    public static bool TryParse_Func(string? _name, out BeginType _type) => TypeKeyNames.TryFind_Func(All, _name, out _type);

    public override string ToString() => ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
