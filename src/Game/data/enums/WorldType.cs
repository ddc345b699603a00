/// <summary>The three worlds a stage can belong to.</summary>
public enum WorldType
{
    None = 0,
    Grass = 1,
    Snow = 2,
    Lava = 3,
}
