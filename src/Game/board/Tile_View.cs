using System.Numerics;
using Pemblin.TileSystem;
using Platform.Animation;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

/// <summary>
/// A tile's picture: placed at its cell, "Hit" and "Fail" on the animator, and after a hit the
/// fall (fade, a constant spin and one jump) that ends by handing the tile back to its pool.
/// </summary>
public sealed class Tile_View : Behaviour
{
    public const string HitTrigger = "Hit";
    public const string FailTrigger = "Fail";

    public Tile_Script? modelClass;
    public Image? img;
    public RectNode? tileRtrf;
    public Animator? anim;

    private Ease fadeEase;
    private Ease dropEase;
    private float spinSpeed;
    private float dropElapsed;
    private Vector2 dropFrom;
    private Vector2 dropTo;
    private bool isDropping;

    /// <summary>The tile is falling away after a match.</summary>
    public bool IsDropping => isDropping;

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

    // The fall runs on the view's own clock rather than on three tweens per tile, so a board in
    // play allocates nothing however many tiles fall.
    private void Drop()
    {
        if (img is null || tileRtrf is null || modelClass is null)
        {
            return;
        }

        var data = TileData;
        fadeEase = ParseEase(data.fadeEase, Ease.InQuad);
        dropEase = ParseEase(data.dropEase, Ease.OutQuad);
        var turn = data.GetRotateTime_Func();
        spinSpeed = turn > 0f ? 360f / turn : 0f;
        dropFrom = tileRtrf.LocalPosition;
        dropTo = dropFrom + (data.GetDropTilePos_Func() * 100f);
        dropElapsed = 0f;
        isDropping = true;
        WantsUpdate = true;
    }

    public override void Update()
    {
        if (!isDropping || img is null || tileRtrf is null)
        {
            return;
        }

        var data = TileData;
        dropElapsed += Platform.Loop.Runtime.Time.DeltaTime;
        var fade = data.fadeTime > 0f ? Math.Min(1f, dropElapsed / data.fadeTime) : 1f;
        img.Color = img.Color.WithAlpha(1f - Easing.Evaluate(fadeEase, fade));
        tileRtrf.LocalRotation += spinSpeed * Platform.Loop.Runtime.Time.DeltaTime;
        var t = data.dropTime > 0f ? Math.Min(1f, dropElapsed / data.dropTime) : 1f;
        var arc = new Vector2(0f, data.dropJump * 100f * 4f * t * (1f - t));
        tileRtrf.LocalPosition = Vector2.Lerp(dropFrom, dropTo, Easing.Evaluate(dropEase, t)) + arc;
        if (t >= 1f)
        {
            StopDrop();
            modelClass?.OnDropDone_Func();
        }
    }

    private void StopDrop()
    {
        isDropping = false;
        WantsUpdate = false;
    }

    private void StopTweens()
    {
        StopDrop();
        if (Node is not null)
        {
            Tweens.Kill(Node);
        }
    }

    private static Ease ParseEase(string name, Ease fallback) => Enum.TryParse<Ease>(name, out var ease) ? ease : fallback;
}
