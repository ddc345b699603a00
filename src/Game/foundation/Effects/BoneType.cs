namespace Pemblin.Effect;

/// <summary>Where on a character an effect sits; only the character's own origin is defined.</summary>
public enum BoneType
{
    None = 0,
}
