/*
 * Applies a clip to real nodes: the constructor looks up each track's node once, and Sample
 * evaluates each track at a time and writes the result to that node. It keeps no time of its own;
 * Animator and ClipPlayer pass in their cursor's.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scene;

namespace Platform.Animation;

/// <summary>A clip's tracks resolved to nodes under one owner, found once and reused every frame.</summary>
internal sealed class ClipBinding
{
    private readonly AnimationClip clip;
    private readonly Node?[] nodes;

    public ClipBinding(AnimationClip clip, Node owner)
    {
        this.clip = clip;
        // Slot i belongs to track i for the binding's whole life.
        nodes = new Node?[clip.Tracks.Count];
        for (var i = 0; i < nodes.Length; i++)
        {
            var path = clip.Tracks[i].Path;
            nodes[i] = string.IsNullOrEmpty(path) ? owner : owner.Find(path);
        }
    }

    public void Sample(float time)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            // A track whose node was not found or has since been destroyed is skipped, and the
            // rest still play.
            if (nodes[i] is not { IsDestroyed: false } node)
            {
                continue;
            }

            var track = tracks[i];
            var v = track.Evaluate(time);
            switch (track.Property)
            {
                case ClipProperty.Position:
                    node.LocalPosition = new Vector2(v.X, v.Y);
                    break;
                case ClipProperty.Rotation:
                    node.LocalRotation = v.X;
                    break;
                case ClipProperty.Scale:
                    node.LocalScale = new Vector2(v.X, v.Y);
                    break;
                // With no colour target on the node no case matches, and the track does nothing.
                case ClipProperty.Color when node.GetComponent<IColorTarget>() is { } c:
                    c.Color = new Color(ToByte(v.X), ToByte(v.Y), ToByte(v.Z), ToByte(v.W));
                    break;
                case ClipProperty.Alpha when node.GetComponent<IColorTarget>() is { } c:
                    // Replaces only the alpha, so a Tint track on the same node keeps its colour
                    // if it comes earlier in the clip; a later one overwrites this alpha.
                    c.Color = c.Color.WithAlpha(v.X);
                    break;
                case ClipProperty.Sprite when node.GetComponent<ISpriteTarget>() is { } s && track.Sprites is { } sprites:
                    s.Sprite = sprites[Math.Clamp((int)v.X, 0, sprites.Count - 1)];
                    break;
                case ClipProperty.Active:
                    node.SetActive(v.X >= 0.5f);
                    break;
            }
        }
    }

    /// <summary>
    /// Rounds and clamps before the cast: halfway from 0 to 255 is 127.5, which gives 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);
}
