namespace TestSupport;

/// <summary>A test that needs a real window: skipped, saying why, when there is no display (run under xvfb-run).</summary>
public sealed class DisplayFactAttribute : Xunit.FactAttribute
{
    public DisplayFactAttribute()
    {
        Skip = DisplayRequirement.SkipReason;
    }
}
