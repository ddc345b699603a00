namespace Pemblin.UI;

/// <summary>The looks a button's animator can be sent to.</summary>
public enum BtnAnimatorState
{
    None = 0,
    Normal = 1,
    Press = 2,
    Pressed = 3,
}
