using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Keeps big native buffers (decoded pages, glyph atlases, the software renderer's texture
/// storage) in their own mappings, so each is handed back to the system when it is freed.
/// </summary>
internal static partial class NativeHeap
{
    // glibc raises its mapping threshold to the size of each big block freed, so after the first
    // page is uploaded every later decode lands in the heap, and the heap keeps those pages
    // resident long after they were freed: some 50 MB at the title. A fixed threshold stops that.
    private const int MmapThreshold = -3;
    private const int LargeBuffer = 1 << 20;

    private static int applied;

    /// <summary>Sets the threshold once per process; elsewhere than glibc nothing changes.</summary>
    public static void ReturnLargeBuffers()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref applied, 1) == 1)
        {
            return;
        }

        try
        {
            _ = SetOption(MmapThreshold, LargeBuffer);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl) sizes its mappings itself.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
