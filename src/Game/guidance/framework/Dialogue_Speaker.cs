using Platform.Scene;

namespace Pemblin.Dialogue;

/// <summary>A speaker's picture in the box; the shipped speakers only show or hide themselves.</summary>
public class Dialogue_Speaker : Behaviour
{
    public Node? speakerObj;

    public string lastAniTrigger = string.Empty;

    public bool IsShown => (speakerObj ?? Owner).ActiveSelf;

    public virtual void Activate_Func(string _aniTrigger)
    {
        lastAniTrigger = _aniTrigger;
        (speakerObj ?? Owner).SetActive(true);
    }

    public virtual void Deactivate_Func() => (speakerObj ?? Owner).SetActive(false);
}
