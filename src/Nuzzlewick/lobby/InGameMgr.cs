using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Lobby;

// Stand-in for the lobby controller until the lobby arrives: only the statics the lobby's popups read and write.
public sealed class InGameMgr : Component
{
    public static int menuChk;
    public static bool cellBoomChk;
    public static bool sendAbleChk;
    public static bool newOffChk;
    public static bool blackPanCloseChk;
}
