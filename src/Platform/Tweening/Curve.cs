/*
 * Looks up an ease by scanning the sorted points for the segment that holds t; times outside the
 * points take the nearest end value.
 */
namespace Platform.Tweening;

/// <summary>A custom ease drawn as points (t, value) joined by straight lines; t runs 0..1.</summary>
public sealed class Curve
{
    private readonly float[] times;
    private readonly float[] values;

    public Curve(params (float T, float Value)[] points)
    {
        if (points.Length < 2)
        {
            throw new ArgumentException("a curve needs at least two points");
        }

        // The sort is stable, so two points sharing a time keep their given order and form a step.
        var sorted = points.OrderBy(p => p.T).ToArray();
        times = sorted.Select(p => p.T).ToArray();
        values = sorted.Select(p => p.Value).ToArray();
    }

    public float Evaluate(float t)
    {
        if (t <= times[0])
        {
            return values[0];
        }

        for (var i = 1; i < times.Length; i++)
        {
            if (t <= times[i])
            {
                var span = times[i] - times[i - 1];
                // With points (0, 0), (0.5, 1) and (1, 0), t = 0.75 gives f = 0.5 and returns 0.5.
                var f = span > 0 ? (t - times[i - 1]) / span : 1f;
                return values[i - 1] + ((values[i] - values[i - 1]) * f);
            }
        }

        return values[^1];
    }
}
