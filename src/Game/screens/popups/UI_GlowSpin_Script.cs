using Platform.Loop;
using Platform.Scene;

/// <summary>Turns the glow behind a reward slowly and breathes its size, while it is shown.</summary>
public sealed class UI_GlowSpin_Script : Behaviour
{
    public float degreesPerSecond = 24f;
    public float breathe = 0.06f;

    public override void Update()
    {
        var time = (float)Runtime.Time.UnscaledTime;
        Owner.LocalRotation = -(time * degreesPerSecond % 360f);
        var scale = 1f + (breathe * MathF.Sin(time * 2.4f));
        Owner.LocalScale = new System.Numerics.Vector2(scale, scale);
    }

    protected override void OnEnable() => WantsUpdate = true;
}
