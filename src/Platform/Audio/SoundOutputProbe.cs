namespace Platform.Audio;

/// <summary>
/// Looks for something to play sound on before the mixer is asked to start. Starting it on a
/// machine with no sound card fills the error stream with the sound library's complaints, one
/// per device it tries, before it gives up anyway; the game says once that it runs silently instead.
/// </summary>
public static class SoundOutputProbe
{
    private const string AlsaCards = "/proc/asound/cards";

    /// <summary>Set to "off" to ask the mixer whatever the machine looks like (its paced null backend in tests).</summary>
    public const string SwitchVariable = "AUDIO_PROBE";

    /// <summary>False only where we can tell there is no output: a Linux machine with no sound card and no sound server.</summary>
    public static bool MayHaveOutput()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(SwitchVariable) == "off")
        {
            return true;
        }

        return MayHaveOutput(ReadOrNull(AlsaCards), SoundServerReachable());
    }

    /// <summary>
    /// A sound server (PulseAudio or PipeWire, perhaps on another machine) plays without a card
    /// of ours; otherwise the kernel's card list must name one. Its lines for a card start with
    /// the card's number; an empty machine says "--- no soundcards ---".
    /// </summary>
    public static bool MayHaveOutput(string? alsaCards, bool soundServer)
    {
        if (soundServer)
        {
            return true;
        }

        if (alsaCards is null)
        {
            return false;
        }

        foreach (var line in alsaCards.Split('\n'))
        {
            var text = line.TrimStart();
            if (text.Length > 0 && char.IsAsciiDigit(text[0]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool SoundServerReachable()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    private static string? ReadOrNull(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
