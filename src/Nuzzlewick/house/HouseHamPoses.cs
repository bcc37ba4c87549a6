namespace Nuzzlewick.House;

// The five animation parameters of a placed hamster; setting a pose switches exactly one of them on.
public static class HouseHamPoses
{
    public const string Sleep = "sleep";
    public const string Eat = "eat";
    public const string Toy = "toy";
    public const string Move = "move";
    public const string Run = "run";
}
