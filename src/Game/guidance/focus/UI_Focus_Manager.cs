using Platform.Animation;
using Platform.Graphics;
using Platform.Ui;

/// <summary>
/// The game's highlight overlay: its own single instance, and a pointing hand that settles on the
/// frame's centre once the frame is laid, so a player sees at once where to tap.
/// </summary>
public sealed class UI_Focus_Manager : Pemblin.UI.Focus.UI_Focus_Manager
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

    public override void Init_Func()
    {
        Instance = this;
        base.Init_Func();
    }

    protected override void OnShow_Func(Rect _frameRect)
    {
        if (handRtrf is not null)
        {
            handRtrf.AnchoredPosition = _frameRect.Center;
        }

        pulseAnim?.Play(FocusClips.Pulse);
    }
}
