namespace Nuzzlewick.Platform.Services;

/// <summary>One version of a saved game as its file holds it: the metadata and the data.</summary>
internal sealed record GameServiceEntry(string Name, string Description, long PlayedTimeMs, DateTime ModifiedUtc, byte[] Data);
