using System.Numerics;
using Platform.Loop;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

/// <summary>
/// The strip of five stage reward boxes. It shows the first five boxes in table order whose first
/// two are not both opened (or the table's last five); after a reward it slides on and refills.
/// The wheel and a drag move it sideways between the slides; during a slide the strip is the
/// slide's alone. A slide waits while the pointer rests on the strip, so the box under it stays
/// the box the player sees until the pointer leaves or stays still a moment.
/// </summary>
public class UI_Lobby_Reward_Script : Behaviour
{
    public const int BoxCount = 5;
    public const float ScrollTime = 0.5f;

    /// <summary>How long a slide waits for a pointer that stays still over the strip.</summary>
    public const float SlideWaitSeconds = 1.5f;

    public Node? groupObj;
    public RectNode? gridRtrf;
    public RectNode? viewRtrf;

    /// <summary>The wheel and drags over the strip; off while it slides.</summary>
    public ScrollView? scrollView;
    public UI_Lobby_Box[] lobbyBoxArray = [];

    private Tween? scrollTwn;
    private bool isSlidePending;
    private double slideWaitFrom;
    private Vector2 slideWaitPointer;

    /// <summary>A slide is waiting for the pointer to leave the strip or rest.</summary>
    public bool IsSlidePending => isSlidePending;

    public void Init_Func()
    {
        UI_Lobby_Box.owner = this;
        Deactivate_Func();
    }

    public void Activate_Func()
    {
        UI_Lobby_Box.owner = this;
        groupObj?.SetActive(true);
        Refresh_Func();
    }

    public void Deactivate_Func()
    {
        isSlidePending = false;
        WantsUpdate = false;
        scrollTwn?.Kill();
        scrollTwn = null;
        SetScrollable_Func(true);
        groupObj?.SetActive(false);
    }

    /// <summary>Back to the start, then feeds the table's keys in from the right until the strip's five are found.</summary>
    public void Refresh_Func()
    {
        if (gridRtrf is not null)
        {
            gridRtrf.AnchoredPosition = gridRtrf.AnchoredPosition with { X = 0f };
        }

        foreach (var box in lobbyBoxArray)
        {
            box.Initialize_Func(string.Empty);
        }

        var last = lobbyBoxArray.Length - 1;
        if (last < 0)
        {
            return;
        }

        foreach (var row in DataBase_Manager.Instance.GetStageBox.dataArr)
        {
            if (lobbyBoxArray[last].isInitialized)
            {
                for (var i = 0; i < last; i++)
                {
                    if (lobbyBoxArray[i + 1].isInitialized)
                    {
                        lobbyBoxArray[i].Initialize_Func(lobbyBoxArray[i + 1].key);
                    }
                }
            }

            lobbyBoxArray[last].Initialize_Func(row.Key);
            if (Array.TrueForAll(lobbyBoxArray, b => b.isInitialized) && !IsFirstTwoOpened_Func())
            {
                break;
            }
        }

        foreach (var box in lobbyBoxArray)
        {
            box.PlayStateTrigger_Func();
        }
    }

    /// <summary>After a reward: with the first two opened the strip slides on (half way, or all the way when the third is opened too) and refills.</summary>
    public void Scroll_Func()
    {
        if (!IsFirstTwoOpened_Func() || gridRtrf is null)
        {
            return;
        }

        // From now the strip is the slide's, even while it waits for the pointer: a drag or a glide
        // left running would fight the slide and go on over the refilled strip.
        SetScrollable_Func(false);
        isSlidePending = true;
        slideWaitFrom = Runtime.Time.UnscaledTime;
        slideWaitPointer = Runtime.Pointer.Position;
        WantsUpdate = true;
        Update();
    }

    public override void Update()
    {
        if (!isSlidePending)
        {
            WantsUpdate = false;
            return;
        }

        var pointer = Runtime.Pointer.Position;
        if (pointer != slideWaitPointer)
        {
            slideWaitPointer = pointer;
            slideWaitFrom = Runtime.Time.UnscaledTime;
        }

        var isOver = viewRtrf is not null && viewRtrf.ActiveInHierarchy && viewRtrf.ContainsWorldPoint(pointer);
        if (isOver && Runtime.Time.UnscaledTime - slideWaitFrom < SlideWaitSeconds)
        {
            return;
        }

        isSlidePending = false;
        WantsUpdate = false;
        Slide_Func();
    }

    private void Slide_Func()
    {
        if (!IsFirstTwoOpened_Func() || gridRtrf is null)
        {
            SetScrollable_Func(true);
            return;
        }

        var travel = GetTravel_Func();
        var to = lobbyBoxArray[2].state == UI_Lobby_Box.BOX_STATE.OPENED ? -travel : -travel * 0.5f;

        // The wheel may already have moved the strip past the slide's end: it never slides back.
        to = MathF.Min(to, gridRtrf.AnchoredPosition.X);
        scrollTwn?.Kill();
        scrollTwn = Tweens.AnchorMove(gridRtrf, new Vector2(to, gridRtrf.AnchoredPosition.Y), ScrollTime).OnComplete(() =>
        {
            scrollTwn = null;
            SetScrollable_Func(true);
            Refresh_Func();
        });
    }

    /// <summary>How far the strip can slide: its width less the view's.</summary>
    public float GetTravel_Func() => MathF.Max(0f, (gridRtrf?.SizeDelta.X ?? 0f) - (viewRtrf?.SizeDelta.X ?? 0f));

    private void SetScrollable_Func(bool _isOn)
    {
        if (scrollView is not null)
        {
            scrollView.Enabled = _isOn;
        }
    }

    private bool IsFirstTwoOpened_Func() =>
        lobbyBoxArray.Length >= 2
        && lobbyBoxArray[0].state == UI_Lobby_Box.BOX_STATE.OPENED
        && lobbyBoxArray[1].state == UI_Lobby_Box.BOX_STATE.OPENED;
}
