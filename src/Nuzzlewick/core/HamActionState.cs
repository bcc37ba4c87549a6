namespace Nuzzlewick.Core;

// Where a hamster's one action stands (m_nActionState of its record).
public static class HamActionState
{
    // No action: the hamster is free.
    public const int None = 0;

    // Counting on its item, which no other hamster may use meanwhile.
    public const int Running = 1;

    // Time left from an action broken off in an older game, kept for the next action of the same kind; it does not
    // count and holds no item.
    public const int Kept = 2;

    // Paid while the player was away from its house; its result is shown once when the house is next shown.
    public const int Finished = 3;

    public const int Last = Finished;
}
