/*
 * Builds a clip through chained calls: each property method turns its typed values into Vector4
 * keyframes and hands a new track to Add, while Event files named moments in time order. A
 * ClipBinding later reads the tracks to pose nodes, and a ClipCursor reads the events as its head
 * moves. Add the tracks before the clip is first played, because a binding sizes its node list
 * from the track count.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Animation;

/// <summary>Keyframe tracks on a node and its named descendants, plus named events at given times.</summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> tracks = [];
    private readonly List<ClipEvent> events = [];

    public AnimationClip(string name, float length, bool isLooping = false)
    {
        Name = name;
        // A negative length becomes 0, and ClipCursor ends such a clip after one pass even when
        // asked to loop.
        Length = MathF.Max(0f, length);
        IsLooping = isLooping;
    }

    public string Name { get; }

    public float Length { get; }

    /// <summary>How a clip player wraps it; an animator state says so itself.</summary>
    public bool IsLooping { get; }

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public AnimationClip Add(ClipTrack track)
    {
        tracks.Add(track);
        return this;
    }

    public AnimationClip Position(string path, params (float Time, Vector2 Value)[] keys) =>
        Add(new ClipTrack(path, ClipProperty.Position, keys.Select(k => new ClipKeyframe(k.Time, new Vector4(k.Value, 0, 0))).ToArray()));

    public AnimationClip Scale(string path, params (float Time, Vector2 Value)[] keys) =>
        Add(new ClipTrack(path, ClipProperty.Scale, keys.Select(k => new ClipKeyframe(k.Time, new Vector4(k.Value, 0, 0))).ToArray()));

    public AnimationClip Rotation(string path, params (float Time, float Degrees)[] keys) =>
        Add(new ClipTrack(path, ClipProperty.Rotation, keys.Select(k => new ClipKeyframe(k.Time, new Vector4(k.Degrees, 0, 0, 0))).ToArray()));

    public AnimationClip Alpha(string path, params (float Time, float Alpha)[] keys) =>
        Add(new ClipTrack(path, ClipProperty.Alpha, keys.Select(k => new ClipKeyframe(k.Time, new Vector4(k.Alpha, 0, 0, 0))).ToArray()));

    public AnimationClip Tint(string path, params (float Time, Color Color)[] keys) =>
        Add(new ClipTrack(path, ClipProperty.Color, keys.Select(k => new ClipKeyframe(k.Time, new Vector4(k.Color.R, k.Color.G, k.Color.B, k.Color.A))).ToArray()));

    public AnimationClip Active(string path, params (float Time, bool Active)[] keys) =>
        Add(new ClipTrack(path, ClipProperty.Active, keys.Select(k => new ClipKeyframe(k.Time, new Vector4(k.Active ? 1 : 0, 0, 0, 0))).ToArray()));

    /// <summary>Frames of sprites, each shown from its time until the next.</summary>
    public AnimationClip Sprites(string path, params (float Time, Sprite Sprite)[] keys)
    {
        var sprites = keys.Select(k => k.Sprite).ToArray();
        // Each keyframe stores its sprite's place in the given order, so ClipTrack can sort keys
        // by time without touching the sprites: A at 0.2 and B at 0 sort to values 1, 0, which
        // still shows B, then A.
        return Add(new ClipTrack(path, ClipProperty.Sprite, keys.Select((k, i) => new ClipKeyframe(k.Time, new Vector4(i, 0, 0, 0))).ToArray(), sprites));
    }

    public AnimationClip Event(float time, string name, string? parameter = null)
    {
        // Kept within the clip so the head can reach it: 2.5 in a 2 second clip becomes 2 and
        // fires as the pass ends.
        var e = new ClipEvent(Math.Clamp(time, 0f, Length), name, parameter);
        // Goes after the last event that is not later, so equal times keep the order they were
        // added in; with none, -1 + 1 inserts at the front.
        var index = events.FindLastIndex(x => x.Time <= e.Time) + 1;
        events.Insert(index, e);
        return this;
    }

    public override string ToString() => Name;
}
