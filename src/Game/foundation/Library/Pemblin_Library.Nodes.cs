using System.Numerics;
using Platform.Scene;

namespace Pemblin;

/// <summary>Helpers for scene nodes.</summary>
public static partial class Pemblin_Library
{
    /// <summary>The names of a node and its ancestors, outermost first, joined by " / ".</summary>
    public static string GetPath_Func(Node node)
    {
        var names = new List<string>();
        for (var n = node; n is not null; n = n.Parent)
        {
            names.Add(n.Name);
        }

        names.Reverse();
        return string.Join(" / ", names);
    }

    public static void SetDefault_Func(Node node)
    {
        node.LocalPosition = Vector2.Zero;
        node.LocalRotation = 0f;
        node.LocalScale = Vector2.One;
    }

    public static void SetPosX_Func(Node node, float x, Space space = Space.Self)
    {
        if (space == Space.World)
        {
            node.Position = node.Position with { X = x };
        }
        else
        {
            node.LocalPosition = node.LocalPosition with { X = x };
        }
    }

    /// <summary>Turns the node so that its x axis points at a point in the parent's world space.</summary>
    public static void LookAt_Func(Node node, Vector2 target)
    {
        var d = target - node.Position;
        if (d != Vector2.Zero)
        {
            node.Rotation = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        }
    }

    public static Vector2 GetBezier_Func(Vector2 start, Vector2 curve, Vector2 arrive, float t) => Math_C.GetBezier_Func(start, curve, arrive, t);

    public static Vector2 GetCircumferencePos_Func(Vector2 centre, float radius, float angle) => Math_C.GetCircumferencePos_Func(centre, radius, angle);
}
