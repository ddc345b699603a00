/*
 * Selects a Material's shading; the kind is fixed when the Material is built.
 */
namespace Platform.Graphics;

public enum MaterialKind
{
    HitTint,
    Outline,
    Dissolve,
    Grayscale,
}
