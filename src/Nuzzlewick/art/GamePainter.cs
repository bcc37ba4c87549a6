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
    };

    private static readonly string[] Names = HamsterPainter.Names().Concat(CellPainter.Names()).Concat(EquipmentPainter.Names()).ToArray();

    public IReadOnlyList<string> KnownNames => Names;

    public SKBitmap? Paint(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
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
