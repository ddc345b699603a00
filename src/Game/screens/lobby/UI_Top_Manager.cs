using System.Globalization;
using System.Numerics;
using Pemblin;
using Platform.Scene;

/// <summary>
/// The lobby's top bar: gold, gems and hearts with the time to the next heart. Hearts recover only
/// while this bar is shown, so its first tick after a run catches up on the whole time away.
/// </summary>
public partial class UI_Top_Manager : Behaviour
{
    public Node? groupObj;
    public Dictionary<WealthType, Elem> elemDic = [];

    private static readonly string?[] CountdownTexts = new string?[3600];
    public int addHeartSeconds;
    public int maxHeartCount;

    private readonly Action<WealthType, int> wealthChangedDel;
    private readonly Action<DateTime> heartTickDel;
    private readonly Action<WealthType, int> landedDel;
    private bool isShown;
    private int shownHearts;
    private int shownMax;
    private bool isHeartTextShown;

    public UI_Top_Manager()
    {
        wealthChangedDel = CallDel_WealthChanged_Func;
        heartTickDel = CallDel_HeartTick_Func;
        landedDel = CallDel_Landed_Func;
    }

    public static UI_Top_Manager? Instance { get; private set; }

    public void Init_Func()
    {
        Instance = this;
        Deactivate_Func(true);
    }

    public void Activate_Func()
    {
        groupObj?.SetActive(true);
        foreach (var elem in elemDic.Values)
        {
            SetNumber_Func(elem, GetShown_Func(elem.wealthType));
        }

        addHeartSeconds = PlayerTables.Current.GetHeartRecoveryTime();
        maxHeartCount = UserSystem_Manager.Instance.wealth.GetMaxHeart();
        if (!isShown)
        {
            isShown = true;
            UserSystem_Manager.Instance.wealth.Subscribe_WealthQuantityChanged_Func(wealthChangedDel);
            WealthInFlight.Current.Landed += landedDel;
            TimeSystem_Manager.Instance.Subscribe_OnTimer_Func(heartTickDel, true);
        }
        else
        {
            CallDel_HeartTick_Func(TimeSystem_Manager.Instance.Now);
        }
    }

    public void Deactivate_Func(bool _isInit)
    {
        if (isShown)
        {
            isShown = false;
            UserSystem_Manager.Instance.wealth.Unsubscribe_WealthQuantityChanged_Func(wealthChangedDel);
            WealthInFlight.Current.Landed -= landedDel;
            TimeSystem_Manager.Instance.Unsubscribe_OnTimer_Func(heartTickDel);
        }

        groupObj?.SetActive(false);
    }

    /// <summary>Where the icon of <paramref name="_type"/> sits on the canvas, for rewards flying to it.</summary>
    public Vector2 GetIconPosition(WealthType _type) =>
        elemDic.TryGetValue(_type, out var elem) && elem.iconTrf is { } icon ? icon.Position : Vector2.Zero;

    /// <summary>A wealth changed: its figure alone (hearts without the capacity until the next tick), with a punch.</summary>
    public void CallDel_WealthChanged_Func(WealthType _type, int _quantity)
    {
        if (!elemDic.TryGetValue(_type, out var elem))
        {
            return;
        }

        SetNumber_Func(elem, WealthInFlight.Current.GetShown_Func(_type, _quantity));
        Punch_Func(elem);
    }

    /// <summary>
    /// Every 500 ms: the hearts held out of the capacity, then recovery. A tick that adds hearts
    /// leaves the labels as they were; the next one shows the new count and countdown.
    /// </summary>
    public void CallDel_HeartTick_Func(DateTime _now)
    {
        if (!elemDic.TryGetValue(WealthType.Heart, out var elem))
        {
            return;
        }

        var common = UserSystem_Manager.Instance.common;
        var held = UserSystem_Manager.Instance.wealth.GetQuantity_Func(WealthType.Heart);
        var shown = WealthInFlight.Current.GetShown_Func(WealthType.Heart, held);
        if (elem.numberLabel is { } label && (shown != shownHearts || maxHeartCount != shownMax || !isHeartTextShown))
        {
            // Rewritten only when it changes: the tick runs twice a second for as long as the lobby is open.
            shownHearts = shown;
            shownMax = maxHeartCount;
            isHeartTextShown = true;
            label.Text = FormatHearts_Func(shown, maxHeartCount);
        }

        if (held >= maxHeartCount)
        {
            elem.countdownLabel?.Owner.SetActive(false);
            return;
        }

        var view = common.RecoverHearts_Func(maxHeartCount);
        if (view.heart != held)
        {
            return;
        }

        if (elem.countdownLabel is { } countdown)
        {
            var left = view.countdown;
            var isCounting = left is { } t && t > TimeSpan.Zero;
            countdown.Owner.SetActive(isCounting);
            if (isCounting)
            {
                countdown.Text = FormatCountdown_Func(left!.Value);
            }
        }
    }

    public static string FormatHearts_Func(int _hearts, int _max) => FormatNumber_Func(_hearts) + "/" + FormatNumber_Func(_max);

    public static string FormatNumber_Func(int _value) => _value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>"mm:ss" of the time left (hours are not shown); each of the hour's 3,600 texts is made once.</summary>
    public static string FormatCountdown_Func(TimeSpan _left)
    {
        var index = (_left.Minutes * 60) + _left.Seconds;
        if (index < 0)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", _left.Minutes, _left.Seconds);
        }

        return CountdownTexts[index] ??= string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", _left.Minutes, _left.Seconds);
    }

    private void CallDel_Landed_Func(WealthType _type, int _amount) =>
        CallDel_WealthChanged_Func(_type, UserSystem_Manager.Instance.wealth.GetQuantity_Func(_type));

    private static int GetShown_Func(WealthType _type) =>
        WealthInFlight.Current.GetShown_Func(_type, UserSystem_Manager.Instance.wealth.GetQuantity_Func(_type));

    private void SetNumber_Func(Elem _elem, int _value)
    {
        if (_elem.wealthType == WealthType.Heart)
        {
            isHeartTextShown = false;
        }

        if (_elem.numberLabel is { } label)
        {
            label.Text = FormatNumber_Func(_value);
        }
    }

    private static void Punch_Func(Elem _elem)
    {
        if (_elem.iconTrf is { } icon)
        {
            Tween_C.OnPunch_Func(icon, -1f, -1f, Vector2.One);
        }

        if (_elem.numberLabel?.Owner is { } number)
        {
            Tween_C.OnPunch_Func(number, -1f, -1f, Vector2.One);
        }
    }
}
