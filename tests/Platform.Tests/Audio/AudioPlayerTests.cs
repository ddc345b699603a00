/*
 * Checks that an AudioPlayer keeps its playing state and volume with a NullAudioDevice, which
 * produces no sound.
 */
using Platform.Audio;
using Platform.Scene;

namespace Platform.Tests.Audio;

public sealed class AudioPlayerTests
{
    [Fact]
    public void Without_a_sound_card_players_keep_their_state_and_refuse_missing_files()
    {
        var device = new NullAudioDevice();
        // A font serves as the clip: this device needs the file to exist but does not require
        // audio in it.
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf");
        var clip = device.LoadClip(path);
        var node = new Node("Bgm");
        var player = node.AddComponent<AudioPlayer>();

        player.Play(clip, loop: true);
        player.Mute = true;
        // Above the range on purpose; the volume is held to 1.
        player.Volume = 3f;

        Assert.True(player.IsPlaying);
        Assert.Equal(1f, player.Volume);
        player.Stop();
        Assert.False(player.IsPlaying);
        Assert.Throws<FileNotFoundException>(() => device.LoadClip("/no/such/sound.ogg"));
        Assert.True(device.LoadClip(path, stream: true).IsStreamed);
    }
}
