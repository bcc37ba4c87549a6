namespace Nuzzlewick.House;

// What one placed bowl holds between visits: the id of the food it was filled with.
[Serializable]
public sealed class BowlFoodInfo
{
    public int m_nFoodId;
}
