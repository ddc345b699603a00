using System.Numerics;
using Pemblin.Observer;
using Platform.Animation;
using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;

namespace Pemblin.UI.Focus;

/// <summary>
/// The highlight overlay: the screen dimmed around a frame laid over one control, taps only on
/// that frame. The frame appears with an animation, and taps are ignored until it has played, so
/// a player who is still tapping from the step before does not skip this one.
/// </summary>
public class UI_Focus_Manager : Behaviour
{
    [ThreadStatic]
    private static UI_Focus_Manager? instance;

    public PropertyAdapter propertyAdapterClass = new();
    public Observer_Action selectedObs = new();

    private Rect focusRect;
    private RectNode? pendingTarget;
    private Vector2 pendingExtraSize;
    private bool isPending;

    /// <summary>The overlay's parts.</summary>
    public sealed class PropertyAdapter
    {
        public RectNode? groupObj;

        /// <summary>The frame; its button takes the overlay's one tap.</summary>
        public RectNode? focusRtrf;
        public ClipPlayer? focusAnim;
        public AnimationClip? appearAniClip;

        /// <summary>The frame's pictures: fully transparent until the appearance animation shows them.</summary>
        public Image[] imgArr = [];

        /// <summary>The four dimmed blocks around the hole: left, right, below and above it.</summary>
        public RectNode[] dimRtrfArr = [];

        /// <summary>
        /// The hole's dimmed corners, laid inside it so it takes the target's rounded shape: top-left,
        /// top-right, bottom-left, bottom-right.
        /// </summary>
        public RectNode[] cornerRtrfArr = [];
    }

    public static UI_Focus_Manager? Instance
    {
        get => instance;
        protected set => instance = value;
    }

    public bool IsActivate => propertyAdapterClass.groupObj is { ActiveSelf: true };

    /// <summary>The appearance animation is still playing: taps are not taken yet.</summary>
    public bool IsAppearing => propertyAdapterClass.focusAnim is { IsPlaying: true };

    /// <summary>Where the frame is laid on the canvas (empty when hidden); the appearance animation's scaling aside.</summary>
    public Rect GetFocusRect => IsActivate ? focusRect : default;

    public virtual void Init_Func()
    {
        Instance = this;
        Deactivate_Func(true);
    }

    /// <summary>
    /// Highlights <paramref name="_targetTrf"/>: its rectangle grown by <paramref name="_extraSize"/>
    /// about its centre. Over an earlier highlight the new one comes on the next frame, so the tap
    /// that closed the earlier one cannot land on the new one.
    /// </summary>
    public void Activate_Func(RectNode _targetTrf, Vector2 _extraSize)
    {
        if (IsActivate)
        {
            pendingTarget = _targetTrf;
            pendingExtraSize = _extraSize;
            isPending = true;
            WantsUpdate = true;
            return;
        }

        Show(_targetTrf, _extraSize);
    }

    public void Deactivate_Func(bool _isInit)
    {
        isPending = false;
        pendingTarget = null;
        WantsUpdate = false;
        selectedObs.UnsubscribeAll_Func();
        propertyAdapterClass.focusAnim?.Stop();
        propertyAdapterClass.groupObj?.SetActive(false);
    }

    public void Subscribe_Selected_Func(Action _del)
    {
        selectedObs.Subscribe_Func(_del);
        OnSubscribed_Func();
    }

    public void Unsubscribe_Selected_Func(Action _del) => selectedObs.Unsubscribe_Func(_del, false);

