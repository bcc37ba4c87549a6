using SkiaSharp;

namespace Nuzzlewick.Art;

// The colours and trimmings of an equipment tier: 1 plain wood and pastel, 2 painted with white trim,
// 3 fancy with gems, 4 golden deluxe with jewels and sparkle. The variant picks the accent.
internal sealed record TierStyle(int Tier, int Variant, SKColor Main, SKColor Trim, SKColor Accent, SKColor Gem)
{
    private static readonly uint[] Pastels = { 0xF7B6C2, 0xA8DCC4, 0xA9CFF0 };
    private static readonly uint[] Fancies = { 0xC9A3F0, 0xF59BC0, 0x7FCFD8 };
    private static readonly uint[] Jewels = { 0xFF5C7A, 0x5C8DFF, 0x39C77F };

    public static readonly SKColor Wood = Ink.Hex(0xD9A86C);
    public static readonly SKColor Gold = Ink.Hex(0xF6C945);

    public bool Gems => Tier >= 3;

    public bool Deluxe => Tier >= 4;

    public static TierStyle For(int tier, int variant)
    {
        var v = (variant - 1) % 3;
        var pastel = Ink.Hex(Pastels[v]);
        return tier switch
        {
            1 => new TierStyle(tier, variant, Wood, Ink.Lighten(Wood, 0.35f), pastel, pastel),
            2 => new TierStyle(tier, variant, pastel, SKColors.White, Ink.Lighten(Wood, 0.2f), Ink.Hex(0xFF8FAB)),
            3 => new TierStyle(tier, variant, Ink.Hex(Fancies[v]), Ink.Hex(0xFFE6A8), Ink.Hex(0xFFF4FB), Ink.Hex(Jewels[v])),
            _ => new TierStyle(tier, variant, Gold, Ink.Hex(0xFFF2B8), Ink.Hex(0xFFFFFF), Ink.Hex(Jewels[v])),
        };
    }

    // A tier-4 piece gets a warm glow behind it; drawn before the piece.
    public void Aura(SKCanvas c, float cx, float cy, float r)
    {
        if (Deluxe)
        {
            Soft.Glow(c, cx, cy, r, Ink.Alpha(Ink.Hex(0xFFF0A0), 0.75f));
        }
    }

    // The finishing touches of the higher tiers, drawn over the piece around its box.
    public void Finish(SKCanvas c, SKRect box)
    {
        if (Tier == 2)
        {
            Soft.Heart(c, box.Right - 14, box.Top + 14, 8, Ink.Hex(0xFF8FAB), 1.5f);
        }

        if (Gems)
        {
            Soft.Sparkle(c, box.Left + 14, box.Top + 16, 9, SKColors.White);
        }

        if (Deluxe)
        {
            Soft.Sparkle(c, box.Right - 12, box.Top + 10, 12, SKColors.White);
            Soft.Sparkle(c, box.Right - 26, box.Bottom - 18, 7, Ink.Hex(0xFFF7C8));
            Soft.Sparkle(c, box.Left + 10, box.Bottom - 30, 6, SKColors.White);
        }
    }

    public void Jewel(SKCanvas c, float x, float y, float r)
    {
        if (!Gems)
        {
            return;
        }

        using var path = new SKPathBuilder();
        path.MoveTo(x, y - r);
        path.LineTo(x + r, y);
        path.LineTo(x, y + r);
        path.LineTo(x - r, y);
        path.Close();
        using var gem = path.Detach();
        Soft.Shape(c, gem, Gem, 1.5f);
        Soft.Dot(c, x - (r * 0.3f), y - (r * 0.3f), r * 0.25f, Ink.Alpha(SKColors.White, 0.9f));
    }

    // Thin grain lines that make plain wood read as wood.
    public void Grain(SKCanvas c, SKRect r)
    {
        if (Tier != 1)
        {
            return;
        }

        var line = Ink.Alpha(Ink.Darken(Wood, 0.3f), 0.35f);
        for (var y = r.Top + 10; y < r.Bottom - 4; y += 14)
        {
            Soft.Arc(c, r.MidX, y + 30, r.Width * 0.42f, 30, 240f, 60f, line, 1.5f);
        }
    }
}
