using System.Numerics;

namespace Platform.Raylib;

/// <summary>
/// Where the window opens: the first time at the largest tidy scale of the portrait canvas that
/// fits the monitor's work area with the window's frame (title bar included), later where the
/// player left it, pulled back onto the screen when the screen has changed since.
/// </summary>
public static class WindowPlacement
{
    /// <summary>Room kept above the client area for the title bar, which the desktop adds outside it.</summary>
    public const int TitleBar = 40;

    /// <summary>Room kept on the other sides for the frame's borders.</summary>
    public const int Border = 8;

    /// <summary>The smallest client area: a third of the canvas, where its smallest text is still read.</summary>
    public static readonly (int Width, int Height) ReadableMinimum = (360, 640);

    // Tidy fractions of the canvas: its art and text land on whole pixels more often than at any scale.
    private static readonly float[] Scales = [1f, 0.75f, 2f / 3f, 0.6f, 0.5f, 0.45f, 0.4f, 0.375f, 1f / 3f, 0.3f, 0.25f, 0.2f];

    /// <summary>The first window: no larger than <paramref name="preferred"/>, centred in the work area.</summary>
    public static WindowRect First(in WindowRect work, Vector2 canvas, (int Width, int Height) preferred)
    {
        var (availWidth, availHeight) = Available(work);
        var fit = MathF.Min(availWidth / canvas.X, availHeight / canvas.Y);
        var wanted = MathF.Min(preferred.Width / canvas.X, preferred.Height / canvas.Y);
        var scale = fit;
        foreach (var s in Scales)
        {
            if (s <= fit + 1e-4f && s <= wanted + 1e-4f)
            {
                scale = s;
                break;
            }
        }

        var width = Math.Max(1, (int)MathF.Round(canvas.X * scale));
        var height = Math.Max(1, (int)MathF.Round(canvas.Y * scale));
        return Centred(work, width, height);
    }

    /// <summary>
    /// A remembered window brought back whole: no smaller than the minimum, no larger than the work
    /// area, and moved so its title bar is on the screen (a monitor unplugged since puts it back).
    /// </summary>
    public static WindowRect Restore(in WindowRect saved, in WindowRect work)
    {
        var (availWidth, availHeight) = Available(work);
        var (minWidth, minHeight) = Minimum(work);
        var width = Math.Clamp(saved.Width, minWidth, Math.Max(minWidth, availWidth));
        var height = Math.Clamp(saved.Height, minHeight, Math.Max(minHeight, availHeight));
        var x = Math.Clamp(saved.X, work.X + Border, Math.Max(work.X + Border, work.Right - Border - width));
        var y = Math.Clamp(saved.Y, work.Y + TitleBar, Math.Max(work.Y + TitleBar, work.Bottom - Border - height));
        return new WindowRect(x, y, width, height);
    }

    /// <summary>The smallest the player may make it: readable, unless the screen itself is smaller.</summary>
    public static (int Width, int Height) Minimum(in WindowRect work)
    {
        var (availWidth, availHeight) = Available(work);
        var (width, height) = ReadableMinimum;
        var shrink = MathF.Min(1f, MathF.Min((float)availWidth / width, (float)availHeight / height));
        return (Math.Max(90, (int)(width * shrink)), Math.Max(160, (int)(height * shrink)));
    }

    private static (int Width, int Height) Available(in WindowRect work) =>
        (Math.Max(1, work.Width - (2 * Border)), Math.Max(1, work.Height - TitleBar - Border));

    private static WindowRect Centred(in WindowRect work, int width, int height)
    {
        var (availWidth, availHeight) = Available(work);
        var x = work.X + Border + Math.Max(0, (availWidth - width) / 2);
        var y = work.Y + TitleBar + Math.Max(0, (availHeight - height) / 2);
        return new WindowRect(x, y, width, height);
    }
}
