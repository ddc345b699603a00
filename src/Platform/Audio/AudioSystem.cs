using Platform.Diagnostics;

namespace Platform.Audio;

/// <summary>The process's audio device: silent until the window host opens a real one, and silent for good when that fails.</summary>
public static class AudioSystem
{
    private static IAudioDevice device = new NullAudioDevice();
    private static bool toldSilent;

    public static IAudioDevice Device => device;

    /// <summary>Where the game's sound effects are mixed; whichever device is in use plays it.</summary>
    public static EffectMixer Effects { get; } = new();

    /// <summary>Installs the device the host opened (or the silent one), saying once in the log when the game runs silent.</summary>
    public static void Use(IAudioDevice newDevice)
    {
        if (!ReferenceEquals(device, newDevice))
        {
            device.Dispose();
        }

        device = newDevice;
        newDevice.AttachEffects(Effects);
        if (newDevice.IsSilent && !toldSilent)
        {
            toldSilent = true;
            Log.Warning("no sound device: the game runs silently");
        }
    }
}
