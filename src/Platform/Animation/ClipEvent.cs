namespace Platform.Animation;

/// <summary>A named moment of a clip, delivered to the handler of that name on the animated node's components.</summary>
public readonly record struct ClipEvent(float Time, string Name, string? Parameter = null);
