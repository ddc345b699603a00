namespace Platform.Animation;

/// <summary>What a clip track drives on its node. Colour and alpha go to the node's tinted component; sprite to its sprite holder.</summary>
public enum ClipProperty
{
    Position,
    Rotation,
    Scale,
    Color,
    Alpha,
    Sprite,
    Active,
}
