/*
 * Moves the assigned rectangle, or the owner when it is itself a RectNode, by overwriting its
 * anchored position.
 */
using System.Numerics;
using Platform.Ui;

namespace Pemblin.Effect;

/// <summary>Moves an interface rectangle's anchored position to the point.</summary>
public sealed class Effect_SetPos_Rtrft_Script : Effect_SetPos_Script
{
    public RectNode? targetRtrf;

    public override PosType GetPosType => PosType.Rtrf;

    public override void SetPos_Func(Vector2 _pos, Vector2 _layerPos)
    {
        // With no rectangle from either source, the call does nothing.
        if ((targetRtrf ?? Owner as RectNode) is { } rect)
        {
            rect.AnchoredPosition = _pos;
        }
    }

    protected override void OnAttach() => targetRtrf ??= Owner as RectNode;
}
