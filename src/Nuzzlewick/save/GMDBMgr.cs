namespace Nuzzlewick.Save;

public sealed class GMDBMgr : Nuzzlewick.Platform.Runtime.Component
{
    public static bool saveData;
    public static bool loadData;
}
