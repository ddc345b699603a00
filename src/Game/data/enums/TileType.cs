/// <summary>Tile colours; the declaration order is the colour order of every board walk.</summary>
public enum TileType
{
    None = 0,
    Red = 10,
    Orange = 20,
    Yellow = 30,
    Green = 40,
    Blue = 50,
    Pink = 60,
    Navy = 70,
    Black = 80,
}
