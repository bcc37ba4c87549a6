using System.Numerics;
using Nuzzlewick.Frontend;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The house's camera and photo album buttons at the top left, opposite the house's hamster count, with what a
// photo shows afterwards: the white flash, the card with its small copy and folder (a tap opens the album), and
// the notice when the folder cannot be written.
internal static class HouseScreenCamera
{
    public const string CameraButtonName = "CameraBtn";
    public const string AlbumButtonName = "PhotoAlbumBtn";
    public const string FlashName = "PhotoFlash";
    public const string ThumbPopName = "PhotoThumbPop";
    public const string ThumbName = "PhotoThumb";
    public const string ThumbTextName = "PhotoThumbText";
    public const string ErrorPopName = "PhotoErrorPop";

    private const float ButtonsY = 516;
    private const float CameraX = -292;
    private const float ButtonsApart = 128;
    private const float CaptionWidth = 104;
    private const float ButtonSize = 76;
    private const int ThumbDepth = 300;
    private const int ErrorDepth = 430;
    private const int FlashDepth = 950;
    private static readonly Vector2 ThumbSize = new(180, 320);

    public static HousePhotoMgr Create(World world, GameObject root, GameObject ui)
    {
        var camera = world.Create(nameof(HousePhotoMgr), root).AddComponent<HousePhotoMgr>();
        camera._layers = new[] { HouseScreen.RoomLayer };
        var album = HousePhotoAlbum.Create(world, root);

        // The two captions share the corner: each keeps to one line in its own column, smaller when it must, and
        // the columns stand far enough apart that two full-width words keep a letter's gap between them.
        foreach (var button in new[]
        {
            IconButton(world, ui, CameraButtonName, "ui_icon_camera", CameraX, ButtonsY, ButtonSize, "btn_camera", camera.CameraBtn),
            IconButton(world, ui, AlbumButtonName, "ui_icon_photos", CameraX + ButtonsApart, ButtonsY, ButtonSize, "btn_photos", album.AlbumOpen),
        })
        {
            var caption = button.FindChild(button.Name + "Caption")!.GetComponent<Label>()!;
            (caption.MaxWidth, caption.MinFontSize, caption.MaxLines) = (CaptionWidth, 18, 1);
        }

        var flash = Layer(world, root, FlashName, FlashDepth);
        var veil = flash.AddComponent<FadeVeil>();
        (veil.Color, veil.FromAlpha, veil.ToAlpha, veil.Duration) = (SKColors.White, 0.9f, 0, HousePhotoMgr.FlashSeconds);
        camera._flash = flash;

        CreateThumb(world, root, camera, album);
        var (error, errorText) = Notice(world, root, ErrorPopName, "photo_error", ErrorDepth, NoticeLook.Bubble, 60, camera.ErrorClose);
        errorText.FontSize = 26;
        errorText.ShrinkToFit = true;
        errorText.MinFontSize = 18;
        errorText.MaxHeight = 170;
        errorText.MaxLines = 5;
        camera._errorPop = error;
        camera._errorText = errorText;
        return camera;
    }

    // A print of the photo on a card, under the camera; not modal, so the house plays on while it shows.
    private static void CreateThumb(World world, GameObject root, HousePhotoMgr camera, PhotoAlbumMgr album)
    {
        var pop = Layer(world, root, ThumbPopName, ThumbDepth, 150);
        camera._thumbPop = pop;
        var card = Picture(world, pop, ThumbPopName + "Card", "ui_slot", 0, 0);
        card.Size = new Vector2(340, 500);
        var tap = card.GameObject.AddComponent<Button>();
        tap.OnClick = () =>
        {
            camera.ThumbClose();
            album.AlbumOpen();
        };

        camera._thumbSpr = Picture(world, card.GameObject, ThumbName, " ", 0, 62);
        camera._thumbSpr.Size = ThumbSize;
        var text = Text(world, card.GameObject, ThumbTextName, 0, -172, 22, width: 300);
        text.ShrinkToFit = true;
        text.MinFontSize = 14;
        text.MaxHeight = 110;
        text.MaxLines = 3;
        camera._thumbText = text;
    }
}
