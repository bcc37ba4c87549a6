using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Frontend;

// The settings popup of the lobby. For now it holds only the flags the cloud copy raises for it; the popup serves
// them each frame in this order and shows the matching notice.
public sealed class SettingMgr : Component
{
    // Raised after every sign-in answer and every sign-out: the popup swaps its sign-in and sign-out buttons.
    public static bool LogInStatusChk;

    // Raised when a cloud load has been applied: the popup shows the load success notice.
    public static bool cloudLoadSuccesChk;

    // Raised when a cloud save has been written: the popup shows the save success notice.
    public static bool cloudSaveSuccesChk;

    // Raised when a cloud load failed or brought nothing that could be applied: the load failure notice.
    public static bool cloudLoadFailChk;

    // Raised when opening or committing the cloud save failed: the save failure notice.
    public static bool cloudSaveFailChk;
}
