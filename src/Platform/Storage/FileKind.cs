using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>
/// What sits at a path, asked without opening it: opening a FIFO for reading waits for a writer
/// that never comes, and a device can read forever, so only a regular file is ever opened.
/// </summary>
internal static partial class FileKind
{
    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int LinkType = 0xA000;

    private static bool hasStatx = OperatingSystem.IsLinux();

    /// <summary>Nothing there, a regular file, or something else (a folder, a FIFO, a device, a socket, a dangling link).</summary>
    public static Entry Of(string path)
    {
        if (!Path.Exists(path) && !File.Exists(path) && new FileInfo(path).LinkTarget is null)
        {
            return Entry.None;
        }

        if (hasStatx && TryStatType(path) is { } type)
        {
            return type == RegularType ? Entry.Regular : Entry.Other;
        }

        // Without statx only folders are told apart, which is what the other systems can give.
        return File.Exists(path) && !Directory.Exists(path) ? Entry.Regular : Entry.Other;
    }

    // statx's buffer has one layout on every Linux architecture, unlike stat's.
    private static int? TryStatType(string path)
    {
        var buffer = new byte[256];
        try
        {
            if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0)
            {
                // A symbolic link whose target is gone: not a file to read, but an entry to move aside.
                return Statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, buffer) == 0 ? LinkType : null;
            }
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            hasStatx = false;
            return null;
        }

        return BitConverter.ToUInt16(buffer, 28) & TypeMask;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int dirFd, string path, int flags, uint mask, [Out] byte[] buffer);

    public enum Entry
    {
        None,
        Regular,
        Other,
    }
}
