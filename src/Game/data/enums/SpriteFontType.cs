/// <summary>The sprite fonts of damage numbers; <see cref="Number"/> is the mask of the digit colours.</summary>
public enum SpriteFontType
{
    None = 0,
    White = 10,
    Green = 20,
    Red = 30,
    Purple = 40,
    Number = 62,
    Miss = 100,
    Plus = 110,
}
