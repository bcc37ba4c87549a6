using System.Numerics;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The photo album of the house screen, hidden until its button or a photo's card opens it.
//   PhotoAlbumPop: the collection card titled "Photo album", a list of three columns of photos, newest first, or a
//   line saying there are none yet.
//   PhotoViewPop: one photo large over a dark veil, its name under it; a tap or the back key closes it.
internal static class HousePhotoAlbum
{
    public const string PopName = "PhotoAlbumPop";
    public const string CloseName = "PhotoAlbumClose";
    public const string EmptyName = "PhotoAlbumEmpty";
    public const string ViewName = "PhotoViewPop";
    public const string ViewPictureName = "PhotoView";
    public const string ViewCloseName = "PhotoViewClose";
    private const int Depth = 310;
    private static readonly Vector2 ViewSize = new(PhotoAlbumMgr.ViewWidth, PhotoAlbumMgr.ViewHeight);

    public static PhotoAlbumMgr Create(World world, GameObject root)
    {
        var mgr = world.Create(nameof(PhotoAlbumMgr), root).AddComponent<PhotoAlbumMgr>();
        var (pop, card) = Popup(world, root, PopName, Depth, PopupLook.Collection, "title_photos", mgr.AlbumClose, "PhotoAlbum", mgr.AlbumClose);

        var scroll = world.Create("PhotoAlbumScroll", card);
        scroll.LocalPosition = new Vector3(0, -30, 0);
        var view = scroll.AddComponent<ScrollView>();
        view.Size = new Vector2(560, 700);
        var content = world.Create("PhotoAlbumGrid", scroll);
        var grid = content.AddComponent<Grid>();
        grid.Columns = 3;
        grid.CellSize = new Vector2(184, 300);
        view.Content = content;

        var empty = Text(world, card, EmptyName, 0, 0, 30, "photos_empty", width: 460);
        empty.Color = SoftInk;
        empty.GameObject.SetActive(false);

        mgr._albumPop = pop;
        mgr._scroll = view;
        mgr._grid = grid;
        mgr._emptyText = empty.GameObject;
        mgr._entryObj = under => CreateEntry(world, under, mgr);
        CreateView(world, root, mgr);
        return mgr;
    }

    // A frame with the photo's small copy and the day and time it was taken under it.
    private static PhotoEntry CreateEntry(World world, GameObject parent, PhotoAlbumMgr album)
    {
        var slot = Picture(world, parent, PhotoAlbumMgr.EntryName, "ui_slot", 0, 14);
        slot.Size = new Vector2(154, 262);
        var entry = slot.GameObject.AddComponent<PhotoEntry>();
        entry._album = album;
        slot.GameObject.AddComponent<Button>().OnClick = entry.OnClick;
        entry.icon = Picture(world, slot.GameObject, "PhotoEntryIcon", " ", 0, 0);
        entry.icon.Size = new Vector2(126, 224);
        entry._date = Text(world, slot.GameObject, "PhotoEntryDate", 0, -146, 19, width: 170);
        entry._date.Color = SoftInk;
        entry._date.Bold = false;
        slot.GameObject.SetActive(false);
        return entry;
    }

    private static void CreateView(World world, GameObject root, PhotoAlbumMgr mgr)
    {
        var pop = Layer(world, root, ViewName, Depth + 50);
        Modal(pop, mgr.ViewClose);
        var veil = Veil(world, pop, ViewName + "Dim", 0.75f);
        veil.GetComponent<Button>()!.OnClick = mgr.ViewClose;
        var frame = Picture(world, pop, ViewName + "Frame", "ui_slot", 0, 40);
        frame.Size = ViewSize + new Vector2(36, 36);
        mgr._viewSpr = Picture(world, pop, ViewPictureName, " ", 0, 40);
        mgr._viewSpr.Size = ViewSize;
        var name = Caption(Text(world, pop, "PhotoViewName", 0, -490, 26, width: 600));
        name.ShrinkToFit = true;
        name.MinFontSize = 16;
        mgr._viewName = name;
        CloseButton(world, pop, ViewCloseName, new Vector2(282, 530), new Vector2(76, 76), mgr.ViewClose);
        mgr._viewPop = pop;
    }
}
