using static Nuzzlewick.Sound.Effects;

namespace Nuzzlewick.Sound;

// The sounds that answer the player's presses: a soft tap, a popup opening and closing, and a press refused. They
// are short and quiet so they can follow every press without tiring; the refusal alone sits low and falls, so it
// is never taken for a press that worked.
internal static class PressEffects
{
    public static Mix Tap()
    {
        var mix = new Mix(Synth.Samples(0.22), loop: false);
        Note(mix, Voice.Marimba, 0, 0.02, "A5", 0.7f);
        Note(mix, Voice.MusicBox, 0, 0.02, "E6", 0.12f);
        return mix;
    }

    // Two notes rising a fifth, like a lid lifting.
    public static Mix PopOpen()
    {
        var mix = new Mix(Synth.Samples(0.5), loop: false);
        Note(mix, Voice.MusicBox, 0, 0.05, "G5", 0.55f);
        Note(mix, Voice.MusicBox, 0.06, 0.12, "D6", 0.6f);
        Note(mix, Voice.Marimba, 0, 0.05, "G4", 0.25f);
        return mix;
    }

    // The same two notes falling, so opening and closing sound as one gesture done and undone.
    public static Mix PopClose()
    {
        var mix = new Mix(Synth.Samples(0.45), loop: false);
        Note(mix, Voice.MusicBox, 0, 0.05, "D6", 0.45f);
        Note(mix, Voice.MusicBox, 0.06, 0.1, "G5", 0.5f);
        Note(mix, Voice.Marimba, 0.06, 0.05, "G4", 0.2f);
        return mix;
    }

    // A low double "bonk" falling a tritone, with a bass under it: gentle, but plainly a no.
    public static Mix Refuse()
    {
        var mix = new Mix(Synth.Samples(0.6), loop: false);
        Note(mix, Voice.Marimba, 0, 0.07, "E4", 0.7f);
        Note(mix, Voice.Marimba, 0.13, 0.12, "A#3", 0.8f);
        Note(mix, Voice.Bass, 0, 0.05, "E2", 0.35f);
        Note(mix, Voice.Bass, 0.13, 0.1, "A#1", 0.4f);
        return mix;
    }
}
