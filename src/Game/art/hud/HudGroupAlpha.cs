using Platform.Graphics;
using Platform.Scene;
using Platform.Ui;

/// <summary>
/// Lets an animation clip fade a whole group: the clip's alpha track writes a colour, and this
/// hands its alpha to the canvas group on the same node.
/// </summary>
public sealed class HudGroupAlpha : Component, IColorTarget
{
    public CanvasGroup? group;

    public Color Color
    {
        get => Color.White.WithAlpha(group?.Alpha ?? 1f);
        set
        {
            if (group is not null)
            {
                group.Alpha = value.A / 255f;
            }
        }
    }

    /// <summary>Adds a canvas group and its fader to the node.</summary>
    public static HudGroupAlpha AddTo_Func(Node _node)
    {
        var fader = _node.AddComponent<HudGroupAlpha>();
        fader.group = _node.GetComponent<CanvasGroup>() ?? _node.AddComponent<CanvasGroup>();
        return fader;
    }
}
