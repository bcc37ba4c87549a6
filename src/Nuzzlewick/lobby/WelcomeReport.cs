namespace Nuzzlewick.Lobby;

// What the first catch-up of a run found: how long the player was away and each hamster's news.
public sealed record WelcomeReport(long AwaySeconds, IReadOnlyList<WelcomeLine> Lines);
