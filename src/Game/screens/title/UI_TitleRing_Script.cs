/*
 * Turns and pulses a ring of tiles around a hub. OnEnable starts one endless coroutine that moves
 * the shared angle on by frame time, places the tiles, then waits a frame.
 */
using System.Collections;
using System.Numerics;
using Pemblin;
using Platform.Loop;
using Platform.Scene;
using Platform.Ui;

/// <summary>The board's eight tiles circling the title's hub, turning and breathing: the game's colours at a glance.</summary>
public sealed class UI_TitleRing_Script : Behaviour
{
    public RectNode[] tileArr = [];
    public RectNode? hubRtrf;
    public float radius = 230f;
    public float degreesPerSecond = 40f;

    private float spin;

    protected override void OnEnable() => StartRoutine(Turn_Cor());

    private IEnumerator Turn_Cor()
    {
        while (true)
        {
            // Scaled by frame time, so speed doesn't depend on frame rate: at 40 degrees per
            // second a turn takes 9 seconds.
            spin = (spin + (Runtime.Time.DeltaTime * degreesPerSecond)) % 360f;
            var pulse = 1f + (0.1f * MathF.Sin((float)Runtime.Time.Time * 3f));
            for (var i = 0; i < tileArr.Length; i++)
            {
                // Even spacing: eight tiles sit 45 degrees apart.
                var angle = spin + (i * 360f / tileArr.Length);
                tileArr[i].AnchoredPosition = Math_C.GetCircumferencePos_Func(Vector2.Zero, radius, angle);
                tileArr[i].LocalRotation = -angle;
                tileArr[i].LocalScale = new Vector2(pulse);
            }

            if (hubRtrf is not null)
            {
                hubRtrf.LocalRotation = spin * 0.5f;
                // Opposite to the tiles: at their 1.1 the hub is at 0.9.
                hubRtrf.LocalScale = new Vector2(2f - pulse);
            }

            yield return null;
        }
    }
}
