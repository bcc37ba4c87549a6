/*
 * Maps a name such as "wheel_2_3" to a picture. Paint checks the three parts, builds one TierStyle
 * from the two digits, and passes it to the painter for that kind on a canvas of that kind's size.
 */
using System.Globalization;
using SkiaSharp;

namespace Nuzzlewick.Art;

// The placeable equipment "{kind}_{tier}_{variant}": furniture, wheels, bowls, toys and dental items.
internal static class EquipmentPainter
{
    public static readonly string[] Kinds = { "funi", "wheel", "bowl", "toy", "dental" };

    public static IEnumerable<string> Names()
    {
        foreach (var kind in Kinds)
        {
            for (var tier = 1; tier <= 4; tier++)
            {
                for (var v = 1; v <= 3; v++)
                {
                    yield return string.Create(CultureInfo.InvariantCulture, $"{kind}_{tier}_{v}");
                }
            }
        }
    }

    public static SKBitmap? Paint(string name)
    {
        var parts = name.Split('_');
        // Each length is tested before its character is read, so "toy__1" is refused without an
        // index error. Requiring one character also keeps out "toy_02_1".
        if (parts.Length != 3 || Array.IndexOf(Kinds, parts[0]) < 0
            || parts[1].Length != 1 || parts[2].Length != 1
            || parts[1][0] is < '1' or > '4' || parts[2][0] is < '1' or > '3')
        {
            return null;
        }

        var style = TierStyle.For(parts[1][0] - '0', parts[2][0] - '0');
        // Kinds was checked above, so the last arm can only be "dental". A kind added to that
        // array would be painted as dental until it has its own arm.
        return parts[0] switch
        {
            "funi" => Pic.Make(260, 220, c => FurniturePainter.Draw(c, style)),
            "wheel" => Pic.Make(240, 260, c => WheelPainter.Draw(c, style)),
            "bowl" => Pic.Make(140, 100, c => BowlPainter.Draw(c, style)),
            "toy" => Pic.Make(130, 120, c => ToyPainter.Draw(c, style)),
            _ => Pic.Make(130, 120, c => DentalPainter.Draw(c, style)),
        };
    }
}
