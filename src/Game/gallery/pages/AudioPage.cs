/*
 * Offers two separate sets of sound controls on one page. Build makes the upper card around its
 * own AudioPlayer, which loops a track and plays one-shot clips over it, and keeps the captions
 * and volume bar in step with that player. It then calls BuildGameSound, which creates the game's
 * sound service for the lower card and adds a button for each track and effect. The two meet in a
 * callback that stops the loop before a game track starts. FadeReadout watches the service's two
 * music players and prints their volumes.
 */
using Pemblin.FrameWork;
using Platform.Audio;
using Platform.Graphics;
using Platform.Scene;
using Platform.Text;
using Platform.Tweening;
using Platform.Ui;
using static GalleryKit;

/// <summary>
/// A looping track with mute and volume, clips played on top, which device is sounding, and the
/// game's own music (cross-fading) and every effect through the game's sound service.
/// </summary>
internal sealed class AudioPage : IGalleryPage
{
    /// <summary>
    /// Eleven texts, indexed by the volume in tenths: 0 is "volume 0%" and 10 is "volume 100%".
    /// </summary>
    private static readonly string[] VolumeTexts = Enumerable.Range(0, 11).Select(i => $"volume {i * 10}%").ToArray();

    private static readonly (string Caption, BgmType Type)[] Tracks =
        [("Lobby", BgmType.Lobby), ("Stage", BgmType.Ingame_Normal), ("Boss", BgmType.Ingame_Boss)];

    private static readonly (string Caption, SfxType Type)[] Effects =
    [
        ("Match 1", SfxType.TileMatch_1), ("Match 2", SfxType.TileMatch_2), ("Match 3", SfxType.TileMatch_3),
        ("Die 1", SfxType.MonsterDie_1), ("Die 2", SfxType.MonsterDie_2), ("Gold", SfxType.GoldGet),
        ("Upgrade", SfxType.Upgrade), ("Hit", SfxType.PlayerHit), ("Miss", SfxType.TileMatchFail),
        ("Atk 0", SfxType.HeroAtk_0), ("Atk 1", SfxType.HeroAtk_1), ("Atk 2", SfxType.HeroAtk_2),
        ("Atk 3", SfxType.HeroAtk_3), ("Atk 4", SfxType.HeroAtk_4), ("Atk 5", SfxType.HeroAtk_5),
        ("Click", SfxType.UI_Normal), ("Boss alarm", SfxType.BossWarning),
    ];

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
        // The captions are looked up by the child name "Caption" and the result is not checked, so
        // a button without such a child would throw while the page is being built.
        var musicLabel = music.Owner.Find("Caption")!.GetComponent<Label>()!;
        music.Clicked += () =>
        {
            // This caption tells the present state, and "Music on" is right at first because the
            // loop was started above. The mute caption instead names what the next press will do.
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
        // Index 6 matches the starting volume of 0.6 set above; change the two together.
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
            // Rounding to whole tenths stops float error from building up over repeated steps of
            // 0.1, so 0.6 and one step up gives 0.7 and text 7.
            player.Volume = MathF.Round((player.Volume + by) * 10f) / 10f;
            // The text and bar use the volume read back from the player, not the sum just
            // computed, so they show what the player really holds. The text changes at once while
            // the bar takes 0.2 seconds to catch up.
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

        // Stopping the loop keeps it from sounding under the game's music. The caption is set here
        // as well because the Music button's handler does not run, and that button's next press
        // then starts the loop again.
        BuildGameSound(root, assets, () =>
        {
            player.Stop();
            musicLabel.Text = "Music off";
        });
    }

    /// <summary>The game's sound service on this page: each track (cross-fading from the last) and each effect on request.</summary>
    private static void BuildGameSound(Node root, GalleryAssets assets, Action quietGalleryLoop)
    {
        var card = Card(root, assets, "Game sound", 40, 40, 1000, 500);
        var sound = new Pemblin.FrameWork.SoundSystem_Manager { soundTrf = card };
        // The layers run in ascending order, and before FadeReadout.Show below, which reads the
        // service's music players at once.
        for (var layer = 0; layer <= 2; layer++)
        {
            sound.Init_Func(layer);
        }

        var readout = Text(card, "Fade", string.Empty, 330, 430, 646, 52, 30, Ink, HorizontalAlign.Right);
        card.AddComponent<FadeReadout>().Show(sound, readout);
        for (var i = 0; i < Tracks.Length; i++)
        {
            // Copied to a local inside the loop because the handler runs later. A for loop has a
            // single i shared by all its handlers, and by the time of a click it would equal
            // Tracks.Length, past the end of the array.
            var track = Tracks[i].Type;
            // Buttons 304 wide at steps of 324 leave gaps of 20: they start at 24, 348 and 672,
            // and the last ends at 976 on the 1000 wide card.
            var button = Button(card, assets, "Track" + i, Tracks[i].Caption, 24 + (i * 324), 318, 304, 92, i == 2 ? "button_red" : "button_green");
            button.Clicked += () =>
            {
                quietGalleryLoop();
                sound.PlayBgm_Func(track, true);
            };
        }

        const int columns = 6;
        for (var i = 0; i < Effects.Length; i++)
        {
            var effect = Effects[i].Type;
            // Fills rows from the left and downwards: effect 7 lands in column 1, row 1, at x 184
            // and y 126. The 17 effects take three rows, the lowest at y 40; a fourth would start
            // at -46, below the card, so there is room for one more effect.
            var (column, row) = (i % columns, i / columns);
            var button = Button(card, assets, "Effect" + i, Effects[i].Caption, 24 + (column * 160), 212 - (row * 86), 150, 72);
            button.Clicked += () => sound.PlaySfx_Func(effect);
        }
    }

    /// <summary>Shows both music players' volumes as they cross-fade.</summary>
    private sealed class FadeReadout : Behaviour
    {
        /// <summary>
        /// Made once for 0 to 100, so a fade that changes the numbers often only looks them up.
        /// </summary>
        private static readonly string[] Percents = Enumerable.Range(0, 101).Select(i => i + "%").ToArray();

        private Pemblin.FrameWork.SoundSystem_Manager? sound;
        private Label? label;
        private int shown = -1;

        public void Show(Pemblin.FrameWork.SoundSystem_Manager service, Label target)
        {
            sound = service;
            label = target;
            WantsUpdate = true;
            // Fills the label straight away instead of leaving it empty until the next frame.
            Update();
        }

        /// <summary>
        /// Negative values mean idle; others are clamped so that the lookup stays inside the
        /// table's 101 entries.
        /// </summary>
        private static string Percent(int value) => value < 0 ? "idle" : Percents[Math.Clamp(value, 0, 100)];

        public override void Update()
        {
            if (sound is null || label is null)
            {
                return;
            }

            // A player that has not started a track yet reads -1: idle, whatever its volume.
            var players = sound.bgmClassArr;
            var a = players[0].GetBgmData is null ? -1 : (int)MathF.Round(players[0].audioSource.Volume * 100f);
            var b = players[1].GetBgmData is null ? -1 : (int)MathF.Round(players[1].audioSource.Volume * 100f);
            // Packs both readings into one number to compare. The second runs from -1 to about
            // 100, so a factor of 1000 keeps different pairs apart: 60 and 40 give 60040, and two
            // idle players give -1001.
            var key = (a * 1000) + b;
            // The label's text is rebuilt only when a rounded percentage changes, not on every
            // frame.
            if (key != shown)
            {
                shown = key;
                label.Text = $"Bgm_0 {Percent(a)}  ·  Bgm_1 {Percent(b)}";
            }
        }
    }
}
