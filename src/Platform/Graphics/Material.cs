namespace Platform.Graphics;

/// <summary>
/// How a sprite is shaded beyond its tint. Materials are plain values the game may change every
/// frame (a dissolve's progress, a hit flash); the window backend maps each kind to a shader.
/// </summary>
public sealed class Material
{
    public Material(MaterialKind kind)
    {
        Kind = kind;
    }

    public MaterialKind Kind { get; }

    /// <summary>Hit tint: the colour mixed in; outline: the line colour; dissolve: the burning edge.</summary>
    public Color EffectColor { get; set; } = Color.White;

    /// <summary>Hit tint mix and grayscale strength, 0..1.</summary>
    public float Amount { get; set; } = 1f;

    /// <summary>Outline width in texels.</summary>
    public float Width { get; set; } = 2f;

    public float DissolveSeed { get; set; }

    /// <summary>0 = whole, 1 = gone.</summary>
    public float DissolveProgress { get; set; }

    public static Material HitTint(Color color, float amount = 1f) => new(MaterialKind.HitTint) { EffectColor = color, Amount = amount };

    public static Material Outline(Color color, float width = 2f) => new(MaterialKind.Outline) { EffectColor = color, Width = width };

    public static Material Dissolve(float seed, float progress = 0f) =>
        new(MaterialKind.Dissolve) { DissolveSeed = seed, DissolveProgress = progress, EffectColor = new Color(255, 150, 40) };

    public static Material Grayscale(float amount = 1f) => new(MaterialKind.Grayscale) { Amount = amount };
}
