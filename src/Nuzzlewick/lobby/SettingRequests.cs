namespace Nuzzlewick.Lobby;

// The lobby's requests to the settings popup. They belong with the settings popup's controller; they wait here
// until that popup serves them itself.
public static class SettingRequests
{
    public static bool setpopopen;
    public static bool setpopClose;
    public static bool moreGameClose;
}
