using Platform.Loop;

namespace Game.Tests.battle;

internal static class HostFrames
{
    /// <summary>Runs <paramref name="frames"/> frames of the host's frame length (its own Step takes seconds).</summary>
    public static void Frames(this HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
        }
    }
}
