using Platform.Scene;

/// <summary>The lobby's bottom tab bar: one button per page, exactly one page shown.</summary>
public partial class UI_BottomTab_Manager : Behaviour
{
}
