using System.Numerics;
using Pemblin.TileSystem;
using Platform.Animation;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

/// <summary>
/// A tile's picture: placed at its cell, "Hit" and "Fail" on the animator, and after a hit the
/// fall (fade, spin and one jump) that ends by handing the tile back to its pool.
/// </summary>
public sealed class Tile_View : Behaviour
{
    public const string HitTrigger = "Hit";
    public const string FailTrigger = "Fail";

    public Tile_Script? modelClass;
    public Image? img;
    public RectNode? tileRtrf;
    public Animator? anim;
    public Tween? dropTwn;

    private Action? dropDoneDel;

    private static DB_Tile TileData => DataBase_Manager.Instance.tile;

    public void Activate_Func(TileType _tileType, TilePosData _pos)
    {
        StopTweens();
        if (img is not null)
        {
            img.Sprite = BoardSprites.GetTile_Func(_tileType);
            img.Color = img.Sprite is null ? BoardSprites.GetFallbackColor_Func(_tileType) : Platform.Graphics.Color.White;
        }

        if (tileRtrf is not null)
        {
            tileRtrf.LocalPosition = new Vector2(_pos.x * 100f, _pos.y * 100f);
            tileRtrf.LocalRotation = 0f;
            tileRtrf.LocalScale = Vector2.One;
        }

        anim?.Play(BoardTemplates.TileIdleState);
    }

    public void OnMatch_Func() => Trigger(HitTrigger);

    public void OnMatchFail_Func() => Trigger(FailTrigger);

    /// <summary>Events of the tile's clips: "Effect" bursts at the tile, "Drop" starts the fall.</summary>
    public void CallAni_Func(string _key)
    {
        switch (_key)
        {
            case "Effect":
                if (tileRtrf?.Parent is { } parent)
                {
                    BoardEffects.ShowTileMatch_Func(parent, tileRtrf.LocalPosition);
                }

                break;
            case "Drop":
                Drop();
                break;
        }
    }

    public void Deactivate_Func() => StopTweens();

    private void Trigger(string trigger)
    {
        // Drawn above its neighbours, so a hit tile falls in front of the board rather than behind it.
        tileRtrf?.SetAsLastSibling();
        if (anim is not null)
        {
            anim.ResetTrigger(trigger == HitTrigger ? FailTrigger : HitTrigger);
            anim.SetTrigger(trigger);
        }
    }

    private void Drop()
    {
        if (img is null || tileRtrf is null || modelClass is null)
        {
            return;
        }

        var data = TileData;
        Tweens.Fade(img, 0f, data.fadeTime).SetEase(ParseEase(data.fadeEase, Ease.InQuad));
        var turn = data.GetRotateTime_Func();
        Tweens.Spin(tileRtrf, turn > 0f ? 360f / turn : 0f);
        dropDoneDel ??= OnDropped;
        var to = tileRtrf.LocalPosition + (data.GetDropTilePos_Func() * 100f);
        dropTwn = Tweens.Jump(tileRtrf, to, data.dropJump * 100f, 1, data.dropTime, local: true)
            .SetEase(ParseEase(data.dropEase, Ease.OutQuad))
            .OnComplete(dropDoneDel);
    }

    private void OnDropped()
    {
        dropTwn = null;
        modelClass?.OnDropDone_Func();
    }

    private void StopTweens()
    {
        dropTwn = null;
        if (Node is not null)
        {
            Tweens.Kill(Node);
        }

        if (tileRtrf is not null && !ReferenceEquals(tileRtrf, Node))
        {
            Tweens.Kill(tileRtrf);
        }

        if (img?.Node is { } imgNode && !ReferenceEquals(imgNode, Node))
        {
            Tweens.Kill(imgNode);
        }
    }

    private static Ease ParseEase(string name, Ease fallback) => Enum.TryParse<Ease>(name, out var ease) ? ease : fallback;
}
