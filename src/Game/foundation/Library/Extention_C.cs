/*
 * Evaluates a comparison picked at run time, for int and float; the extension forms pass their
 * value on as the left operand.
 */
namespace Pemblin;

/// <summary>Comparisons by <see cref="CompareType"/>: More means right is at least left, Above strictly more, and so on.</summary>
public static class Extention_C
{
    /// <summary>
    /// The type describes _right, so More with 3 and 5 tests 3 &lt;= 5; equal values pass More but
    /// not Above. None gives false.
    /// </summary>
    public static bool IsCompare_Func(CompareType _type, int _left, int _right) => _type switch
    {
        CompareType.More => _left <= _right,
        CompareType.Less => _left >= _right,
        CompareType.Above => _left < _right,
        CompareType.Below => _left > _right,
        CompareType.Equal => _left == _right,
        CompareType.Unequal => _left != _right,
        _ => false,
    };

    /// <summary>
    /// Equality is exact, without tolerance; with a NaN operand only Unequal is true.
    /// </summary>
    public static bool IsCompare_Func(CompareType _type, float _left, float _right) => _type switch
    {
        CompareType.More => _left <= _right,
        CompareType.Less => _left >= _right,
        CompareType.Above => _left < _right,
        CompareType.Below => _left > _right,
        CompareType.Equal => _left == _right,
        CompareType.Unequal => _left != _right,
        _ => false,
    };

    /// <summary>
    /// 5.IsCompare_Func(CompareType.More, 3) is false, because the target 3 is not at least 5.
    /// </summary>
    public static bool IsCompare_Func(this int _value, CompareType _type, int _target) => IsCompare_Func(_type, _value, _target);

    public static bool IsCompare_Func(this float _value, CompareType _type, float _target) => IsCompare_Func(_type, _value, _target);
}
