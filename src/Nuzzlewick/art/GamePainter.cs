/*
 * Finds a sprite by handing its name to one painter function after another until one returns a
 * bitmap, and publishes the painters' name lists joined into one. The two static arrays are filled
 * once and kept apart, so a new painter has to be entered in both: one gives the picture, the
 * other only lists the name.
 */
using Nuzzlewick.Platform.Render;
using SkiaSharp;

namespace Nuzzlewick.Art;

// Paints every sprite of the game from its name; unknown names give null so the caller can report them.
public sealed class GamePainter : ISpritePainter
{
    private static readonly Func<string, SKBitmap?>[] Painters =
    {
        HamsterPainter.Paint,
        CellPainter.Paint,
        EquipmentPainter.Paint,
        FoodPainter.Paint,
        HouseIconPainter.Paint,
        EndingPainter.Paint,
        RoomPainter.Paint,
        IconPainter.Paint,
        TitlePainter.Paint,
        UiKitPainter.Paint,
        IconButtonPainter.Paint,
        HouseUiPainter.Paint,
        IllustrationPainter.Paint,
        HouseItemArt.Paint,
        GachaPainter.Paint,
        GuidePainter.Paint,
    };

    /// <summary>
    /// Concat keeps duplicates, so a name given by two painters would be listed twice.
    /// </summary>
    private static readonly string[] Names = HamsterPainter.Names()
        .Concat(CellPainter.Names())
        .Concat(EquipmentPainter.Names())
        .Concat(FoodPainter.Names)
        .Concat(HouseIconPainter.Names)
        .Concat(EndingPainter.Names())
        .Concat(RoomPainter.Names)
        .Concat(IconPainter.IconNames)
        .Concat(IconPainter.PlateNames)
        .Concat(TitlePainter.Names)
        .Concat(UiKitPainter.Names())
        .Concat(IconButtonPainter.Names())
        .Concat(HouseUiPainter.Names)
        .Concat(IllustrationPainter.Names)
        .Concat(HouseItemArt.Names)
        .Concat(GachaPainter.Names())
        .Concat(GuidePainter.Names)
        .ToArray();

    public IReadOnlyList<string> KnownNames => Names;

    public SKBitmap? Paint(string name)
    {
        if (name == null)
        {
            return null;
        }

        // Array order decides who wins: if two painters know a name, the earlier one paints it.
        foreach (var painter in Painters)
        {
            var bitmap = painter(name);
            if (bitmap != null)
            {
                return bitmap;
            }
        }

        return null;
    }
}
