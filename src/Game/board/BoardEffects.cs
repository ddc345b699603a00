using System.Numerics;
using Platform.Scene;

/// <summary>Where the board's effects go: the tile-match burst and the second tap's flash.</summary>
public static class BoardEffects
{
    public static void ShowTileMatch_Func(Node _parentTrf, Vector2 _localPos)
    {
    }

    public static void ShowDoubleMatch_Func(Node _parentTrf, Vector2 _localPos)
    {
    }
}
