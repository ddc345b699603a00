namespace Platform.Scene;

/// <summary>Which space a position is given in.</summary>
public enum Space
{
    Self,
    World,
}
