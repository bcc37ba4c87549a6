using Nuzzlewick.House;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Assets;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The camera's texts drawn with the real fonts in every shipped language, with a folder of a realistic length: the
// two buttons' captions keep apart, and the confirmation, the notice and the
// empty album's line stay on their cards.
public class HousePhotoLooksTests
{
    [Fact]
    public void Every_camera_text_fits_its_place_in_every_language()
    {
        using var rasterizer = new TextRasterizer();
        using var h = new HouseWorld();
        h.World.Text = new TextCache(rasterizer, new HeadlessTextureFactory());
        var camera = h.World.FindComponents<HousePhotoMgr>().Single();
        var written = Path.Combine(HousePhotoMgr.photoFolder!, "Pictures", "Nuzzlewick");
        var unwritable = "/proc/self/home/player/Pictures/Nuzzlewick";
        var root = h.World.Roots.Single(r => r.Name == HouseScreen.RootName);
        var languages = Directory.GetFiles(MasterData.AssetPath("Strings"), "Values-*.xml").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        var faults = new List<string>();
        foreach (var language in languages)
        {
            Localization.SetLanguage(language!);
            h.Host.Step();
            var cameraCaption = Caption(root, HouseScreenCamera.CameraButtonName);
            var albumCaption = Caption(root, HouseScreenCamera.AlbumButtonName);
            if (Right(cameraCaption) > Left(albumCaption) || Left(cameraCaption) < -360 || cameraCaption.Size.Y > 45 || albumCaption.Size.Y > 45)
            {
                faults.Add($"{language} captions \"{cameraCaption.Shown}\" and \"{albumCaption.Shown}\" overlap or leave the canvas");
            }

            foreach (var (folder, text, card) in new[] { (written, HouseScreenCamera.ThumbTextName, HouseScreenCamera.ThumbPopName + "Card"), (unwritable, HouseScreenCamera.ErrorPopName + "Text", HouseScreenCamera.ErrorPopName + "Card") })
            {
                HousePhotoMgr.photoFolder = folder;
                h.Tap(HouseScreenCamera.CameraButtonName);
                camera.WaitForWrite();
                h.Host.Step(2);
                var line = root.FindChild(text)!.GetComponent<Label>()!;
                var size = root.FindChild(card)!.GetComponent<Sprite>()!.Size;

                // The confirmation's line sits under the small copy, in the card's lowest 150 units; the notice's
                // bubble has its rounded body in three quarters of its height.
                var room = card.StartsWith(HouseScreenCamera.ThumbPopName, StringComparison.Ordinal) ? new System.Numerics.Vector2(size.X - 36, 120) : new System.Numerics.Vector2(size.X - 40, (size.Y * 0.75f) - 12);
                // The folder has no spaces to wrap at: it keeps a line of its own, whole, and shrinks there if need be.
                if (!line.Shown.Split('\n').Contains(folder) || line.Size.X > room.X || line.Size.Y > room.Y)
                {
                    faults.Add($"{language} {text} \"{line.Shown}\" is {line.Size.X:0} x {line.Size.Y:0} for {room.X:0} x {room.Y:0}");
                }
            }

            HousePhotoMgr.photoFolder = Path.Combine(h.Game.StoreFolder, "empty");
            h.Tap(HouseScreenCamera.AlbumButtonName);
            var empty = root.FindChild(HousePhotoAlbum.EmptyName)!.GetComponent<Label>()!;
            if (empty.Size.X > 470 || empty.Size.Y > 300)
            {
                faults.Add($"{language} the empty album's line \"{empty.Shown}\" is {empty.Size.X:0} x {empty.Size.Y:0}");
            }

            h.Back();
        }

        Assert.True(faults.Count == 0, "texts off their place:\n" + string.Join("\n", faults));
    }

    private static Label Caption(Nuzzlewick.Platform.Runtime.GameObject root, string button) =>
        root.FindChild(button + "Caption")!.GetComponent<Label>()!;

    private static float Left(Label label) => label.GameObject.WorldPosition.X - (label.Size.X / 2);

    private static float Right(Label label) => label.GameObject.WorldPosition.X + (label.Size.X / 2);
}
