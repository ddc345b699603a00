/*
 * Four integer comparisons without inclusive forms: for whole numbers, at least 3 is Greater than
 * 2.
 */
namespace Platform.Animation;

public enum IntCondition
{
    Equals,
    NotEquals,
    Greater,
    Less,
}
