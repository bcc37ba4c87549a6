using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Screens;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The house's camera and photo buttons share the top left corner: drawn with the real fonts in every language,
// their captions keep a clear gap between them and room from the window's left edge.
public class HouseCameraCaptionTests
{
    // About a letter's width at the captions' size, so the two words never read as one line.
    private const float Gap = 16;

    // The text floor's margin from the window's edge.
    private const float EdgeMargin = 6;

    [Theory]
    [MemberData(nameof(TextSizeFloorTests.Languages), MemberType = typeof(TextSizeFloorTests))]
    public void The_camera_and_photo_captions_keep_apart(string language)
    {
        using var rasterizer = new TextRasterizer();
        using var h = new HouseWorld();
        h.World.Text = new TextCache(rasterizer, new HeadlessTextureFactory());
        try
        {
            Localization.SetLanguage(language);
            h.Host.Step(2);
            var camera = Drawn(h, HouseScreenCamera.CameraButtonName);
            var photos = Drawn(h, HouseScreenCamera.AlbumButtonName);

            Assert.True(
                photos.Left - camera.Right >= Gap,
                $"{language}: \"{camera.Text}\" ends at {camera.Right:0.0} and \"{photos.Text}\" starts at {photos.Left:0.0}, {photos.Left - camera.Right:0.0} apart");
            Assert.True(camera.Left >= -360 + EdgeMargin, $"{language}: \"{camera.Text}\" starts at {camera.Left:0.0}");
        }
        finally
        {
            Localization.SetLanguage("Values-en");
        }
    }

    // A caption's text as drawn: its picture's left and right ends in canvas units.
    private static (string Text, float Left, float Right) Drawn(HouseWorld h, string button)
    {
        var item = h.Host.Shown.Single(i => i.Kind == DrawKind.Text && i.Source.GameObject.Name == button + "Caption");
        var half = item.Size.X * MathF.Abs(item.World.Scale.X) / 2;
        return (item.Name, item.World.Position.X - half, item.World.Position.X + half);
    }
}
