using Platform.Raylib;

namespace Platform.Tests.Raylib;

/// <summary>A test that needs a display: skipped, saying why, when there is none (run under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Skip = DisplayCheck.NoDisplayMessage;
        }
    }
}
