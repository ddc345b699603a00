namespace Pemblin.TileSystem;

/// <summary>An axis of the board.</summary>
public enum WayType
{
    None = 0,

    /// <summary>Horizontal, along x.</summary>
    Side = 10,

    /// <summary>Vertical, along y.</summary>
    Exid = 20,
}
