/*
 * Shows three particle emitters on a dark panel: two that loop by themselves and one that is
 * restarted by its own stop event. Build configures each emitter fully before calling Play. The
 * coin emitter's handler closes over a counter and a label, so the count starts from zero each
 * time the page is built.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Particles;
using Platform.Scene;
using Platform.Text;
using static GalleryKit;

/// <summary>A looping fountain, coin bursts that stop and are counted, and a soft rising glow.</summary>
internal sealed class ParticlesPage : IGalleryPage
{
    /// <summary>
    /// Made once up front, so a stopped burst only picks a ready string instead of formatting a new
    /// one.
    /// </summary>
    private static readonly string[] StopTexts = Enumerable.Range(0, 1000).Select(i => $"bursts stopped: {i}").ToArray();

    public string Name => "particles";

    public string Title => "Particles";

    public void Build(Node root, GalleryAssets assets)
    {
        var card = Card(root, assets, "Emitters", 40, 60, 1000, 1500);
        var night = Picture(card, "Night", assets.Sprite("white"), 30, 140, 940, 1230, new Color(30, 26, 60));
        night.Type = Platform.Ui.ImageType.Simple;

        var fountain = Emitter(night.Owner, "Fountain", new Vector2(240, 200), assets.Sprite("spark"));
        fountain.Burst = 0;
        fountain.Rate = 90;
        fountain.Looping = true;
        fountain.Duration = 1f;
        fountain.Direction = 90;
        fountain.Spread = 14;
        fountain.Speed = new Vector2(700, 900);
        fountain.Gravity = new Vector2(0, -1100);
        fountain.StartColor = new Color(120, 210, 255);
        fountain.EndColor = new Color(60, 90, 255, 0);
        fountain.StartSize = 40;
        fountain.EndSize = 14;
        fountain.Play();

        var glow = Emitter(night.Owner, "Glow", new Vector2(700, 120), assets.Sprite("spark"));
        glow.Burst = 0;
        glow.Rate = 25;
        glow.Looping = true;
        glow.Lifetime = new Vector2(2f, 3f);
        glow.Speed = new Vector2(60, 140);
        glow.Spread = 30;
        // Positive gravity pulls upward here, so the glow gains speed as it rises, unlike the
        // fountain and coins, which fall back.
        glow.Gravity = new Vector2(0, 40);
        glow.StartColor = new Color(255, 220, 120, 220);
        glow.EndColor = new Color(255, 120, 60, 0);
        glow.StartSize = 70;
        glow.EndSize = 20;
        glow.Play();

        // Aimed upward from the middle, fast enough to fly but not so fast that a coin leaves the
        // night box before its lifetime ends.
        var coins = Emitter(night.Owner, "Coins", new Vector2(470, 560), assets.Sprite("gold"));
        coins.Burst = 24;
        coins.Direction = 90;
        coins.Spread = 25;
        coins.Duration = 0.05f;
        coins.Lifetime = new Vector2(0.9f, 1.3f);
        coins.Speed = new Vector2(450, 750);
        coins.Gravity = new Vector2(0, -1400);
        coins.StartSize = 56;
        coins.EndSize = 40;
        coins.SpinSpeed = 360;
        // Coins fade only to alpha 150 of 255, so they are still clearly visible when their life
        // ends.
        coins.EndColor = Color.White with { A = 150 };
        var stopped = Text(card, "Stopped", StopTexts[0], 40, 40, 920, 80, 44, Ink, HorizontalAlign.Center);
        var count = 0;
        // Attached before the first Play so that no stop is missed. Each stop raises the count and
        // plays the emitter again, which keeps the bursts coming without Looping. The count is
        // held at 999, the last index of StopTexts, so a page left open cannot run past the array.
        coins.Stopped += e =>
        {
            count = Math.Min(count + 1, StopTexts.Length - 1);
            stopped.Text = StopTexts[count];
            e.Play();
        };
        coins.Play();
    }

    private static ParticleEmitter Emitter(Node parent, string name, Vector2 at, Sprite sprite)
    {
        // The box is only one unit in size, as it merely marks the point the particles start from.
        var node = Box(parent, name, at.X, at.Y, 1, 1);
        var e = node.AddComponent<ParticleEmitter>();
        e.Sprite = sprite;
        // The seed depends on the name's length alone, so a run can be repeated: "Coins" gives 5 *
        // 7919 = 39595. Names of equal length share a seed.
        e.Reseed((uint)name.Length * 7919u);
        return e;
    }
}
