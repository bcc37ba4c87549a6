namespace Nuzzlewick.Tests.Audio;

// Level and continuity measures on 16-bit samples, as fractions of full scale.
internal static class ClipMeasure
{
    public static double Rms(short[] samples) =>
        Math.Sqrt(samples.Sum(s => (double)s * s) / samples.Length) / short.MaxValue;

    public static double Peak(short[] samples) => samples.Max(s => Math.Abs((int)s)) / (double)short.MaxValue;

    // The step a loop takes when it jumps from its last sample back to its first.
    public static int SeamStep(short[] samples) => Math.Abs(samples[0] - samples[^1]);

    // The size that the given fraction of ordinary sample-to-sample steps stays under.
    public static int StepPercentile(short[] samples, double fraction)
    {
        var steps = new int[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        return steps[(int)(fraction * (steps.Length - 1))];
    }
}
