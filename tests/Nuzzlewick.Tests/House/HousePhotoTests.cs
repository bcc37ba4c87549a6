using System.Globalization;
using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;
using Nuzzlewick.Sound;
using Nuzzlewick.Tests.Core;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The camera on the house screen, pressed where it is drawn: the photo holds the room, its items and its hamsters
// and none of the buttons and counters, lands in the photo folder under its time, and is confirmed by a card; a
// folder that cannot be written gives a notice and the house plays on.
public sealed class HousePhotoTests
{
    private static readonly GamePainter Painter = new();

    [Fact]
    public void The_photo_shows_the_room_items_and_hamsters_without_the_interface()
    {
        using var w = Furnished();
        var ham = w.Hamsters.Single().GameObject.WorldPosition;
        var wheel = w.Items.Single().GameObject.WorldPosition;

        var path = TakePhoto(w);

        using var photo = SKBitmap.Decode(path);
        Assert.Equal((720, 1280), (photo.Width, photo.Height));
        using var room = Room();

        // Where the shelf, the counters and the camera are drawn, the photo shows the bare room.
        var dock = new SKRectI(0, 1280 - 240, 720, 1280);
        var counters = new SKRectI(0, 0, 720, 90);
        var camera = Box(w.World.Find(HouseScreenCamera.CameraButtonName)!.WorldPosition, 60);
        foreach (var hud in new[] { dock, counters, camera })
        {
            Assert.True(MeanDifference(photo, room, hud) < 4, $"the interface at {hud} shows in the photo: {MeanDifference(photo, room, hud):F1}");
        }

        // The hamster and the wheel are there, where they stand.
        // A brown hamster on a brown floor differs less than the wheel does, but far more than an empty floor.
        Assert.True(MeanDifference(photo, room, Box(ham, 40)) > 15, $"no hamster in the photo at {ham}: {MeanDifference(photo, room, Box(ham, 40)):F1}");
        Assert.True(MeanDifference(photo, room, Box(wheel, 80)) > 25, $"no wheel in the photo at {wheel}: {MeanDifference(photo, room, Box(wheel, 80)):F1}");

        // The same layers with the interface added show it in those places: the comparison above would catch it.
        using var withInterface = SceneSnapshot.Capture(w.World, [HouseScreen.RoomLayer, HouseScreen.InterfaceLayer]).Render(1);
        Assert.True(MeanDifference(withInterface, room, dock) > 25);
        Assert.True(MeanDifference(withInterface, room, camera) > 25);
    }

    [Fact]
    public void A_photo_is_named_by_the_local_time_and_a_second_in_the_same_second_is_numbered()
    {
        using var w = Furnished();

        var first = TakePhoto(w);
        var second = TakePhoto(w);

        var local = GameWorld.Noon.ToLocalTime().ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        Assert.Equal($"Nuzzlewick {local}.png", Path.GetFileName(first));
        Assert.Equal($"Nuzzlewick {local} (2).png", Path.GetFileName(second));
        Assert.Equal(HousePhotoMgr.photoFolder, Path.GetDirectoryName(first));
    }

    [Theory]
    [InlineData(0.625f, 720, 1280)]
    [InlineData(1.5f, 1080, 1920)]
    public void A_photo_has_the_windows_pixels_or_more(float windowScale, int width, int height)
    {
        using var w = Furnished();
        w.World.PixelScale = windowScale;

        using var photo = SKBitmap.Decode(TakePhoto(w));

        Assert.Equal((width, height), (photo.Width, photo.Height));
    }

