/*
 * Draws the wave track of a run: marks spread along a line, a boss mark after them and an arrow
 * that slides from mark to mark. UI_Ingame_Manager hides it with Init_Func, then calls
 * Activate_Func per run, ActivateDone_Func once the entrance starts, OnNextWave_Func as waves
 * advance and OnClose_Func at the boss warning. Activate_Func must come before OnNextWave_Func,
 * since it sets maxWave and lays out the marks whose positions ArrowSpot reads. One tween and one
 * routine move the arrow, so both are stopped before a new run or on hiding.
 */
using System.Collections;
using System.Globalization;
using Platform.Animation;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;

/// <summary>The stage number and one mark per wave plus the boss, with an arrow on the current wave.</summary>
public sealed class UI_StageProgress_Script : Behaviour
{
    private const float ArrowMoveTime = 1f;

    public Node? groupObj;
    public Label? stageLabel;
    public Label? stageCaptionLabel;
    public UI_StageProgressElem_Script[] elemClassArr = [];
    public UI_StageProgressElem_Script? bossElemClass;
    public RectNode? arrowTrf;
    public ClipPlayer? anim;
    public int maxWave;

    /// <summary>Canvas units between the centres of two marks; the shown marks sit centred on the track.</summary>
    public float markSpacing = 84f;

    /// <summary>The wave the arrow points at, or −1 before a run.</summary>
    public int CurrentWave { get; private set; } = -1;

    private Tween? arrowTwn;

    public void Init_Func() => (groupObj ?? Owner).SetActive(false);

    private bool isLangAttached;

    private void RefreshTexts_Func()
    {
        if (stageCaptionLabel is not null)
        {
            stageCaptionLabel.Text = HudTexts.Get_Func("Lo_Stage");
        }
    }

    public void Activate_Func(int _stageID, int _maxWave)
    {
        (groupObj ?? Owner).SetActive(true);
        if (stageLabel is not null)
        {
            // Stage IDs count from 0 and players see them from 1, so ID 0 reads "1".
            stageLabel.Text = (_stageID + 1).ToString(CultureInfo.InvariantCulture);
        }

        RefreshTexts_Func();
        // Activate_Func runs for each run, so the flag keeps the language callback from being
        // attached again.
        if (!isLangAttached)
        {
            isLangAttached = true;
            LanguageRefresh.Attach_Func(groupObj ?? Owner, RefreshTexts_Func);
        }

        // More waves than marks cannot be drawn; the extra ones simply share the last mark.
        maxWave = Math.Max(1, _maxWave);
        for (var i = 0; i < elemClassArr.Length; i++)
        {
            var elem = elemClassArr[i];
            elem.Owner.SetActive(i == 0 || i < maxWave);
            elem.Set_Func(false, false);
        }

        if (elemClassArr.Length > 0)
        {
            elemClassArr[0].Set_Func(true, false);
        }

        if (bossElemClass is not null)
        {
            bossElemClass.Owner.SetActive(true);
            bossElemClass.Set_Func(false, false);
        }

        LayoutMarks_Func();

        CurrentWave = 0;
        arrowTwn?.Kill();
        // A placement still waiting from an earlier activation is dropped, so only the new one
        // sets the arrow.
        StopAllRoutines();
        if (Owner.ActiveInHierarchy)
        {
            StartRoutine(PlaceArrow_Cor());
        }
        anim?.Hold(anim.DefaultClip, false);
    }

    public void ActivateDone_Func() => anim?.Play();

    public void OnClose_Func() => anim?.PlayBackwards(anim.DefaultClip);

    public void OnNextWave_Func(int _nextWaveID)
    {
        // Wave 0 is set up by Activate_Func. With 5 marks and 8 waves, IDs 5 to 7 return here, and
        // the arrow and CurrentWave stay at 4.
        if (_nextWaveID <= 0 || _nextWaveID >= elemClassArr.Length || _nextWaveID >= maxWave)
        {
            return;
        }

        // Only the mark just before is cleared, so waves have to arrive one by one; a skipped mark
        // would stay as it was.
        elemClassArr[_nextWaveID - 1].Set_Func(true, true);
        elemClassArr[_nextWaveID].Set_Func(true, false);
        CurrentWave = _nextWaveID;
        if (arrowTrf is not null)
        {
            arrowTwn?.Kill();
            arrowTwn = Tweens.AnchorMove(arrowTrf, ArrowSpot(_nextWaveID), ArrowMoveTime);
        }
    }

    /// <summary>
    /// CurrentWave and the marks keep their last state until the next Activate_Func resets them.
    /// </summary>
    public void Deactivate_Func(bool _isInit)
    {
        arrowTwn?.Kill();
        StopAllRoutines();
        (groupObj ?? Owner).SetActive(false);
    }

    private void LayoutMarks_Func()
    {
        var shown = Math.Min(maxWave, elemClassArr.Length);
        // The boss takes one more slot, so the row spans shown gaps. With 3 waves at 84, the marks
        // sit at -126, -42 and 42, and the boss at 126.
        var start = -shown * markSpacing * 0.5f;
        for (var i = 0; i < shown; i++)
        {
            Move(elemClassArr[i].Owner, start + (i * markSpacing));
        }

        if (bossElemClass is not null)
        {
            Move(bossElemClass.Owner, start + (shown * markSpacing));
        }

        static void Move(Node _mark, float _x)
        {
            if (_mark is RectNode rect)
            {
                rect.AnchoredPosition = new System.Numerics.Vector2(_x, rect.AnchoredPosition.Y);
            }
        }
    }

    /// <summary>
    /// Takes X from the mark and keeps the arrow's own height. Callers check arrowTrf for null and
    /// the index range first.
    /// </summary>
    private System.Numerics.Vector2 ArrowSpot(int _waveID)
    {
        var mark = (RectNode)elemClassArr[_waveID].Owner;
        return new System.Numerics.Vector2(mark.AnchoredPosition.X, arrowTrf!.AnchoredPosition.Y);
    }

    // The marks are laid out by the frame that shows them, so the arrow waits one frame.
    private IEnumerator PlaceArrow_Cor()
    {
        yield return null;
        if (arrowTrf is not null && elemClassArr.Length > 0)
        {
            arrowTrf.AnchoredPosition = ArrowSpot(0);
        }
    }
}
