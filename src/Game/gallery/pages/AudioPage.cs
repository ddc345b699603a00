using Platform.Audio;
using Platform.Graphics;
using Platform.Scene;
using Platform.Tweening;
using Platform.Ui;
using static GalleryKit;

/// <summary>A looping track with mute and volume, clips played on top, and which device is sounding.</summary>
internal sealed class AudioPage : IGalleryPage
{
    private static readonly string[] VolumeTexts = Enumerable.Range(0, 11).Select(i => $"volume {i * 10}%").ToArray();

    public string Name => "audio";

    public string Title => "Audio";

    public void Build(Node root, GalleryAssets assets)
    {
        var device = AudioSystem.Device;
        var sounds = Path.Combine(AppContext.BaseDirectory, "assets", "sounds");
        var click = device.LoadClip(Path.Combine(sounds, "gallery_click.wav"));
        var coin = device.LoadClip(Path.Combine(sounds, "gallery_coin.wav"));
        var loop = device.LoadClip(Path.Combine(sounds, "gallery_loop.wav"), stream: true);

        var card = Card(root, assets, "Players", 40, 560, 1000, 1000);
        Text(card, "Device", device.IsSilent ? "no sound card: playing silently" : "sound card ready", 40, 830, 920, 70, 40, new Color(200, 90, 40));
        var player = card.AddComponent<AudioPlayer>();
        player.Volume = 0.6f;
        player.Play(loop, loop: true);

        var music = Button(card, assets, "Music", "Music on", 40, 640, 440, 130, "button_green");
        var musicLabel = music.Owner.Find("Caption")!.GetComponent<Label>()!;
        music.Clicked += () =>
        {
            if (player.IsPlaying)
            {
                player.Stop();
                musicLabel.Text = "Music off";
            }
            else
            {
                player.Play();
                musicLabel.Text = "Music on";
            }
        };

        var mute = Button(card, assets, "Mute", "Mute", 520, 640, 440, 130);
        var muteLabel = mute.Owner.Find("Caption")!.GetComponent<Label>()!;
        mute.Clicked += () =>
        {
            player.Mute = !player.Mute;
            muteLabel.Text = player.Mute ? "Unmute" : "Mute";
        };

        Picture(card, "VolumeBack", assets.Sprite("bar_back"), 200, 470, 600, 70);
        var bar = Picture(card, "Volume", assets.Sprite("bar_fill"), 200, 470, 600, 70);
        bar.Type = ImageType.Filled;
        bar.FillAmount = player.Volume;
        var volume = Text(card, "VolumeText", VolumeTexts[6], 200, 380, 600, 70, 40, Ink);
        var down = Button(card, assets, "Down", "−", 40, 460, 140, 90, "button_red");
        var up = Button(card, assets, "Up", "+", 820, 460, 140, 90, "button_green");
        foreach (var sign in new[] { down, up })
        {
            // A lone sign is small beside a word and rides high on the button's lip: set it
            // larger, centred on the face above the lip.
            var caption = sign.Owner.Find("Caption")!.GetComponent<Label>()!;
            caption.FontSize = 76;
            caption.ShrinkToFit = false;
        }
        void Step(float by)
        {
            player.Volume = MathF.Round((player.Volume + by) * 10f) / 10f;
            volume.Text = VolumeTexts[(int)MathF.Round(player.Volume * 10f)];
            Tweens.Fill(bar, player.Volume, 0.2f);
        }

        down.Clicked += () => Step(-0.1f);
        up.Clicked += () => Step(0.1f);

        var blip = Button(card, assets, "Click", "Click", 40, 200, 440, 130);
        blip.Clicked += () => player.PlayOneShot(click);
        var gold = Button(card, assets, "Coin", "Coin", 520, 200, 440, 130, "button_green");
        gold.Clicked += () =>
        {
            player.PlayOneShot(coin);
            Tweens.PunchScale(gold.Owner, new System.Numerics.Vector2(0.1f), 0.3f);
        };
        Text(card, "Hint", "Clips play on top of the music; mute keeps it running.", 40, 60, 920, 100, 34, Ink);

        // One clip on top at once, so even a scripted run exercises the one-shot path.
        player.PlayOneShot(coin);
    }
}
