namespace Game.Testing;

/// <summary>A test that needs a real window; skipped (not failed) when no display is there.</summary>
public sealed class WindowFactAttribute : Xunit.FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Platform.Raylib.DisplayCheck.HasDisplay())
        {
            Skip = "no display (run under a desktop session or xvfb-run)";
        }
    }
}
