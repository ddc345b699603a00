using System.Numerics;
using Pemblin.Dialogue;
using Platform.Tweening;
using Platform.Ui;

/// <summary>The game's dialogue box: lines may lower its content group to clear what a tutorial points at.</summary>
public sealed class UI_Dialogue_Script : Pemblin.Dialogue.UI_Dialogue_Script
{
    /// <summary>How long the content group takes to reach a line's offset.</summary>
    public const float ContentTweenTime = 0.5f;

    public RectNode? contentGroupRtrf;

    public override void Activate_Func(IDialogueData _data)
    {
        base.Activate_Func(_data);
        if (contentGroupRtrf is null)
        {
            return;
        }

        var rect = contentGroupRtrf;
        var from = rect.SizeDelta;
        var to = new Vector2(0f, -(_data is DialogueData line ? line.contentGroupPosY : 0f));
        Tweens.Kill(rect);
        var t = 0f;
        Tweens.To(() => t, v =>
        {
            t = v;
            rect.SizeDelta = Vector2.Lerp(from, to, v);
        }, 1f, ContentTweenTime, rect);
    }
}
