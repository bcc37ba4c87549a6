using SkiaSharp;

namespace Nuzzlewick.Art;

// The gacha's slot machine and its moving parts: the cabinet with hamster ears and three reel windows, the lever,
// the two halves of its blinking bulbs, the symbols the reels rest on, the streaks they show while spinning, and
// the sunburst and sparkle a new item is revealed with.
internal static class GachaPainter
{
    public const string Machine = "gacha_machine";
    public const string Lever = "gacha_lever";
    public const string LightsA = "gacha_lights_a";
    public const string LightsB = "gacha_lights_b";
    public const string Burst = "gacha_burst";
    public const string Sparkle = "gacha_sparkle";

    // The machine picture's size, and where its reel windows are: centres in picture pixels from its middle.
    public const int MachineWidth = 440;
    public const int MachineHeight = 500;
    public const float ReelY = -20;
    public const float ReelGap = 112;
    public const int ReelWidth = 96;
    public const int ReelHeight = 116;

    // The bulbs' pictures cover only the bulbs: a box this large whose centre is LightsY below the machine's.
    public const int LightsWidth = 392;
    public const int LightsHeight = 296;
    public const float LightsY = 7;

    public static readonly string[] Symbols = { "gacha_sym_heart", "gacha_sym_star", "gacha_sym_seed" };
    public static readonly string[] Streaks = { "gacha_reel_blur_1", "gacha_reel_blur_2", "gacha_reel_blur_3" };

    private static readonly SKColor Body = Ink.Hex(0xFFA8C0);
    private static readonly SKColor Face = Ink.Hex(0xFFF7EE);
    private static readonly SKColor Bulb = Ink.Hex(0xFFE27A);
    private static readonly uint[] SymbolColours = { 0xFF7F9C, 0xFFD34E, 0xC79A6B };

    public static IEnumerable<string> Names() =>
        new[] { Machine, Lever, LightsA, LightsB, Burst, Sparkle }.Concat(Symbols).Concat(Streaks);

    public static SKBitmap? Paint(string name)
    {
        var symbol = Array.IndexOf(Symbols, name);
        if (symbol >= 0)
        {
            return Pic.Centred(84, 84, c => DrawSymbol(c, symbol, 1f));
        }

        var streak = Array.IndexOf(Streaks, name);
        if (streak >= 0)
        {
            return Pic.Centred(ReelWidth, ReelHeight, c => DrawStreak(c, streak));
        }

        return name switch
        {
            Machine => Pic.Centred(MachineWidth, MachineHeight, DrawMachine),
            Lever => Pic.Centred(64, 220, DrawLever),
            LightsA => Pic.Centred(LightsWidth, LightsHeight, c => DrawLights(c, 0)),
            LightsB => Pic.Centred(LightsWidth, LightsHeight, c => DrawLights(c, 1)),
            Burst => Pic.Centred(480, 480, DrawBurst),
            Sparkle => Pic.Centred(48, 48, c => Soft.Sparkle(c, 0, 0, 22, Ink.Hex(0xFFF3A0))),
            _ => null,
        };
    }

