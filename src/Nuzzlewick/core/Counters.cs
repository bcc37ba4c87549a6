namespace Nuzzlewick.Core;

// Coins, rubies and the hamster count grow with play and never wrap: past the largest int they stay there, so a
// long game can never turn a full purse into a debt.
public static class Counters
{
    public static int Add(int counter, int amount) => (int)Math.Clamp((long)counter + amount, int.MinValue, int.MaxValue);
}
