namespace Nuzzlewick.Core;

// The ids of a record table in rising order. Screens list their pictures in id order the moment a button is
// pressed; ordering the table's entries with LINQ there compiled some thirty methods for its key-value pairs in that
// very frame, where sorting the ids alone uses code the runtime ships compiled.
internal static class TableOrder
{
    public static List<int> Ids(ICollection<int> ids)
    {
        var ordered = new List<int>(ids);
        ordered.Sort();
        return ordered;
    }
}
