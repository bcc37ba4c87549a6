namespace Nuzzlewick.Lobby;

// One hamster's news on the welcome-back card: what its finished action raised, or that it woke up.
public readonly record struct WelcomeLine(string HamName, string? NeedKey, int Gain, bool WokeUp);
