namespace Nuzzlewick.Save;

public sealed class DataManager : Nuzzlewick.Platform.Runtime.Component
{
    public static bool saveData;
    public static bool loadData;
}