    // The cabinet: ears, a dome marquee, a cream face with three reel windows, a coin slot and a prize tray.
    private static void DrawMachine(SKCanvas c)
    {
        Soft.Blush(c, 0, 232, 190, 18, Ink.Alpha(Ink.Hex(0x8A6A5A), 0.35f));

        // Round ears on the dome, so the machine looks like a hamster peeking over the counter.
        foreach (var side in new[] { -1f, 1f })
        {
            Soft.Oval(c, side * 132, -196, 44, 40, Ink.Darken(Body, 0.08f));
            Soft.Oval(c, side * 132, -192, 26, 22, HamsterFeatures.Paw, 0f);
        }

        using (var b = new SKPathBuilder())
        {
            b.MoveTo(-190, -120);
            b.QuadTo(-190, -226, 0, -226);
            b.QuadTo(190, -226, 190, -120);
            b.LineTo(190, 200);
            b.QuadTo(190, 226, 164, 226);
            b.LineTo(-164, 226);
            b.QuadTo(-190, 226, -190, 200);
            b.Close();
            using var cabinet = b.Detach();
            Soft.Shape(c, cabinet, Body, 4f);
        }

        Soft.Highlight(c, -110, -170, 70, 26, 0.55f);

        // The marquee: a glowing band where the bulbs sit, with a little face.
        Soft.Box(c, new SKRect(-150, -196, 150, -128), 30, Ink.Hex(0xFFF0C8), 3f);
        Soft.Dot(c, -22, -166, 6, HamsterFeatures.InkDark);
        Soft.Dot(c, 22, -166, 6, HamsterFeatures.InkDark);
        Soft.Dot(c, -20, -168, 2, SKColors.White);
        Soft.Dot(c, 24, -168, 2, SKColors.White);
        Soft.Oval(c, 0, -154, 6, 4, HamsterFeatures.Nose, 0f);
        Soft.Blush(c, -52, -152, 16, 9, HamsterFeatures.BlushColor);
        Soft.Blush(c, 52, -152, 16, 9, HamsterFeatures.BlushColor);

        // The face and its reel windows, sunk in so the reels seem to turn behind glass.
        Soft.Box(c, new SKRect(-166, -104, 166, 64), 28, Face, 3f);
        for (var k = -1; k <= 1; k++)
        {
            var x = k * ReelGap;
            var window = new SKRect(x - (ReelWidth / 2f) - 4, ReelY - (ReelHeight / 2f) - 4, x + (ReelWidth / 2f) + 4, ReelY + (ReelHeight / 2f) + 4);
            Soft.Box(c, window, 16, Ink.Hex(0xE8D2C4), 3f);
            Soft.Gradient(c, new SKRect(window.Left + 4, window.Top + 4, window.Right - 4, window.Bottom - 4), 12, Ink.Hex(0xE6DCD6), SKColors.White);
        }

        // A pay line across the windows.
        Soft.Stroke(c, -170, ReelY, -160, ReelY, Ink.Hex(0xFF5C7A), 5f);
        Soft.Stroke(c, 160, ReelY, 170, ReelY, Ink.Hex(0xFF5C7A), 5f);

        // The coin slot with a coin on its way in, and the tray a prize drops into.
        Soft.Box(c, new SKRect(-60, 86, 60, 124), 14, Ink.Hex(0xFFE9C9), 3f);
        Soft.Box(c, new SKRect(-34, 100, 34, 110), 5, Ink.Hex(0x6B4A3A), 0f);
        c.Save();
        c.Translate(84, 104);
        c.Scale(0.42f);
        IconPainter.Coin(c);
        c.Restore();
        Soft.Box(c, new SKRect(-110, 150, 110, 206), 22, Ink.Darken(Body, 0.18f), 3f);
        Soft.Box(c, new SKRect(-92, 160, 92, 192), 14, Ink.Hex(0x7A5246), 0f);
        Soft.Sparkle(c, -150, 140, 10, SKColors.White);
        Soft.Sparkle(c, 156, 174, 7, SKColors.White);
    }

    // Drawn with its pivot at the picture's centre, so turning the lever's object swings it about its base.
    private static void DrawLever(SKCanvas c)
    {
        Soft.Box(c, new SKRect(-9, -84, 9, 12), 8, Ink.Hex(0xD9C2B4), 2.5f);
        Soft.Oval(c, 0, 6, 20, 14, Ink.Hex(0xB9A396), 2.5f);
        Soft.Oval(c, 0, -88, 26, 26, Ink.Hex(0xFF5C7A), 3f);
        Soft.Highlight(c, -8, -98, 10, 7, 0.8f);
    }

    // Every other bulb of the marquee's row and the cabinet's sides; the two halves blink in turn.
    private static void DrawLights(SKCanvas c, int half)
    {
        c.Translate(0, -LightsY);
        var bulbs = new List<(float X, float Y, int Half)>();
        for (var i = 0; i < 8; i++)
        {
            bulbs.Add((-126 + (i * 36), -116, i % 2));
        }

        // Down the sides the halves cross over, so both sides twinkle at every step.
        for (var i = 0; i < 5; i++)
        {
            bulbs.Add((-178, -70 + (i * 50), i % 2));
            bulbs.Add((178, -70 + (i * 50), (i + 1) % 2));
        }

        foreach (var (x, y, which) in bulbs)
        {
            if (which != half)
            {
                continue;
            }

            Soft.Glow(c, x, y, 16, Ink.Alpha(Bulb, 0.8f));
            Soft.Oval(c, x, y, 7, 7, Ink.Lighten(Bulb, 0.3f), 1.5f);
        }
    }