    [Fact]
    public void The_shutter_sounds_the_flash_shows_and_a_card_confirms_with_the_small_copy_and_the_folder()
    {
        using var w = Furnished();
        var audio = new SilentAudioOutput();
        var effects = w.World.FindComponents<EftSoundMgr>().SingleOrDefault() ?? w.World.Create("EftSoundMgr").AddComponent<EftSoundMgr>();
        (effects.Output, effects._cameraEft, GM.soundOnChk) = (audio, new PcmClip("camera", 8000, 1, new short[] { 1, 2 }, false), true);
        w.Host.Step();

        w.Host.Tap(HouseScreenCamera.CameraButtonName);

        Assert.Contains(w.Host.Shown, d => d.Kind == DrawKind.Rect && d.Name == HouseScreenCamera.FlashName && d.Tint.Red == 255 && d.Tint.Alpha > 100);
        w.Host.Step();
        Assert.Equal(new[] { "camera" }, audio.OneShots.Select(c => c.Name == SoundBank.CameraSound ? "camera" : c.Name));
        var camera = w.World.FindComponents<HousePhotoMgr>().Single();
        camera.WaitForWrite();
        w.Host.Step(2);

        Assert.True(w.Showing(HouseScreenCamera.ThumbPopName));
        Assert.Contains(w.Host.Shown, d => d.Name == HousePhotoMgr.ThumbSprite);
        Assert.Contains(HousePhotoMgr.photoFolder!, w.World.Find(HouseScreenCamera.ThumbTextName)!.GetComponent<Nuzzlewick.Platform.Ui.Label>()!.Shown);
        w.Host.StepSeconds(1);
        Assert.DoesNotContain(w.Host.Shown, d => d.Name == HouseScreenCamera.FlashName);

        // The card goes by itself; before that a tap on it opens the album with the photo first.
        w.Tap(HouseScreenCamera.ThumbPopName + "Card");
        var album = w.World.FindComponents<PhotoAlbumMgr>().Single();
        Assert.True(w.Showing(HousePhotoAlbum.PopName));
        Assert.Equal(camera.LastPhoto, album.Entries[0].m_Photo!.Path);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_a_notice_and_a_log_line_and_the_house_plays_on()
    {
        using var w = Furnished(captureLog: true);

        // Even the superuser cannot create anything in a process's own /proc folder.
        HousePhotoMgr.photoFolder = "/proc/self/photos";
        w.Tap(HouseScreenCamera.CameraButtonName);
        w.World.FindComponents<HousePhotoMgr>().Single().WaitForWrite();
        w.Host.Step(2);

        Assert.True(w.Showing(HouseScreenCamera.ErrorPopName));
        var notice = w.World.Find(HouseScreenCamera.ErrorPopName + "Text")!.GetComponent<Nuzzlewick.Platform.Ui.Label>()!.Shown;
        Assert.Contains("/proc/self/photos", notice);
        Assert.Contains(Log.CapturedErrors, l => l.StartsWith("photo: cannot be written into /proc/self/photos", StringComparison.Ordinal));
        Assert.False(w.Showing(HouseScreenCamera.ThumbPopName));

        w.Host.StepSeconds(HousePhotoMgr.ErrorSeconds + 0.5f);
        Assert.False(w.Showing(HouseScreenCamera.ErrorPopName));
        w.Tap("FuniBtn");
        Assert.True(w.ListShown);
    }

    [Fact]
    public void The_album_lists_the_folders_photos_newest_first_and_opens_one_large()
    {
        using var w = Furnished();
        var folder = new PhotoFolder(HousePhotoMgr.photoFolder!, HousePhotoMgr.Prefix);
        using var one = Room();
        using var png = one.Encode(SKEncodedImageFormat.Png, 100);
        var taken = new DateTime(2026, 12, 24, 18, 0, 0);
        var middle = folder.Save(png.AsSpan(), taken);
        var oldest = folder.Save(png.AsSpan(), taken.AddDays(-30));
        var newest = folder.Save(png.AsSpan(), taken.AddMinutes(5));
        File.WriteAllBytes(Path.Combine(folder.FolderPath, "notes.png"), [1, 2, 3]);

        w.Tap(HouseScreenCamera.AlbumButtonName);
        var album = w.World.FindComponents<PhotoAlbumMgr>().Single();
        Wait(w, () => album.ThumbsShown == 3);

        Assert.Equal(new[] { newest, middle, oldest }, album.Entries.Select(e => e.m_Photo!.Path));
        Assert.Equal(new[] { "2026-12-24 18:05", "2026-12-24 18:00", "2026-11-24 18:00" }, album.Entries.Select(e => e._date!.Shown));
        Assert.Equal(3, w.Host.Shown.Count(d => d.Name.StartsWith("photo_album_", StringComparison.Ordinal)));
        Assert.False(w.Showing(HousePhotoAlbum.EmptyName));

        w.TapAt(album.Entries[1].GameObject);
        Wait(w, () => album.ViewShown);
        w.Host.Step();
        Assert.Contains(w.Host.Shown, d => d.Name == PhotoAlbumMgr.ViewSprite);
        Assert.Equal(Path.GetFileNameWithoutExtension(middle), w.World.Find("PhotoViewName")!.GetComponent<Nuzzlewick.Platform.Ui.Label>()!.Shown);

        // The back key closes the photo, then the album.
        w.Back();
        Assert.False(w.Showing(HousePhotoAlbum.ViewName));
        Assert.True(w.Showing(HousePhotoAlbum.PopName));
        w.Back();
        Assert.False(w.Showing(HousePhotoAlbum.PopName));
    }

    [Fact]
    public void An_empty_album_says_so()
    {
        using var w = Furnished();

        w.Tap(HouseScreenCamera.AlbumButtonName);

        Assert.True(w.Showing(HousePhotoAlbum.EmptyName));
        Assert.Empty(w.World.FindComponents<PhotoAlbumMgr>().Single().Entries);
    }

    // House 1 with a sleeping hamster, which stays where it is, and a wheel, painted by the game's own painter.
    private static HouseWorld Furnished(bool captureLog = false) =>
        new(
            () =>
            {
                GM.houseNum = 1;
                var ham = HouseWorld.PlaceHam(3, 1, -150);
                (ham.m_nSleep, ham.m_nTime) = (1, 600);
                HouseWorld.PlaceItem("wheel_1_1", 1, 180, 100);
            },
            painter: Painter,
            captureLog: captureLog);

    private static string TakePhoto(HouseWorld w)
    {
        var camera = w.World.FindComponents<HousePhotoMgr>().Single();
        var before = camera.LastPhoto;
        w.Tap(HouseScreenCamera.CameraButtonName);
        camera.WaitForWrite();
        w.Host.Step(2);
        Assert.NotEqual(before, camera.LastPhoto);
        return camera.LastPhoto!;
    }

    // Steps frames until what the album reads off the main thread has arrived, in the wall clock's time.
    private static void Wait(HouseWorld w, Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!done() && DateTime.UtcNow < until)
        {
            w.Host.Step();
            Thread.Sleep(5);
        }

        Assert.True(done(), "what the album reads never arrived");
    }

