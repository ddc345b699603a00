using System.Numerics;
using Platform.Graphics;

namespace Platform.Animation;

/// <summary>Keyframes of one property on the node at <see cref="Path"/> ("" for the animated node itself, "Body/Arm" for a descendant).</summary>
public sealed class ClipTrack
{
    public ClipTrack(string path, ClipProperty property, ClipKeyframe[] keys, Sprite[]? sprites = null)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException($"track {property} of '{path}' has no keyframes");
        }

        Path = path;
        Property = property;
        Keys = keys.OrderBy(k => k.Time).ToArray();
        Sprites = sprites;
    }

    public string Path { get; }

    public ClipProperty Property { get; }

    public IReadOnlyList<ClipKeyframe> Keys { get; }

    /// <summary>For sprite tracks: the sprites the keyframe values index.</summary>
    public IReadOnlyList<Sprite>? Sprites { get; }

    /// <summary>Sprites and the active flag hold each key until the next; the rest are joined by straight lines.</summary>
    public bool IsStepped => Property is ClipProperty.Sprite or ClipProperty.Active;

    public Vector4 Evaluate(float time)
    {
        var keys = Keys;
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            var k = keys[i];
            if (time < k.Time)
            {
                var prev = keys[i - 1];
                if (IsStepped)
                {
                    return prev.Value;
                }

                var f = (time - prev.Time) / (k.Time - prev.Time);
                return Vector4.Lerp(prev.Value, k.Value, f);
            }
        }

        return keys[^1].Value;
    }
}
