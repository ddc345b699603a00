using System.Diagnostics;
using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>
/// The desktop's own opener: <c>xdg-open</c> on Linux, <c>open</c> on macOS, the shell's file
/// association on Windows. The address goes over as one argument of an argument list, never
/// through a shell command line, so nothing in it can become a command.
/// </summary>
public sealed class SystemUriOpener : IUriOpener
{
    public bool Open(string uri)
    {
        if (!UriOpenerPolicy.IsAllowed(uri, out var parsed))
        {
            Log.Warning($"not opening \"{uri}\": only https and mailto addresses leave the game");
            return false;
        }

        var address = parsed!.AbsoluteUri;
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
            {
                start = new ProcessStartInfo(address) { UseShellExecute = true };
            }
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(address);
                start.RedirectStandardOutput = true;
                start.RedirectStandardError = true;
            }

            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"could not open {parsed.Scheme} address: {e.Message}");
            return false;
        }
    }
}
