/*
 * Wraps an integer ID so that action kinds compare by number, while the list pairs each named
 * value with its identifier for lookup by text. Actions report one of these values, and the event
 * manager compares it with 다이얼로그 to see whether the next step opens a dialogue. Conversions to and
 * from int keep the ID unchanged.
 */
namespace Pemblin.EventSystem;

/// <summary>What one action of a tutorial step does.</summary>
public readonly record struct ActionType(int ID)
{
    public static readonly ActionType None = new(0);

    public static readonly ActionType 메인로비에서_인게임진입버튼 = new(1);

    public static readonly ActionType 로비하단메뉴탭버튼선택 = new(2);

    public static readonly ActionType 로비의_업그레이드버튼선택 = new(3);

    public static readonly ActionType 인게임_자동타일매칭 = new(4);

    public static readonly ActionType 다음스텝 = new(5);

    public static readonly ActionType 콤보타이머일시정지 = new(6);

    public static readonly ActionType 포커싱 = new(7);

    public static readonly ActionType 포커싱_로비하단탭 = new(8);

    /// <summary>
    /// Static initialisers run in textual order, so these fields must stay above All, which would
    /// otherwise copy default values with ID 0.
    /// </summary>
    public static readonly ActionType 다이얼로그 = new(2000000000);

    /// <summary>Every named value in declaration order; the data files name them this way.</summary>
    public static IReadOnlyList<(string Name, ActionType Value)> All { get; } =
    [
        (nameof(None), None),
        (nameof(메인로비에서_인게임진입버튼), 메인로비에서_인게임진입버튼),
        (nameof(로비하단메뉴탭버튼선택), 로비하단메뉴탭버튼선택),
        (nameof(로비의_업그레이드버튼선택), 로비의_업그레이드버튼선택),
        (nameof(인게임_자동타일매칭), 인게임_자동타일매칭),
        (nameof(다음스텝), 다음스텝),
        (nameof(콤보타이머일시정지), 콤보타이머일시정지),
        (nameof(포커싱), 포커싱),
        (nameof(포커싱_로비하단탭), 포커싱_로비하단탭),
        (nameof(다이얼로그), 다이얼로그),
    ];

    public static implicit operator int(ActionType _type) => _type.ID;

    public static implicit operator ActionType(int _id) => new(_id);

    public static bool TryParse_Func(string? _name, out ActionType _type) => TypeKeyNames.TryFind_Func(All, _name, out _type);

    public override string ToString() => ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
