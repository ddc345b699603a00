using Platform.Graphics;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// Something drawn inside a <see cref="RectNode"/>: a colour, the alpha of the canvas groups
/// above it, a button's pressed tint, and whether touches stop on it.
/// </summary>
public abstract class Graphic : Behaviour, IDrawable, IColorTarget, IOpaqueCover
{
    private Vertex[] vertices = new Vertex[6];

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied into the colour; buttons use it for their pressed and disabled looks.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Touches that land on this graphic stop here (and reach the nearest button above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public Material? Material { get; set; }

    /// <summary>
    /// Declares that this graphic's sprite (or plain colour) has no transparent texel in its
    /// rectangle, so whatever it hides need not be drawn: a full-screen page, a backdrop. It only
    /// counts while it really does hide: drawn, opaque after its tint and canvas groups, unrotated.
    /// </summary>
    public bool Opaque { get; set; }

    public RectNode Rect => (RectNode)Owner;

    /// <summary>The alpha of every canvas group from this node up to the root.</summary>
    public float InheritedAlpha
    {
        get
        {
            var alpha = 1f;
            for (var n = Node; n is not null; n = n.Parent)
            {
                if (n.GetComponent<CanvasGroup>() is { } group)
                {
                    alpha *= group.Alpha;
                }
            }

            return alpha;
        }
    }

    /// <summary>The colour to draw with: own colour, tint and group alpha.</summary>
    protected Color DrawColor => MeshWriter.MultiplyAlpha(MeshWriter.Multiply(Color, Tint), InheritedAlpha);

    public void Draw(IRenderer renderer)
    {
        var color = DrawColor;
        if (color.A == 0)
        {
            return;
        }

        DrawGraphic(renderer, color);
    }

    protected abstract void DrawGraphic(IRenderer renderer, Color color);

    public Rect CanvasBounds => Rect.WorldBounds;

    public bool TryGetCover(out Rect canvasRect)
    {
        canvasRect = default;
        if (!Opaque || !Enabled || Material is not null || !FillsRect || DrawColor.A != 255)
        {
            return false;
        }

        // Rotated or skewed, its bounding box would claim corners it does not cover.
        var m = Owner.WorldMatrix;
        if (m.M12 != 0f || m.M21 != 0f)
        {
            return false;
        }

        canvasRect = Rect.WorldBounds;
        return canvasRect.Width > 0 && canvasRect.Height > 0;
    }

    /// <summary>Whether the graphic draws over all of its rectangle (a part-way fill does not).</summary>
    protected virtual bool FillsRect => true;

    /// <summary>A buffer of at least <paramref name="count"/> vertices owned by this graphic.</summary>
    protected Vertex[] Vertices(int count)
    {
        MeshWriter.Ensure(ref vertices, count);
        return vertices;
    }

    protected override void OnAttach()
    {
        if (Owner is not RectNode)
        {
            throw new InvalidOperationException($"{GetType().Name} needs a RectNode; '{Owner.Name}' is a plain node");
        }
    }
}
