using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Ui;

/// <summary>
/// The game's highlight overlay: its own single instance, and a pointing hand that settles on the
/// frame's centre once the frame is laid, so a player sees at once where to tap.
/// </summary>
public sealed class UI_Focus_Manager : Pemblin.UI.Focus.UI_Focus_Manager, IEscapable
{
    [ThreadStatic]
    private static UI_Focus_Manager? instance;

    public RectNode? handRtrf;
    public ClipPlayer? pulseAnim;

    public static new UI_Focus_Manager? Instance
    {
        get => instance;
        private set => instance = value;
    }

    public bool IsEscapeOpen => IsActivate;

    protected override float FrameOutset => FocusTemplates.GlowOutset;

    protected override float FrameCornerRadius => FocusTemplates.CornerRadius;

    public override void Init_Func()
    {
        Instance = this;
        base.Init_Func();
    }

    protected override void OnShow_Func(Rect _frameRect)
    {
        if (handRtrf is not null)
        {
            // The fingertip rests low and right of the centre, so the hand leaves the control's
            // own caption readable.
            handRtrf.AnchoredPosition = _frameRect.Center + new Vector2(MathF.Min(_frameRect.Width * 0.3f, 90f), -MathF.Min(_frameRect.Height * 0.2f, 40f));
        }

        pulseAnim?.Play(FocusClips.Pulse);
        handRtrf?.SetActive(IsTapAwaited);

        // A line already up moves out from over the frame just laid.
        (DialogueSystem_Manager.Instance?.uiDialogueClass as UI_Dialogue_Script)?.Place_Func();
        UI_Escape_Script.Instance.Push_Func(this);
    }

    /// <summary>
    /// Esc does nothing while a highlight waits: the options or a popup it would open would lie
    /// under the dimming, out of reach. The highlight stays first in line for the next Esc.
    /// </summary>
    public void OnEscape_Func() => UI_Escape_Script.Instance.Push_Func(this);

    // Only a highlight that waits for its tap points at it; one shown beside a line only lights it up.
    protected override void OnSubscribed_Func() => handRtrf?.SetActive(IsTapAwaited);
}
