using System.Globalization;
using SkiaSharp;

namespace Nuzzlewick.Art;

// Every hamster picture: "ham{n}_idle", the part pictures, and the special hamsters' whole-pose pictures.
internal static class HamsterPainter
{
    private static readonly HamsterPose[] SpecialPoses = { HamsterPose.Walk, HamsterPose.Eat, HamsterPose.Play, HamsterPose.Run };

    public static IEnumerable<string> Names()
    {
        for (var n = 1; n <= HamsterDesign.Count; n++)
        {
            var prefix = Prefix(n);
            yield return prefix + "_idle";
            foreach (var suffix in HamsterParts.Suffixes)
            {
                yield return prefix + suffix;
            }

            if (HamsterRig.IsSpecial(n))
            {
                foreach (var pose in SpecialPoses)
                {
                    yield return HamsterRig.SpecialSprite(n, pose);
                }
            }
        }

        yield return HamsterMarks.SleepZ;
    }

    public static SKBitmap? Paint(string name)
    {
        if (name == HamsterMarks.SleepZ)
        {
            return HamsterMarks.Paint();
        }

        if (!TrySplit(name, out var number, out var rest))
        {
            return null;
        }

        return Paint(HamsterDesign.For(number), rest);
    }

    // One picture of a given design; the suffix is what follows "ham{n}" in a sprite name.
    public static SKBitmap? Paint(HamsterDesign d, string rest)
    {
        if (rest == "_idle")
        {
            return Idle(d);
        }

        if (Array.IndexOf(HamsterParts.Suffixes, rest) >= 0)
        {
            var (w, h) = HamsterParts.Size(rest);

            // A hat or a keepsake needs head room: the sleeping picture of a special hamster, and the body and head
            // pictures of one with a keepsake, grow evenly up and down, so the centre, where the rig puts it, stays.
            if ((d.IsSpecial && rest == "_body3") || (HamsterWear.RisesAbove(d) && rest is "_body1" or "_body2" or "_body3" or "_body5"))
            {
                h += 64;
            }

            return Pic.Centred(w, h, c => HamsterParts.Draw(c, d, rest));
        }

        if (d.IsSpecial)
        {
            foreach (var pose in SpecialPoses)
            {
                if (rest == "_special_" + HamsterRig.PoseName(pose))
                {
                    return Pic.Centred(280, 300, c => Assemble(c, d, pose));
                }
            }
        }

        return null;
    }

    // The standing hamster, a little taller for the ones with hats or keepsakes so those fit.
    public static SKBitmap Idle(HamsterDesign d)
    {
        if (!d.IsSpecial && !HamsterWear.RisesAbove(d))
        {
            return Pic.Make(200, 200, c =>
            {
                c.Translate(100, 104);
                HamsterFront.Standing(c, d);
            });
        }

        return Pic.Make(220, 250, c =>
        {
            c.Translate(110, 152);
            Standing(c, d);
        });
    }

    // The standing hamster with its outfit, around the front view's origin.
    public static void Standing(SKCanvas c, HamsterDesign d)
    {
        Costumes.Back(c, d, new SKPoint(0, 10), 1f);
        HamsterFront.Standing(c, d);
        Costumes.Draw(c, d, new SKPoint(0, -80), 1f, 0f);
    }

    // Draws a pose from its parts exactly as the rig places them, so a whole picture and a house
    // hamster built from parts look the same.
    public static void Assemble(SKCanvas c, HamsterDesign d, HamsterPose pose)
    {
        var (back, top, tilt) = pose switch
        {
            HamsterPose.Walk => (new SKPoint(-10, -10), new SKPoint(40, -48), 10f),
            HamsterPose.Run => (new SKPoint(-6, -10), new SKPoint(46, -42), 22f),
            HamsterPose.Play => (new SKPoint(0, 20), new SKPoint(11, -82), 8f),
            _ => (new SKPoint(0, 10), new SKPoint(0, -80), 0f),
        };
        Costumes.Back(c, d, back, 0.9f);
        foreach (var part in HamsterRig.Layout(pose).OrderBy(p => p.Order))
        {
            c.Save();
            c.Translate(part.X, -part.Y);
            c.RotateDegrees(-part.Rotation);
            if (part.FlipX)
            {
                c.Scale(-1f, 1f);
            }

            HamsterParts.Draw(c, d, part.Sprite);
            c.Restore();
        }

        Costumes.Draw(c, d, top, 0.9f, tilt);
    }

    public static string Prefix(int number) => "ham" + number.ToString(CultureInfo.InvariantCulture);

    private static bool TrySplit(string name, out int number, out string rest)
    {
        number = 0;
        rest = string.Empty;
        if (!name.StartsWith("ham", StringComparison.Ordinal))
        {
            return false;
        }

        var end = 3;
        while (end < name.Length && char.IsAsciiDigit(name[end]))
        {
            end++;
        }

        if (end == 3 || end - 3 > 2 || name[3] == '0'
            || !int.TryParse(name.AsSpan(3, end - 3), NumberStyles.None, CultureInfo.InvariantCulture, out number))
        {
            return false;
        }

        rest = name[end..];
        return number is >= 1 and <= HamsterDesign.Count;
    }
}
