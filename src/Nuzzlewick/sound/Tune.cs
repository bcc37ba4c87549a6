namespace Nuzzlewick.Sound;

// A looping piece of music as written: chords per bar ("|" between bars, two chords in a bar share
// it), a lead line, and per-bar step patterns (sixteenths) for bass, accompaniment and drums.
// Bass steps: R root, 3 third, 5 fifth, 8 octave; accompaniment steps: c chord, a next arpeggio note;
// drum steps: x hit, o soft hit; everywhere "-" holds the previous note and "." is silence.
internal sealed record Tune
{
    public required string Name { get; init; }

    public required int Bpm { get; init; }

    public int BeatsPerBar { get; init; } = 4;

    public required string Chords { get; init; }

    public required string Lead { get; init; }

    public Voice LeadVoice { get; init; } = Voice.MusicBox;

    public float LeadGain { get; init; } = 0.5f;

    // A second line, an answer or a doubling, written like the lead.
    public string? Counter { get; init; }

    public Voice CounterVoice { get; init; } = Voice.Marimba;

    public float CounterGain { get; init; } = 0.25f;

    public required string Bass { get; init; }

    public float BassGain { get; init; } = 0.45f;

    public string? Comp { get; init; }

    public Voice CompVoice { get; init; } = Voice.Keys;

    public float CompGain { get; init; } = 0.12f;

    public bool Pad { get; init; }

    public float PadGain { get; init; } = 0.07f;

    public string? Kick { get; init; }

    public string? Snare { get; init; }

    public string? Shaker { get; init; }

    public string? Tick { get; init; }

    public float DrumGain { get; init; } = 1f;

    public double EchoBeats { get; init; } = 0.75;

    public float EchoWet { get; init; } = 0.22f;
}
