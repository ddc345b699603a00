using System.Collections;
using Platform.Animation;
using Platform.Loop;
using Platform.Scene;

/// <summary>
/// The screen at launch: the intro plays, the terms come up on a first launch, and after a short
/// wait the lobby opens and the title removes itself. A click skips the intro, and once the
/// terms are agreed it skips the wait too: a desktop player expects a click to get on.
/// </summary>
public class UI_Title_Script : UI_Popup_Script
{
    public const string NextEventName = nameof(CallAni_Next_Func);

    public ClipPlayer? anim;
    public AnimationClip? introClip;
    public AnimationClip? idleClip;
    public UI_Terms_Script? ui_Terms;
    public float waitTime;

    /// <summary>The "click to start" line, shown once nothing stands between the player and the lobby.</summary>
    public Node? promptObj;

    private bool isIntroDone;
    private bool isSkipWait;
    private bool isLeft;
    private bool isWaitOver;

    public bool IsIntroDone => isIntroDone;

    /// <summary>True once the terms are agreed and the wait has run out (or was clicked away).</summary>
    public bool IsWaitOver => isWaitOver;

    /// <summary>True once the lobby has been opened (the title is gone, or going).</summary>
    public bool IsLeft => isLeft;

    /// <summary>Hides the title of <paramref name="_canvas"/>, as a run that starts straight from it does; its click stops taking presses.</summary>
    public static void StepAside_Func(Node _canvas)
    {
        foreach (var child in ScreenLayers.Get_Func(_canvas, ScreenLayer.Screens).Children)
        {
            if (child.GetComponent<UI_Title_Script>() is not null)
            {
                child.SetActive(false);
            }
        }
    }

    /// <summary>Shows the title and plays the intro; the terms start hidden.</summary>
    public override void Activate_Func()
    {
        // On the Esc list, so the lobby's own Esc action (set up behind the title) cannot run while the title is up.
        base.Activate_Func();
        ui_Terms?.Init_Func();
        promptObj?.SetActive(false);
        if (anim is not null && introClip is not null)
        {
            anim.Play(introClip);
        }
        else
        {
            CallAni_Next_Func();
        }
    }

    /// <summary>Esc on the title does nothing: it is the screen, not a popup to dismiss, and it stays first in line.</summary>
    public override void OnEscape_Func() => UI_Escape_Script.Instance.Push_Func(this);

    /// <summary>The intro's end event: idle, then the terms on a first launch, then the wait.</summary>
    public void CallAni_Next_Func()
    {
        if (isIntroDone)
        {
            return;
        }

        isIntroDone = true;
        if (anim is not null && idleClip is not null)
        {
            anim.Play(idleClip);
        }

        var common = UserSystem_Manager.Instance.common;
        var define = DataBase_Manager.Instance.GetDefine;
        if (common.IsTermsAgreed())
        {
            waitTime = define.titleWaitTime;
        }
        else
        {
            waitTime = define.titleWaitTime_AgreeTerm;
            ui_Terms?.Activate_Func();
        }

        StartRoutine(Wait_Cor());
    }

    /// <summary>The title's click: during the intro it jumps to its end, after the terms it cuts the wait short.</summary>
    public void CallBtn_Skip_Func()
    {
        if (!isIntroDone)
        {
            if (anim is not null && introClip is not null)
            {
                anim.Hold(introClip, true);
            }

            CallAni_Next_Func();
            return;
        }

        if (UserSystem_Manager.Instance.common.IsTermsAgreed())
        {
            isSkipWait = true;
        }
    }

    private static Node GetRoot_Func(Node _node)
    {
        while (_node.Parent is { } parent)
        {
            _node = parent;
        }

        return _node;
    }

    private IEnumerator Wait_Cor()
    {
        var common = UserSystem_Manager.Instance.common;
        while (!common.IsTermsAgreed())
        {
            yield return null;
        }

        promptObj?.SetActive(true);
        for (var waited = 0f; waited < waitTime && !isSkipWait; waited += Runtime.Time.DeltaTime)
        {
            yield return null;
        }

        OpenLobby_Func();
    }

    private void OpenLobby_Func()
    {
        isWaitOver = true;
        // A title shown on its own (the gallery) has nowhere to go, and stays; a lobby left behind
        // by an earlier game on another canvas is not this title's to open.
        if (UI_LobbySystem_Manager.Instance is not { } lobby || GetRoot_Func(lobby.Owner) != GetRoot_Func(Owner))
        {
            return;
        }

        isLeft = true;
        lobby.Activate_Func(UI_StageResult_Script.IngameResult.None, true);
        OnceSystem_Manager.Instance.Activate_Func();
        lobby.Activate_TitleCall_Func();
        Owner.Destroy();
    }
}
