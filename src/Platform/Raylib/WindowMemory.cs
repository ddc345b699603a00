using System.Globalization;
using System.Text;
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Raylib;

/// <summary>
/// The window as the player left it (where, how big, fullscreen or not), in one line of a small
/// file beside the save. A file that cannot be read is the same as none: the window opens as new.
/// </summary>
public static class WindowMemory
{
    private const string Tag = "window";

    public static (WindowRect Rect, bool Fullscreen)? Read(string path)
    {
        try
        {
            // Only a plain file is read: a pipe left at that name would wait for a writer for ever.
            return FileKind.Of(path) == FileKind.Entry.Regular ? Parse(File.ReadAllText(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The line's fields; null for anything but five whole numbers after the tag and a sane size.</summary>
    public static (WindowRect Rect, bool Fullscreen)? Parse(string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length != 6 || parts[0] != Tag)
        {
            return null;
        }

        var numbers = new int[5];
        for (var i = 0; i < numbers.Length; i++)
        {
            if (!int.TryParse(parts[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }

        if (numbers[2] <= 0 || numbers[3] <= 0 || numbers[4] is not (0 or 1))
        {
            return null;
        }

        return (new WindowRect(numbers[0], numbers[1], numbers[2], numbers[3]), numbers[4] == 1);
    }

    public static string Format(in WindowRect rect, bool fullscreen) =>
        string.Create(CultureInfo.InvariantCulture, $"{Tag} {rect.X} {rect.Y} {rect.Width} {rect.Height} {(fullscreen ? 1 : 0)}\n");

    /// <summary>Writes it; a failure is logged once and costs nothing but the next launch's placement.</summary>
    public static void Write(string path, in WindowRect rect, bool fullscreen)
    {
        try
        {
            AtomicFile.Replace(path, Encoding.ASCII.GetBytes(Format(rect, fullscreen)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the window's place could not be kept: {e.Message}");
        }
    }
}
