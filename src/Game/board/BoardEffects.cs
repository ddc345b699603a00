using System.Numerics;
using Pemblin.Effect;
using Platform.Scene;

/// <summary>Where the board's effects go: the tile-match burst and the second tap's flash.</summary>
public static class BoardEffects
{
    /// <summary>The interface burst under the tile's parent, where the tile was.</summary>
    public static void ShowTileMatch_Func(Node _parentTrf, Vector2 _localPos) =>
        Effect_UI.Activate_Func(EffectType.TileMatch, _parentTrf, _localPos);

    /// <summary>The double match hangs under the board's tiles, so it lands on the cell (its position times 100) and draws above them.</summary>
    public static void ShowDoubleMatch_Func(Node _parentTrf, Vector2 _localPos)
    {
        if (Effect_Script.Spawn_Func(EffectKey.DoubleMatch) is { } effect)
        {
            effect.Owner.SetParent(_parentTrf);
            effect.Activate_Func(_localPos);
        }
    }
}
