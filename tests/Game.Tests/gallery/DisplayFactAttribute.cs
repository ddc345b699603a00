using Platform.Raylib;

namespace Game.Tests.Gallery;

/// <summary>A window test: skipped, saying why, when there is no display (run under xvfb-run).</summary>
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
