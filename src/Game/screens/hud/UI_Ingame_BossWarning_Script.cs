using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>The boss warning; its animation spawns the boss and then ends the warning.</summary>
public sealed class UI_Ingame_BossWarning_Script : Behaviour
{
    [ThreadStatic]
    private static UI_Ingame_BossWarning_Script? playing;

    public Node? groupObj;
    public ClipPlayer? anim;
    public Label? nameLabel;
    public IIngameHudLinks? links;

    private bool isSpawned;
    private bool isDone;

    /// <summary>Whether a boss banner is on screen now; other messages wait for it.</summary>
    public static bool IsPlaying => playing is { IsDestroyed: false, anim.IsPlaying: true } p && p.Owner.ActiveInHierarchy;

    public void Init_Func(IIngameHudLinks _links)
    {
        links = _links;
        Deactivate_Func(true);
    }

    public void Activate_Func(string _bossNameStr)
    {
        (groupObj ?? Owner).SetActive(true);
        if (nameLabel is not null)
        {
            nameLabel.Text = _bossNameStr;
        }

        isSpawned = false;
        isDone = false;
        anim?.Play();
        playing = this;
        SetNoticeHidden(true);
    }

    public void Deactivate_Func(bool _isInit)
    {
        anim?.Stop();
        (groupObj ?? Owner).SetActive(false);
        SetNoticeHidden(false);
    }

    // The board's reshuffle notice keeps counting under the banner but is not drawn beside it: one
    // message at a time, and the banner is the one that matters.
    private static void SetNoticeHidden(bool _isHidden)
    {
        if (IngameSystem_Manager.Instance?.tileSystem_Manager?.noticeRtrf is not { } notice)
        {
            return;
        }

        var group = notice.GetComponent<CanvasGroup>() ?? notice.AddComponent<CanvasGroup>();
        group.Alpha = _isHidden ? 0f : 1f;
    }

    // Each event acts once per warning, whatever the clip does.
    public void CallAni_BossSpawn_Func()
    {
        if (isSpawned)
        {
            return;
        }

        // Set before the call out, so a second event arriving during it returns early and cannot
        // spawn the boss twice.
        isSpawned = true;
        links?.OnBossSpawn_Func();
    }

    public void CallAni_Done_Func()
    {
        if (isDone)
        {
            return;
        }

        isDone = true;
        SetNoticeHidden(false);
        links?.OnBossWarningDone_Func();
    }
}
