using System.Numerics;
using Platform.Scene;

namespace Pemblin.Effect;

/// <summary>Places an effect: on a scene node or on an interface rectangle.</summary>
public abstract class Effect_SetPos_Script : Component
{
    public enum PosType
    {
        None = 0,
        Trf = 10,
        Rtrf = 20,
    }

    public abstract PosType GetPosType { get; }

    /// <summary>Puts the effect at <paramref name="_pos"/>; <paramref name="_layerPos"/> is the followed character's own position.</summary>
    public abstract void SetPos_Func(Vector2 _pos, Vector2 _layerPos);
}
