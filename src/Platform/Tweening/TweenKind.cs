/*
 * Selects which property a tween reads in TryReadCurrent and writes in Apply.
 */
namespace Platform.Tweening;

internal enum TweenKind
{
    Position,
    LocalPosition,
    AnchoredPosition,
    Jump,
    LocalJump,
    Scale,
    PunchScale,
    Rotate,
    Fade,
    GroupFade,
    Color,
    Fill,
    Size,
    Float,
}
