namespace Nuzzlewick.House;

// What an action raises: one of the three trained needs, or satiety for a meal.
public enum HamNeed
{
    None,
    Health,
    Cheer,
    Teeth,
    Satiety,
}
