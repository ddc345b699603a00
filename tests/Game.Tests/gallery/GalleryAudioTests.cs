/*
 * Drives the gallery's audio page through a headless host with simulated presses and checks what
 * the sound service does in response. A recording device is installed before the page opens, and a
 * silent one is put back after the test. Each press finds its button in the canvas tree by name,
 * and frames are then stepped so that fades can finish before volumes are read.
 */
using Game.Tests.Foundation.Sound;
using Pemblin.FrameWork;
using Platform.Audio;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

namespace Game.Tests.Gallery;

/// <summary>The audio page's game-sound buttons, pressed like a player would, drive the real sound service.</summary>
[Collection("Game")]
public sealed class GalleryAudioTests : IDisposable
{
    private readonly RecordingAudioDevice device = new();

    public GalleryAudioTests() => AudioSystem.Use(device);

    public void Dispose() => AudioSystem.Use(new NullAudioDevice());

    [Fact]
    public void Track_buttons_cross_fade_between_the_two_players_and_effect_buttons_play_once()
    {
        using var host = new HeadlessHost { Recorder = new RecordingRenderer() };
        GalleryScreen.Open(host, "audio");
        host.Step();
        var sound = Pemblin.FrameWork.SoundSystem_Manager.Instance!;
        var table = DataBase_Manager.Instance.GetSound_C;
        float VolumeOf(BgmType type) => table.bgmDataArr.Single(d => d.bgmType == type).volume;

        Press(host, "Track0");
        Steps(host, 60);
        Assert.Equal(("Bgm_Lobby", VolumeOf(BgmType.Lobby)), (sound.currentBgmClass!.audioSource.Clip?.Name, sound.currentBgmClass.audioSource.Volume));
        var lobbyPlayer = sound.currentBgmClass;

        Press(host, "Track2");
        var bossPlayer = sound.currentBgmClass!;
        Assert.NotSame(lobbyPlayer, bossPlayer);
        Steps(host, 90);
        Assert.Equal(0f, lobbyPlayer.audioSource.Volume);
        Assert.Equal(("Bgm_Ingame_Boss", VolumeOf(BgmType.Ingame_Boss)), (bossPlayer.audioSource.Clip?.Name, bossPlayer.audioSource.Volume));
        Assert.Contains(host.Recorder!.Texts, t => t.Contains("0%", StringComparison.Ordinal) && t.Contains($"{MathF.Round(VolumeOf(BgmType.Ingame_Boss) * 100)}%", StringComparison.Ordinal));

        // A fresh mixer, so the count below holds only this one press.
        var mixer = sound.effectMixer = new EffectMixer();
        Press(host, "Effect5");
        Assert.Equal(1, mixer.Sounding());
        Assert.Equal("Sfx_GoldGet", sound.sfxClassArr[1].playingClip?.Name);
    }

    private static void Press(HeadlessHost host, string name)
    {
        // Single also demands that one button alone carries the name; the Button check passes over
        // other nodes called the same.
        var node = (RectNode)Descendants(host.Scene.Canvas).Single(n => n.Name == name && n.GetComponent<Button>() is not null);
        // Press and release each get a frame of their own, so the page sees a full click rather
        // than both changes at once.
        host.PressPointer(node.WorldBounds.Center);
        host.Step();
        host.ReleasePointer();
        host.Step();
    }

    private static void Steps(HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
        }
    }

    /// <summary>
    /// Depth-first, each parent before its children, without the root itself.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node root) => root.Children.SelectMany(c => Descendants(c).Prepend(c));
}
