using Nuzzlewick.Sound;

namespace Nuzzlewick.Tests.Audio;

// Synthesising takes a moment, so the bank is made once for all the clip checks.
public sealed class SoundBankFixture
{
    internal SoundBank Bank { get; } = SoundBank.Synthesize();
}
