using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Step = Nuzzlewick.Scenes.LobbySmokeSteps.Step;

namespace Nuzzlewick.Scenes;

// The camera's part of the review walk, in the house with its hamsters placed: a photo, its confirmation card, the
// album it opens and the photo large, closed again so the walk goes on from the house as it was.
internal static class HousePhotoSmokeSteps
{
    public static IEnumerable<Step> Steps(World w, SmokeFinger finger)
    {
        var tap = finger.Tap;
        bool Shown(string name) => w.Find(name) is not null;
        HousePhotoMgr? Camera() => w.FindComponents<HousePhotoMgr>().FirstOrDefault();
        PhotoAlbumMgr? Album() => w.FindComponents<PhotoAlbumMgr>().FirstOrDefault();

        yield return new Step("house_photo_before", () => Shown(HouseScreenCamera.CameraButtonName) && !Shown(HouseHamPopups.InfoPopName), 1.0,
            () => tap(HouseScreenCamera.CameraButtonName));
        yield return new Step("house_photo_saved", () => Shown(HouseScreenCamera.ThumbPopName) && Camera()?.LastPhoto is not null, 0.4,
            () => tap(HouseScreenCamera.ThumbPopName + "Card"));
        yield return new Step("house_photo_album", () => Album() is { Entries.Count: > 0 } a && a.ThumbsShown == a.Entries.Count, 0.4,
            () => tap(PhotoAlbumMgr.EntryName + "0"));
        yield return new Step("house_photo_view", () => Album() is { ViewShown: true }, 0.4, () =>
        {
            tap(HousePhotoAlbum.ViewCloseName);
            tap(HousePhotoAlbum.CloseName);
        });
    }
}
