namespace Pemblin.UI;

/// <summary>The one button under the finger, so a cancelled touch can still let it go.</summary>
public static class UI_BaseButton_Manager
{
    [ThreadStatic]
    private static UI_BaseButton_Script? current;

    public static UI_BaseButton_Script? currentBaseBtn => current is { IsDestroyed: false } ? current : null;

    public static void OnPointerDown_Func(UI_BaseButton_Script _btn) => current = _btn;

    public static void OnPointerUp_Func(UI_BaseButton_Script _btn)
    {
        if (ReferenceEquals(current, _btn))
        {
            current = null;
        }
    }

    /// <summary>The touch was taken away (the window lost focus): the held button is released without a click.</summary>
    public static void OPointerCancle_Func()
    {
        var btn = current;
        current = null;
        btn?.OnPointerUp_Func();
    }
}