    // The room's own picture, alone, at the canvas's size.
    private static SKBitmap Room()
    {
        using var painted = Painter.Paint(HouseMgr.RoomName(1))!;
        var room = new SKBitmap(new SKImageInfo(720, 1280, SKColorType.Rgba8888, SKAlphaType.Premul));
        painted.ScalePixels(room, new SKSamplingOptions(SKFilterMode.Linear));
        return room;
    }

    // A square of canvas units around a point, as pixels of a 720 x 1280 picture.
    private static SKRectI Box(Vector2 centre, int half) =>
        new((int)centre.X + 360 - half, 640 - (int)centre.Y - half, (int)centre.X + 360 + half, 640 - (int)centre.Y + half);

    // The mean difference of the colour channels over a rectangle, in 0..255, sampling every other pixel; the first
    // picture may be larger, as a photo at a higher scale is.
    private static double MeanDifference(SKBitmap a, SKBitmap b, SKRectI area)
    {
        double sum = 0;
        var count = 0;
        for (var y = Math.Max(0, area.Top); y < Math.Min(1280, area.Bottom); y += 2)
        {
            for (var x = Math.Max(0, area.Left); x < Math.Min(720, area.Right); x += 2)
            {
                var p = a.GetPixel(x * a.Width / 720, y * a.Height / 1280);
                var q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
                count += 3;
            }
        }

        return sum / count;
    }
}
