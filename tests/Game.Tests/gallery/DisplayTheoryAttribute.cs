using Platform.Raylib;

namespace Game.Tests.Gallery;

/// <summary>A window test over cases: skipped, saying why, when there is no display (run under xvfb-run).</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Skip = DisplayCheck.NoDisplayMessage;
        }
    }
}
