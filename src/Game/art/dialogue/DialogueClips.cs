using System.Numerics;
using Platform.Animation;

/// <summary>The dialogue box's four clips; opening and closing each raise the box's animation event once.</summary>
public static class DialogueClips
{
    public const float StartLength = 0.3f;
    public const float NewSpeakerLength = 0.25f;
    public const float RepeatLength = 0.15f;
    public const float DoneLength = 0.25f;

    private const string Panel = "Content/Panel";

    private static AnimationClip? start;
    private static AnimationClip? newSpeaker;
    private static AnimationClip? repeat;
    private static AnimationClip? done;

    /// <summary>The box fades in while the panel grows into place.</summary>
    public static AnimationClip Start => start ??= new AnimationClip("Dialogue_Start", StartLength)
        .Alpha(string.Empty, (0f, 0f), (0.2f, 1f), (StartLength, 1f))
        .Scale(Panel, (0f, new Vector2(0.85f)), (0.22f, new Vector2(1.04f)), (StartLength, Vector2.One))
        .Event(StartLength, "CallAni_Func");

    /// <summary>Another speaker takes the word: the panel gives a small bounce.</summary>
    public static AnimationClip NewSpeaker => newSpeaker ??= new AnimationClip("Dialogue_NewSpeaker", NewSpeakerLength)
        .Scale(Panel, (0f, new Vector2(0.94f)), (0.15f, new Vector2(1.03f)), (NewSpeakerLength, Vector2.One));

    /// <summary>The same speaker goes on: a slight nudge, so the new line is noticed.</summary>
    public static AnimationClip Repeat => repeat ??= new AnimationClip("Dialogue_Repeat", RepeatLength)
        .Scale(Panel, (0f, new Vector2(0.98f)), (RepeatLength, Vector2.One));

    public static AnimationClip Done => done ??= new AnimationClip("Dialogue_Done", DoneLength)
        .Alpha(string.Empty, (0f, 1f), (DoneLength, 0f))
        .Scale(Panel, (0f, Vector2.One), (DoneLength, new Vector2(0.9f)))
        .Event(DoneLength, "CallAni_Func");
}
