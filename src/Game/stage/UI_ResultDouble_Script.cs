using Pemblin;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// The result's gold-doubling row: the x2 button beside Exit, and a line under the figures that
/// says how many doublings are left today, or, with none left, when they come back. Without the
/// x2 button (no gold, or already doubled) Exit stands alone in the middle.
/// </summary>
public sealed class UI_ResultDouble_Script : Behaviour
{
    public const string LczLeft = "Lo_Result_DoubleLeft";
    public const string LczDone = "Lo_Result_DoubleDone";
    public const string LczLimit = "Lo_Result_DoubleLimit";

    public const float ButtonWidth = 340f;

    private const string OfferSprite = "Btn_Positive";
    private const string UsedUpSprite = "Btn_Disabled";
    public const float ButtonGap = 40f;

    public Button? adBtnObj;
    public Button? exitBtnObj;
    public Label? noteLabel;
    public float rowWidth = 900f;

    private readonly Action<DateTime> timerDel;
    private TimeSystem_Manager? timerOwner;
    private bool hasGold;
    private bool isDoubled;
    private bool isWaiting;

    public UI_ResultDouble_Script()
    {
        timerDel = _ => Refresh_Func();
    }

    /// <summary>Whether a press of x2 may ask for an advertisement now.</summary>
    public bool IsAvailable => hasGold && !isDoubled && !isWaiting && UserSystem_Manager.Instance.common.GetResultDoubleRemain_Func() > 0;

    /// <summary>Sets the row up for a new result; a run without gold has no x2.</summary>
    public void Show_Func(bool _hasGold)
    {
        hasGold = _hasGold;
        isDoubled = false;
        isWaiting = false;
        Refresh_Func();
        if (hasGold && timerOwner is null)
        {
            // The countdown to the reset runs while the row is up.
            timerOwner = TimeSystem_Manager.Instance;
            timerOwner.Subscribe_OnTimer_Func(timerDel, false);
        }
    }

    /// <summary>An advertisement is asked for: false (and nothing asked) when none may be.</summary>
    public bool TryBegin_Func()
    {
        if (!IsAvailable)
        {
            return false;
        }

        isWaiting = true;
        Refresh_Func();
        return true;
    }

    /// <summary>The advertisement's answer: a watched one counts today's doubling and takes the button away.</summary>
    public void OnEnded_Func(bool _isSuccess)
    {
        isWaiting = false;
        if (_isSuccess)
        {
            isDoubled = true;
            UserSystem_Manager.Instance.common.AddResultDouble_Func();
        }

        Refresh_Func();
    }

    public void Hide_Func()
    {
        if (timerOwner is not null)
        {
            // At shutdown the time service may already be gone; asking for it would make a new one.
            if (!timerOwner.IsDestroyed)
            {
                timerOwner.Unsubscribe_OnTimer_Func(timerDel);
            }

            timerOwner = null;
        }
    }

    protected override void OnDisable() => Hide_Func();

    private void Refresh_Func()
    {
        var common = UserSystem_Manager.Instance.common;
        var remain = common.GetResultDoubleRemain_Func();
        var isShown = hasGold && !isDoubled;
        if (adBtnObj is not null)
        {
            adBtnObj.Owner.SetActive(isShown);
            adBtnObj.Interactable = isShown && !isWaiting && remain > 0;

            // Used up for today, it looks like a button that cannot be pressed.
            if (adBtnObj.Owner.GetComponent<Image>() is { } face && GameSprites.TryGet_Func(remain > 0 ? OfferSprite : UsedUpSprite, out var sprite) && face.Sprite != sprite)
            {
                face.Sprite = sprite;
            }
        }

        Place_Func(isShown);
        if (noteLabel is null)
        {
            return;
        }

        var note = !hasGold
            ? string.Empty
            : remain > 0
                ? StageUiKit.Lcz(LczLeft, remain, ResultDoubleRule.DailyMax)
                : StageUiKit.Lcz(LczLimit, ResultDoubleRule.DailyMax, CountdownTexts.Get_Func(TimeSystem_Manager.Instance.GetRemainMidNight_Func()));
        if (isDoubled)
        {
            note = StageUiKit.Lcz(LczDone) + " " + note;
        }

        if (noteLabel.Text != note)
        {
            noteLabel.Text = note;
        }
    }

    /// <summary>Two buttons share the row evenly; one stands in its middle.</summary>
    private void Place_Func(bool _isPair)
    {
        var pairLeft = (rowWidth - (2f * ButtonWidth) - ButtonGap) / 2f;
        Move(adBtnObj, pairLeft);
        Move(exitBtnObj, _isPair ? pairLeft + ButtonWidth + ButtonGap : (rowWidth - ButtonWidth) / 2f);

        // The buttons sink about their middle, so their position is where their pivot sits.
        static void Move(Button? _button, float _left)
        {
            if (_button?.Owner is RectNode node && node.AnchoredPosition.X != _left + (node.Pivot.X * node.SizeDelta.X))
            {
                node.AnchoredPosition = node.AnchoredPosition with { X = _left + (node.Pivot.X * node.SizeDelta.X) };
            }
        }
    }
}
