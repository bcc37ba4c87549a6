namespace Nuzzlewick.Platform.Runtime;

/// <summary>What a paced run of the window loop did: the frames it ran, those it drew, and whether it ended at rest.</summary>
public readonly record struct PacedRun(int Frames, int Drawn, bool Resting);
