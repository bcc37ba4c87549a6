namespace Nuzzlewick.Sound;

// The pitched instruments of the game's music and effects.
internal enum Voice
{
    MusicBox,
    Marimba,
    Keys,
    Pad,
    Bass,
    Flute,
}
