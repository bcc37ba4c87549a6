/*
 * Works out a hamster's whole look from its number, with no randomness. For sends the special
 * range to Special, where the number picks a costume and the costume picks colours, marking and
 * eyes. Other numbers take a coat from Coats by cycling through the table, and their remaining
 * traits from their row in HamsterLooks. The enums' order matters, because some values are cast
 * from arithmetic on the number.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

internal enum Marking
{
    None,
    Patch,
    Stripe,
    Mask,
    Spots,
    Cap,
    Bicolor,
    Eyepatch,
    Belt,
    Blaze,
}

internal enum EarShape
{
    Round,
    Tall,
    Small,
}

/// <summary>
/// Everyday hamsters get a style by casting 0 to 3, so reordering these changes their eyes, and a
/// fifth style would not be reached without changing the modulus.
/// </summary>
internal enum EyeStyle
{
    Round,
    Sparkle,
    Lashes,
    Glossy,
}

/// <summary>
/// From Strawberry on, the order follows the special numbers: 32 is Strawberry (1) and 41 is
/// Rainbow (10). Inserting or moving a costume shifts the hamsters after it.
/// </summary>
internal enum Costume
{
    None,
    Strawberry,
    Crown,
    Wizard,
    Fairy,
    Bee,
    Chef,
    Winter,
    Pumpkin,
    Starry,
    Rainbow,
}

// One hamster's look, derived only from its number so every run paints the same hamster.
internal sealed record HamsterDesign(
    int Number,
    SKColor Fur,
    SKColor Belly,
    SKColor Mark,
    Marking Marking,
    EarShape Ears,
    EyeStyle EyeStyle,
    SKColor Iris,
    Costume Costume,
    Topper Topper = Topper.None,
    Neckwear Neck = Neckwear.None,
    Build Build = Build.Regular,
    SKColor Trim = default)
{
    public const int Count = 50;
    /// <summary>
    /// The range is inclusive and holds ten numbers, one for each costume other than None.
    /// </summary>
    public const int FirstSpecial = 32;
    public const int LastSpecial = 41;

    private static readonly (uint Fur, uint Belly, uint Mark, uint Iris)[] Coats =
    {
        (0xF2B56B, 0xFFF3E0, 0xC97B3C, 0x3A2622), // golden
        (0xF5DDB8, 0xFFFFFF, 0xD9A66B, 0x3A2622), // cream
        (0xBFC3CC, 0xF6F6FA, 0x7F8596, 0x2E2A3A), // silver grey
        (0xD98E5F, 0xFCE9D8, 0x9E5532, 0x3A2622), // cinnamon
        (0xFBF8F2, 0xFFFFFF, 0xD6C6B6, 0xC23B52), // snow white, ruby eyes
        (0x9A6A4F, 0xEBD7C4, 0x5E3B2A, 0x2A1A16), // chocolate
        (0xF7C59F, 0xFFF6EC, 0xE88C5A, 0x3A2622), // apricot
        (0x77727C, 0xDCD6DD, 0x47434D, 0x1E1A22), // charcoal
        (0xE9C46A, 0xFFF8DC, 0xB98E2E, 0x3A2622), // honey
        (0xDCC29C, 0xFAF1E2, 0xA5865A, 0x3A2622), // sandy
        (0xA9B8CF, 0xEEF2F8, 0x6C7E9E, 0x23304A), // sapphire
        (0xE7875A, 0xFFF0E0, 0xA9522D, 0x3A2622), // ginger
    };

    public bool IsSpecial => Costume != Costume.None;

    /// <summary>
    /// Expects 1 to Count. Zero gives a negative index and 51 runs past the last row of
    /// HamsterLooks, so both throw.
    /// </summary>
    public static HamsterDesign For(int number)
    {
        if (number is >= FirstSpecial and <= LastSpecial)
        {
            return Special(number);
        }

        // Number 43 gives i = 42, which is coat 6 (apricot) in round 3.
        var i = number - 1;
        var coat = Coats[i % Coats.Length];
        var pattern = i / Coats.Length;

        // The last round of coats would repeat the first one; blend each with another coat instead.
        var fur = Ink.Hex(coat.Fur);
        // Round 3 starts at number 37, but the specials have already left, so this touches 42 to
        // 50. Number 43 mixes its apricot with coat 47 % 12 = 11, ginger; only the fur is mixed,
        // while belly, mark and iris stay apricot's.
        if (pattern >= 3)
        {
            fur = Ink.Mix(fur, Ink.Hex(Coats[(i + 5) % Coats.Length].Fur), 0.55f);
        }

        // Marks are kept a clear step darker than the fur so they still show when the picture is small.
        var look = HamsterLooks.Rows[i];
        // The eye style steps by three along the numbers and shifts by one each round: number 43
        // gives (126 + 3) % 4 = 1, Sparkle.
        return new HamsterDesign(
            number,
            fur,
            Ink.Hex(coat.Belly),
            Ink.Darken(Ink.Hex(coat.Mark), 0.22f),
            look.Marking,
            look.Ears,
            (EyeStyle)((i * 3 + pattern) % 4),
            Ink.Hex(coat.Iris),
            Costume.None,
            look.Topper,
            look.Neck,
            look.Build,
            Ink.Hex(look.Trim));
    }

    private static HamsterDesign Special(int number)
    {
        // The first special number must land on 1, as 0 is Costume.None and would make IsSpecial
        // false.
        var costume = (Costume)(number - FirstSpecial + 1);
        (uint fur, uint belly, uint mark, Marking marking, EyeStyle eyes) = costume switch
        {
            Costume.Strawberry => (0xF9B4C6u, 0xFFF0F4u, 0xE07A98u, Marking.Spots, EyeStyle.Sparkle),
            Costume.Crown => (0xA8E2CAu, 0xF2FFF9u, 0x5FB897u, Marking.Cap, EyeStyle.Glossy),
            Costume.Wizard => (0xA9D3F5u, 0xF2F9FFu, 0x6A9FD8u, Marking.Stripe, EyeStyle.Sparkle),
            Costume.Fairy => (0xD3BDF2u, 0xFBF6FFu, 0xA486D9u, Marking.None, EyeStyle.Lashes),
            Costume.Bee => (0xF8DE6Eu, 0xFFF9DCu, 0x5A4636u, Marking.Stripe, EyeStyle.Round),
            Costume.Chef => (0xF8C7A8u, 0xFFFFFFu, 0xE59A74u, Marking.Mask, EyeStyle.Glossy),
            Costume.Winter => (0xF4F8FFu, 0xFFFFFFu, 0x9CC7EAu, Marking.Cap, EyeStyle.Lashes),
            Costume.Pumpkin => (0xF6A457u, 0xFFF0DCu, 0xC96A24u, Marking.Bicolor, EyeStyle.Round),
            Costume.Starry => (0x8D8FD8u, 0xE6E6FFu, 0xFFE27Au, Marking.Spots, EyeStyle.Sparkle),
            _ => (0xFFC8D8u, 0xFFFFFFu, 0x9AD7F0u, Marking.Bicolor, EyeStyle.Sparkle),
        };
        // A few outfits add a neck trim so that pale hats on pale coats still tell the hamsters apart.
        (Neckwear neck, uint trim) = costume switch
        {
            Costume.Winter => (Neckwear.Scarf, 0xE8485Au),
            Costume.Chef => (Neckwear.Bandana, 0xE8485Au),
            Costume.Crown => (Neckwear.BowTie, 0xE84A5Au),
            Costume.Pumpkin => (Neckwear.Bell, 0x6CBF5Au),
            Costume.Starry => (Neckwear.Bell, 0x4A4AB8u),
            _ => (Neckwear.None, 0u),
        };
        // Topper and Build keep their defaults, and the mark colour is used as listed, without the
        // darkening that everyday marks get. Ears cycle with the number: 32 % 3 = 2 is Small, 33
        // gives Round.
        return new HamsterDesign(
            number,
            Ink.Hex(fur),
            Ink.Hex(belly),
            Ink.Hex(mark),
            marking,
            (EarShape)(number % 3),
            eyes,
            Ink.Hex(0x2E2236),
            costume,
            Neck: neck,
            Trim: Ink.Hex(trim));
    }
}