    private static void DrawSymbol(SKCanvas c, int symbol, float scale)
    {
        c.Save();
        c.Scale(scale);
        var colour = Ink.Hex(SymbolColours[symbol]);
        switch (symbol)
        {
            case 0:
                Soft.Heart(c, 0, 2, 30, colour, 3f);
                Soft.Highlight(c, -12, -10, 9, 6, 0.8f);
                break;
            case 1:
                Soft.Star(c, 0, 3, 36, colour, 3f);
                Soft.Highlight(c, -6, -6, 9, 6, 0.8f);
                break;
            default:
                // A sunflower seed: a hamster's favourite, striped.
                using (var seed = Soft.OvalPath(0, 0, 20, 34))
                {
                    c.Save();
                    c.RotateDegrees(20);
                    Soft.Shape(c, seed, colour, 3f);
                    Soft.Stroke(c, 0, -28, 0, 28, Ink.Lighten(colour, 0.5f), 4f);
                    Soft.Highlight(c, -7, -14, 6, 10, 0.6f);
                    c.Restore();
                }

                break;
        }

        c.Restore();
    }

    // Symbols smeared downwards and cut by the window's edges: what a turning reel shows.
    private static void DrawStreak(SKCanvas c, int frame)
    {
        var rect = new SKRect(-ReelWidth / 2f, -ReelHeight / 2f, ReelWidth / 2f, ReelHeight / 2f);
        c.Save();
        c.ClipRect(rect);
        for (var i = -1; i <= 2; i++)
        {
            var y = ((i * 70) + (frame * 23)) - 52;
            var symbol = ((i + frame) % Symbols.Length + Symbols.Length) % Symbols.Length;
            for (var ghost = 3; ghost >= 0; ghost--)
            {
                using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(60 + ((3 - ghost) * 60))) };
                c.SaveLayer(layer);
                c.Translate(0, y - (ghost * 9));
                c.Scale(1f, 1.25f);
                DrawSymbol(c, symbol, 0.8f);
                c.Restore();
            }
        }

        c.Restore();
        Soft.Gradient(c, new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + 24), 0, Ink.Alpha(Ink.Hex(0xB8A49A), 0.6f), Ink.Alpha(SKColors.White, 0f));
        Soft.Gradient(c, new SKRect(rect.Left, rect.Bottom - 24, rect.Right, rect.Bottom), 0, Ink.Alpha(SKColors.White, 0f), Ink.Alpha(Ink.Hex(0xB8A49A), 0.6f));
    }

    // Soft golden rays behind a new item, fading at their tips, with sparkles between them.
    private static void DrawBurst(SKCanvas c)
    {
        Soft.Glow(c, 0, 0, 200, Ink.Alpha(Ink.Hex(0xFFF3A0), 0.85f));
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(0, 0), 236, new[] { Ink.Alpha(Ink.Hex(0xFFE27A), 0.9f), Ink.Alpha(Ink.Hex(0xFFC2D2), 0f) }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            for (var i = 0; i < 12; i++)
            {
                using var b = new SKPathBuilder();
                var a = i * MathF.PI / 6f;
                var spread = 0.13f;
                b.MoveTo(0, 0);
                b.LineTo(MathF.Cos(a - spread) * 236, MathF.Sin(a - spread) * 236);
                b.LineTo(MathF.Cos(a + spread) * 236, MathF.Sin(a + spread) * 236);
                b.Close();
                using var ray = b.Detach();
                c.DrawPath(ray, paint);
            }
        }

        for (var i = 0; i < 6; i++)
        {
            var a = (i * MathF.PI / 3f) + 0.26f;
            Soft.Sparkle(c, MathF.Cos(a) * 170, MathF.Sin(a) * 170, 14, SKColors.White);
        }
    }
}
