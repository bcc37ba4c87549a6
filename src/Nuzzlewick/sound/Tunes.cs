/*
 * Holds the scores that SoundBank's recipes hand to TuneRenderer.Render. Each is plain data:
 * chords set the number of bars, melodic lines must match that number and fill every bar exactly,
 * and step patterns repeat per bar with four steps to a beat. Parts left null are not played, and
 * other omitted settings fall back to the defaults in Tune. The names are constants of SoundBank,
 * so reading them does not trigger its static initialisers.
 */
namespace Nuzzlewick.Sound;

// The three music loops. Title: a twinkling music box over a soft pad. Lobby: a bouncy marimba with
// off-beat keys. House: an unhurried waltz on warm keys with a flute humming underneath.
internal static class Tunes
{
    /// <summary>
    /// Sixteen bars of 4 beats, so each pattern has 16 steps. In "Dm G" each chord gets 2 beats.
    /// The accompaniment plays 8 arpeggio notes a bar against a 6-note path for triads, so the
    /// figure starts at a different point from bar to bar. The tick takes beats 2 and 4, where a
    /// snare would sit.
    /// </summary>
    public static readonly Tune Title = new()
    {
        Name = SoundBank.TitleBgm,
        Bpm = 120,
        Chords = "C | Am | F | G | C | Am | Dm G | C | F | G | Em | Am | F | G | Dm | G7",
        Lead = "E5/1 G5/1 C6/1.5 B5/.5 | A5/2 E5/1 r/1 | F5/1 A5/1 C6/1 A5/1 | G5/3 r/1 | "
            + "E5/1 G5/1 C6/1 D6/1 | E6/1.5 D6/.5 C6/1 A5/1 | F5/1 A5/1 B5/1 D6/1 | C6/3 r/1 | "
            + "A5/.5 G5/.5 F5/1 A5/1 C6/1 | B5/.5 A5/.5 G5/1 D5/1 G5/1 | G5/1 B5/1 E6/1.5 D6/.5 | C6/2 A5/2 | "
            + "A5/1 C6/1 F6/1 E6/1 | D6/1 B5/1 G5/2 | F5/1 E5/1 D5/1 F5/1 | G5/1.5 F5/.5 D5/1 B4/1",
        LeadVoice = Voice.MusicBox,
        LeadGain = 0.55f,
        Bass = "R-----5-8-----5-",
        BassGain = 0.38f,
        Comp = "a-a-a-a-a-a-a-a-",
        CompVoice = Voice.Marimba,
        CompGain = 0.13f,
        Pad = true,
        PadGain = 0.08f,
        Kick = "o.......o.......",
        Shaker = "..o...o...o...o.",
        Tick = "....o.......o...",
        EchoBeats = 0.75,
        EchoWet = 0.25f,
    };

    /// <summary>
    /// At 126 bpm a beat is exactly 21000 samples. The chords fall on steps 2, 6, 10 and 14,
    /// counted from 0, which is halfway through each beat. The shaker leans the same way, soft on
    /// the beat and full between.
    /// </summary>
    public static readonly Tune Lobby = new()
    {
        Name = SoundBank.RobyBgm,
        Bpm = 126,
        Chords = "F | C | Dm | Bb | F | C | Bb | C | Dm | Bb | F | C | Gm | C | Bb C | F",
        Lead = "A5/.5 C6/.5 A5/.5 F5/.5 G5/1 A5/1 | G5/.5 E5/.5 C5/1 r/.5 C5/.5 E5/.5 G5/.5 | "
            + "F5/.5 A5/.5 D6/1 C6/.5 A5/.5 F5/1 | D5/.5 F5/.5 Bb5/1.5 A5/.5 G5/1 | "
            + "A5/.5 C6/.5 A5/.5 F5/.5 G5/1 A5/1 | G5/.5 E5/.5 G5/.5 C6/.5 E6/1 D6/1 | "
            + "D6/.5 C6/.5 Bb5/.5 A5/.5 G5/1 F5/1 | E5/1 G5/1 C6/2 | "
            + "F5/1 A5/.5 D6/.5 r/.5 D6/.5 C6/1 | Bb5/.5 A5/.5 G5/.5 F5/.5 D5/1 F5/1 | "
            + "A5/1 C6/.5 A5/.5 r/.5 F5/.5 A5/1 | G5/2 E5/1 C5/1 | "
            + "Bb5/.5 A5/.5 G5/.5 D5/.5 G5/1 Bb5/1 | C6/.5 Bb5/.5 A5/.5 G5/.5 E5/1 G5/1 | "
            + "F5/.5 G5/.5 A5/.5 Bb5/.5 C6/.5 D6/.5 E6/1 | F6/2 r/1 C6/1",
        LeadVoice = Voice.Marimba,
        LeadGain = 0.6f,
        Bass = "R-.R5-..R-.R5-8-",
        BassGain = 0.42f,
        Comp = "..c-..c-..c-..c-",
        CompVoice = Voice.Keys,
        CompGain = 0.11f,
        Kick = "x.....x.x.......",
        Snare = "....o.......o...",
        Shaker = "o.x.o.x.o.x.o.x.",
        EchoBeats = 0.75,
        EchoWet = 0.18f,
    };

    /// <summary>
    /// Three beats to the bar, so patterns have 12 steps and each bar of lead and counter must add
    /// up to 3. The bass root takes beat 1 and the chords beats 2 and 3, which makes the waltz.
    /// DrumGain scales all the drums together: a soft kick comes to 0.6 * 0.7 * 0.55, about 0.23.
    /// </summary>
    public static readonly Tune House = new()
    {
        Name = SoundBank.HouseBgm,
        Bpm = 90,
        BeatsPerBar = 3,
        Chords = "D | Bm | G | A | D | F#m | G | A | Bm | G | D | A | G | A | D | A7",
        Lead = "F#5/1.5 E5/.5 D5/1 | F#5/1 B5/2 | B5/1.5 A5/.5 G5/1 | E5/3 | "
            + "F#5/1 A5/1 D6/1 | C#6/2 A5/1 | B5/1 G5/1 E5/1 | A5/3 | "
            + "D6/1.5 C#6/.5 B5/1 | G5/1 B5/1 D6/1 | F#5/1.5 G5/.5 A5/1 | E5/2 r/1 | "
            + "D5/1 G5/1 B5/1 | C#6/1 B5/1 A5/1 | D6/2 A5/1 | G5/1 E5/1 C#5/1",
        LeadVoice = Voice.Keys,
        LeadGain = 0.5f,
        Counter = "A4/3 | B4/3 | B4/3 | C#5/3 | A4/3 | A4/3 | G4/3 | E4/3 | "
            + "F#4/3 | G4/3 | A4/3 | A4/3 | B4/3 | A4/3 | F#4/3 | G4/3",
        CounterVoice = Voice.Flute,
        CounterGain = 0.1f,
        Bass = "R-------5---",
        BassGain = 0.4f,
        Comp = "....c-..c-..",
        CompVoice = Voice.Keys,
        CompGain = 0.1f,
        Pad = true,
        PadGain = 0.06f,
        Kick = "o...........",
        Snare = "....o...o...",
        Shaker = "..o...o...o.",
        DrumGain = 0.7f,
        EchoBeats = 1,
        EchoWet = 0.18f,
    };
}
