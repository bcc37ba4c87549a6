namespace Nuzzlewick.Sound;

// Shared numbers of the synthesiser: one sample rate for every clip and the pitch arithmetic.
internal static class Synth
{
    // 44.1 kHz is what most sound devices run at natively, so raylib need not resample, and it keeps
    // the bells' upper partials; mono because nothing in the game has a position to pan to.
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    // Per-sample multiplier that shrinks a level by e over the given time.
    public static float Decay(double seconds) => (float)Math.Exp(-1.0 / (seconds * Rate));
}
