using System.Runtime.CompilerServices;
using Platform.Text;

namespace Platform.Raylib;

/// <summary>Offers the native layer's services to the rest of the platform as soon as it loads.</summary>
internal static class NativeLayer
{
    // The native font loader needs no window, so headless runs and tests lay text out with the
    // same metrics as the window; installing it here keeps every other folder free of the layer.
#pragma warning disable CA2255 // a module initializer is exactly the hook wanted: nothing may run before it
    [ModuleInitializer]
    internal static void Install() => GlyphRasterizer.Current ??= RaylibGlyphRasterizer.Instance;
#pragma warning restore CA2255
}