    /// <summary>The tap on the frame: ignored while it appears; otherwise the overlay hides and its listeners hear it.</summary>
    public void CallBtn_Func()
    {
        if (!IsActivate || IsAppearing || isPending)
        {
            return;
        }

        var listeners = new List<Action>();
        selectedObs.AccessWholeSubscriber_Func(listeners.Add);
        Deactivate_Func(false);
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            listeners[i]();
        }
    }

    public override void Update()
    {
        if (!isPending)
        {
            WantsUpdate = false;
            return;
        }

        var target = pendingTarget;
        var extra = pendingExtraSize;
        isPending = false;
        pendingTarget = null;
        WantsUpdate = false;
        if (target is not null)
        {
            Show(target, extra);
        }
    }

    /// <summary>The frame's rectangle on the canvas: the target's, grown by the extra size about its centre.</summary>
    public static Rect GetFrameRect_Func(Rect _target, Vector2 _extraSize) =>
        Rect.FromCenter(_target.Center, _target.Size + _extraSize);

    /// <summary>How far inside the canvas's edges a frame's border stays, so all of it is seen.</summary>
    public const float EdgeMargin = 6f;

    /// <summary>
    /// The frame kept inside the canvas: a side that would run past an edge stops <paramref name="_margin"/>
    /// short of it. The margin must hold whatever is drawn around the frame (a glow), not the frame alone.
    /// </summary>
    public static Rect GetFrameRect_Func(Rect _target, Vector2 _extraSize, Vector2 _canvas, float _margin = EdgeMargin)
    {
        var frame = GetFrameRect_Func(_target, _extraSize);
        var x0 = MathF.Max(frame.X, _margin);
        var y0 = MathF.Max(frame.Y, _margin);
        var x1 = MathF.Min(frame.XMax, _canvas.X - _margin);
        var y1 = MathF.Min(frame.YMax, _canvas.Y - _margin);
        return x1 > x0 && y1 > y0 ? new Rect(x0, y0, x1 - x0, y1 - y0) : frame;
    }

    /// <summary>
    /// The hole's corner radius: a round target (a square one drawn without a sliced border, such as
    /// an icon or a ring) gets a circle; any other a rounded rectangle with <paramref name="_cornerRadius"/>.
    /// Never more than half the hole's shorter side.
    /// </summary>
    public static float GetHoleRadius_Func(Rect _frame, bool _isRoundTarget, float _cornerRadius)
    {
        var half = MathF.Min(_frame.Width, _frame.Height) / 2f;
        return _isRoundTarget ? half : MathF.Min(_cornerRadius, half);
    }

    /// <summary>How far the frame's pictures reach past its rectangle, kept inside the window too.</summary>
    protected virtual float FrameOutset => 0f;

    /// <summary>The corner radius of the frame's border, which the hole follows.</summary>
    protected virtual float FrameCornerRadius => 0f;

    protected virtual void OnShow_Func(Rect _frameRect)
    {
    }

    /// <summary>Someone now waits for the tap on the frame.</summary>
    protected virtual void OnSubscribed_Func()
    {
    }

    /// <summary>Whether a tap on the frame is awaited: a highlight nobody waits on only shows.</summary>
    protected bool IsTapAwaited => selectedObs.HasSubscriber && IsActivate && !isPending;

    private void Show(RectNode target, Vector2 extraSize)
    {
        var p = propertyAdapterClass;
        var bounds = target.WorldBounds;
        var frame = GetFrameRect_Func(bounds, extraSize, p.groupObj?.Size ?? new Vector2(1080f, 1920f), EdgeMargin + FrameOutset);
        focusRect = frame;
        p.groupObj?.SetActive(true);
        if (p.focusRtrf is { } focus)
        {
            focus.AnchorMin = Vector2.Zero;
            focus.AnchorMax = Vector2.Zero;
            focus.Pivot = new Vector2(0.5f);
            focus.SizeDelta = frame.Size;
            focus.AnchoredPosition = frame.Center;
        }

        PlaceDims(frame);
        PlaceCorners(frame, GetHoleRadius_Func(frame, IsRound(target, bounds), FrameCornerRadius));
        foreach (var img in p.imgArr)
        {
            img.Color = img.Color.WithAlpha(0f);
        }

        if (p.focusAnim is { } anim && p.appearAniClip is { } clip)
        {
            anim.Stop();
            anim.Play(clip);
        }

        OnShow_Func(frame);
    }

    // The hole is left open by four blocks around it; each takes the touches that land on it.
    private void PlaceDims(Rect frame)
    {
        var dims = propertyAdapterClass.dimRtrfArr;
        if (dims.Length < 4)
        {
            return;
        }

        var canvas = propertyAdapterClass.groupObj?.Size ?? new Vector2(1080f, 1920f);
        var x0 = MathF.Max(0f, frame.X);
        var x1 = MathF.Min(canvas.X, frame.XMax);
        var y0 = MathF.Max(0f, frame.Y);
        var y1 = MathF.Min(canvas.Y, frame.YMax);
        SetBlock(dims[0], 0f, 0f, x0, canvas.Y);
        SetBlock(dims[1], x1, 0f, canvas.X - x1, canvas.Y);
        SetBlock(dims[2], x0, 0f, x1 - x0, y0);
        SetBlock(dims[3], x0, y1, x1 - x0, canvas.Y - y1);
    }

    // A square target drawn from one whole picture (no sliced border) is an icon or a ring: round.
    private static bool IsRound(RectNode target, Rect bounds)
    {
        var shorter = MathF.Min(bounds.Width, bounds.Height);
        var longer = MathF.Max(bounds.Width, bounds.Height);
        return shorter > 0f && longer <= shorter * 1.15f
            && target.GetComponent<Image>() is { Sprite: { HasBorder: false } };
    }

    private void PlaceCorners(Rect frame, float radius)
    {
        var corners = propertyAdapterClass.cornerRtrfArr;
        if (corners.Length < 4)
        {
            return;
        }

        var r = MathF.Max(0f, radius);
        SetBlock(corners[0], frame.X, frame.YMax - r, r, r);
        SetBlock(corners[1], frame.XMax - r, frame.YMax - r, r, r);
        SetBlock(corners[2], frame.X, frame.Y, r, r);
        SetBlock(corners[3], frame.XMax - r, frame.Y, r, r);
    }

    private static void SetBlock(RectNode block, float x, float y, float width, float height)
    {
        block.AnchorMin = Vector2.Zero;
        block.AnchorMax = Vector2.Zero;
        block.Pivot = Vector2.Zero;
        block.AnchoredPosition = new Vector2(x, y);
        block.SizeDelta = new Vector2(MathF.Max(0f, width), MathF.Max(0f, height));
    }
}
