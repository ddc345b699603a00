namespace Pemblin.EventSystem;

/// <summary>What a tutorial event's condition asks before the event may start.</summary>
public readonly record struct ConditionType(int ID)
{
    public static readonly ConditionType None = new(0);

    public static readonly ConditionType 타일매칭횟수 = new(1);

    public static readonly ConditionType 이벤트클리어_여부 = new(2);

    public static readonly ConditionType 레벨업비용_보유 = new(3);

    public static readonly ConditionType 해금비용_보유 = new(4);

    /// <summary>Every named value in declaration order; the data files name them this way.</summary>
    public static IReadOnlyList<(string Name, ConditionType Value)> All { get; } =
    [
        (nameof(None), None),
        (nameof(타일매칭횟수), 타일매칭횟수),
        (nameof(이벤트클리어_여부), 이벤트클리어_여부),
        (nameof(레벨업비용_보유), 레벨업비용_보유),
        (nameof(해금비용_보유), 해금비용_보유),
    ];

    public static implicit operator int(ConditionType _type) => _type.ID;

    public static implicit operator ConditionType(int _id) => new(_id);

    public static bool TryParse_Func(string? _name, out ConditionType _type) => TypeKeyNames.TryFind_Func(All, _name, out _type);

    public override string ToString() => ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
