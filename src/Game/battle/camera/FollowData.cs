using System.Numerics;
using Platform.Scene;

namespace Pemblin;

/// <summary>An extra node the camera keeps in view, with its framing offset.</summary>
public sealed class FollowData
{
    public Node? trf;
    public Vector2 offset;
}
