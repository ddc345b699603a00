/*
 * Names the highlight targets by integer ID, which TutorialScreens matches as literal numbers to
 * find a control and act on its tap, so a number changed here must change there too.
 */
namespace Pemblin.EventSystem;

/// <summary>What a focus step highlights.</summary>
public readonly record struct UIFocusType(int ID)
{
    public static readonly UIFocusType None = new(0);

    public static readonly UIFocusType 메인로비_인게임버튼 = new(1);

    public static readonly UIFocusType 인게임_상단전투영역 = new(2);

    public static readonly UIFocusType 인게임_하단타일판 = new(3);

    public static readonly UIFocusType 인게임_힌트타일 = new(4);

    /// <summary>
    /// GetTarget_Func has no case for ID 5 and returns null; tab buttons come from
    /// GetTabTarget_Func, which takes a tab type instead.
    /// </summary>
    public static readonly UIFocusType 로비_하단메뉴탭 = new(5);

    public static readonly UIFocusType 업그레이드_해금버튼 = new(6);

    public static readonly UIFocusType 인게임_콤보타이머 = new(7);

    public static readonly UIFocusType 로비_자동사냥 = new(8);

    public static readonly UIFocusType 업그레이드_레벨업버튼 = new(9);

    /// <summary>Every named value in declaration order; the data files name them this way.</summary>
    public static IReadOnlyList<(string Name, UIFocusType Value)> All { get; } =
    [
        (nameof(None), None),
        (nameof(메인로비_인게임버튼), 메인로비_인게임버튼),
        (nameof(인게임_상단전투영역), 인게임_상단전투영역),
        (nameof(인게임_하단타일판), 인게임_하단타일판),
        (nameof(인게임_힌트타일), 인게임_힌트타일),
        (nameof(로비_하단메뉴탭), 로비_하단메뉴탭),
        (nameof(업그레이드_해금버튼), 업그레이드_해금버튼),
        (nameof(인게임_콤보타이머), 인게임_콤보타이머),
        (nameof(로비_자동사냥), 로비_자동사냥),
        (nameof(업그레이드_레벨업버튼), 업그레이드_레벨업버튼),
    ];

    public static implicit operator int(UIFocusType _type) => _type.ID;

    public static implicit operator UIFocusType(int _id) => new(_id);

    /// <summary>
    /// Matching is ordinal and exact: "인게임_힌트타일" gives ID 4, while "4" or null returns false with a
    /// value equal to None. The name "None" gives that same value but returns true, so only the
    /// result tells them apart.
    /// </summary>
    public static bool TryParse_Func(string? _name, out UIFocusType _type) => TypeKeyNames.TryFind_Func(All, _name, out _type);

    public override string ToString() => ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
