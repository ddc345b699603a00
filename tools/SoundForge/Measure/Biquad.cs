/*
 * Runs samples through a recurrence over the last two inputs and outputs. The factories derive
 * coefficients for one sample rate, and Next advances the history that Apply also uses. Nothing
 * resets that history, so each channel or separate signal needs its own instance.
 */
namespace SoundForge.Measure;

/// <summary>A second-order filter section (direct form I), designed from the usual analogue prototypes.</summary>
internal sealed class Biquad
{
    private readonly double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing through by a0 scales the output's own coefficient to 1, so Next needs no
        // division.
        this.b0 = b0 / a0;
        this.b1 = b1 / a0;
        this.b2 = b2 / a0;
        this.a1 = a1 / a0;
        this.a2 = a2 / a0;
    }

    public static Biquad HighShelf(int sampleRate, double hz, double gainDb, double q)
    {
        // Dividing by 40 gives the square root of the linear gain, as the shelf's top reaches a
        // squared: 4 dB gives 1.259, squared 1.585.
        var a = Math.Pow(10.0, gainDb / 40.0);
        var w = 2.0 * Math.PI * hz / sampleRate;
        var alpha = Math.Sin(w) / (2.0 * q);
        var cos = Math.Cos(w);
        var root = 2.0 * Math.Sqrt(a) * alpha;
        return new Biquad(
            a * ((a + 1) + ((a - 1) * cos) + root),
            -2.0 * a * ((a - 1) + ((a + 1) * cos)),
            a * ((a + 1) + ((a - 1) * cos) - root),
            (a + 1) - ((a - 1) * cos) + root,
            2.0 * ((a - 1) - ((a + 1) * cos)),
            (a + 1) - ((a - 1) * cos) - root);
    }

    public static Biquad HighPass(int sampleRate, double hz, double q)
    {
        var w = 2.0 * Math.PI * hz / sampleRate;
        var alpha = Math.Sin(w) / (2.0 * q);
        var cos = Math.Cos(w);
        // The first three terms sum to zero, so a constant input fades to nothing.
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Next(double x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        // Older values shift first; otherwise both slots would hold the newest sample.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    public float[] Apply(float[] samples)
    {
        var output = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // Only the result is narrowed to float; the feedback stays in double.
            output[i] = (float)Next(samples[i]);
        }

        return output;
    }
}
