namespace TestSupport;

/// <summary>The table-of-cases form of <see cref="DisplayFactAttribute"/>.</summary>
public sealed class DisplayTheoryAttribute : Xunit.TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        Skip = DisplayRequirement.SkipReason;
    }
}
