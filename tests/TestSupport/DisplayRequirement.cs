using Platform.Raylib;

namespace TestSupport;

/// <summary>The one place that decides whether window tests can run here.</summary>
public static class DisplayRequirement
{
    /// <summary>Null when a display is there; otherwise why window tests skip.</summary>
    public static string? SkipReason => DisplayCheck.HasDisplay() ? null : DisplayCheck.NoDisplayMessage;
}
