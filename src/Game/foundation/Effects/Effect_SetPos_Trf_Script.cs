using System.Numerics;
using Platform.Scene;

namespace Pemblin.Effect;

/// <summary>Moves a node to the point, in its parent's space or in the layer's.</summary>
public sealed class Effect_SetPos_Trf_Script : Effect_SetPos_Script
{
    public Node? targetTrf;
    public Space space = Space.World;

    public override PosType GetPosType => PosType.Trf;

    public override void SetPos_Func(Vector2 _pos, Vector2 _layerPos)
    {
        var target = targetTrf ?? Owner;
        if (space == Space.Self)
        {
            target.LocalPosition = _pos;
        }
        else
        {
            target.Position = _pos;
        }
    }

    protected override void OnAttach() => targetTrf ??= Owner;
}
