using System.Numerics;
using Pemblin.Dialogue;
using Platform.Tweening;
using Platform.Ui;

/// <summary>The game's dialogue box: lines may lower its content group, and it moves off a highlighted frame it would cover.</summary>
public sealed class UI_Dialogue_Script : Pemblin.Dialogue.UI_Dialogue_Script
{
    /// <summary>How long the content group takes to reach a line's offset.</summary>
    public const float ContentTweenTime = 0.5f;

    public RectNode? contentGroupRtrf;

    private float lineOffset;

    public override void Activate_Func(IDialogueData _data)
    {
        base.Activate_Func(_data);
        lineOffset = _data is DialogueData line ? line.contentGroupPosY : 0f;
        Place_Func();
    }

    /// <summary>Moves the box to its line's place, or out from over the highlighted frame when it would cover it.</summary>
    public void Place_Func()
    {
        if (contentGroupRtrf is null || !IsShown)
        {
            return;
        }

        var rect = contentGroupRtrf;
        var focus = UI_Focus_Manager.Instance?.GetFocusRect ?? default;
        var offset = DialoguePlacement.GetOffset_Func(lineOffset, focus, DialogueTemplates.PanelTop, DialogueTemplates.PanelHeight);
        var from = rect.SizeDelta;
        var to = new Vector2(0f, -offset);
        if (from == to)
        {
            return;
        }

        Tweens.Kill(rect);
        var t = 0f;
        Tweens.To(() => t, v =>
        {
            t = v;
            rect.SizeDelta = Vector2.Lerp(from, to, v);
        }, 1f, ContentTweenTime, rect);
    }
}
