/*
 * Shows the boss's name with a warning clip and reports two moments through the links: the boss
 * spawn and the end of the warning. Activate_Func rearms both reports and plays the clip. The end
 * report does not hide the warning; that takes Deactivate_Func.
 */
using Platform.Animation;
using Platform.Scene;
using Platform.Ui;

/// <summary>The boss warning; its animation spawns the boss and then ends the warning.</summary>
public sealed class UI_Ingame_BossWarning_Script : Behaviour
{
    public Node? groupObj;
    public ClipPlayer? anim;
    public Label? nameLabel;
    public IIngameHudLinks? links;

    private bool isSpawned;
    private bool isDone;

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

        // Cleared before Play, so an event raised as the clip starts is not taken for a repeat.
        isSpawned = false;
        isDone = false;
        anim?.Play();
    }

    public void Deactivate_Func(bool _isInit)
    {
        anim?.Stop();
        (groupObj ?? Owner).SetActive(false);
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
        links?.OnBossWarningDone_Func();
    }
}
