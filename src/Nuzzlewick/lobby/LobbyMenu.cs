namespace Nuzzlewick.Lobby;

// The values of the lobby's menu state `InGameMgr.menuChk`: which popup is open. The numbers are kept because the
// popups set them directly and the back key acts on them.
public static class LobbyMenu
{
    public const int None = 0;
    public const int Album = 1;
    public const int AlbumDetail = 11;
    public const int Shop = 2;
    public const int Endings = 3;

    // The ending's detail and the settings' cloud-save confirmation share one value: at both the back key does nothing.
    public const int EndingDetail = 33;
    public const int CloudSave = 33;

    public const int CellShop = 4;
    public const int CellShopConfirm = 44;
    public const int Settings = 5;
    public const int CloudLoad = 34;
    public const int MoreGames = 100;

    // The union popup is ours; it gets a state of its own next to the others.
    public const int Union = 6;
}
