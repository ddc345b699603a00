using System.Numerics;
using Platform.Animation;

/// <summary>The highlight's clips: the frame closing in on its target, then a steady pulse and a tapping hand.</summary>
public static class FocusClips
{
    public const float AppearLength = 0.4f;
    public const float PulseLength = 1f;

    private static AnimationClip? appear;
    private static AnimationClip? pulse;

    /// <summary>The dimming fades in while the frame shrinks from wide onto the target.</summary>
    public static AnimationClip Appear => appear ??= new AnimationClip("Focus_Appear", AppearLength)
        .Alpha("Dim", (0f, 0f), (0.25f, 1f), (AppearLength, 1f))
        .Alpha("Frame/Border", (0f, 0f), (0.25f, 1f), (AppearLength, 1f))
        .Alpha("Frame/Glow", (0f, 0f), (0.25f, 0.8f), (AppearLength, 0.8f))
        .Alpha("Hand/Picture", (0f, 0f), (0.3f, 0f), (AppearLength, 1f))
        .Scale("Frame", (0f, new Vector2(1.6f)), (0.3f, new Vector2(0.96f)), (AppearLength, Vector2.One));

    /// <summary>
    /// The glow breathes and the hand taps on the frame, for as long as the highlight waits. The glow
    /// breathes in brightness, not in size: grown by a share of a wide frame it would run off the window.
    /// </summary>
    public static AnimationClip Pulse => pulse ??= new AnimationClip("Focus_Pulse", PulseLength, true)
        .Alpha("Frame/Glow", (0f, 0.8f), (0.5f, 0.3f), (PulseLength, 0.8f))
        .Position("Hand/Picture", (0f, new Vector2(30f, -40f)), (0.45f, new Vector2(0f, 0f)), (0.6f, new Vector2(0f, 0f)), (PulseLength, new Vector2(30f, -40f)));
}
