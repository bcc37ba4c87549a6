namespace Nuzzlewick.Art;

internal enum Topper
{
    None,
    Tuft,
    Cherry,
    Apple,
    Candy,
    Glasses,
    Clover,
    Heart,
    NightCap,
    Acorn,
    Bow,
    Sprout,
    Snowflake,
    Leaf,
    Bubble,
    Sunflower,
    Flower,
    PartyHat,
    Moon,
    Star,
    Rainbow,
    Sparkles,
}

internal enum Neckwear
{
    None,
    Scarf,
    BowTie,
    Bell,
    Bandana,
}

internal enum Build
{
    Regular,
    Chubby,
    Slim,
}

// What sets each everyday hamster apart beyond its coat, chosen from its name and its little story: at the dish's
// size a coat alone does not tell two hamsters apart, so each has its own mix of build, ears, marking, something on
// its head and something round its neck. Row n - 1 is hamster n; the special hamsters' rows are never read.
internal static class HamsterLooks
{
    public static readonly (Marking Marking, EarShape Ears, Topper Topper, Neckwear Neck, Build Build, uint Trim)[] Rows =
    {
        (Marking.Spots, EarShape.Round, Topper.None, Neckwear.None, Build.Chubby, 0),               // 1 Mochi
        (Marking.Patch, EarShape.Small, Topper.Tuft, Neckwear.Bandana, Build.Chubby, 0xE8615Au),    // 2 Peanut
        (Marking.Spots, EarShape.Round, Topper.None, Neckwear.Scarf, Build.Regular, 0xE8615Au),     // 3 Biscuit
        (Marking.Cap, EarShape.Round, Topper.Cherry, Neckwear.None, Build.Chubby, 0),               // 4 Pudding
        (Marking.Patch, EarShape.Small, Topper.Glasses, Neckwear.BowTie, Build.Regular, 0x6CBF8Au), // 5 Hazel
        (Marking.Patch, EarShape.Small, Topper.None, Neckwear.Bandana, Build.Slim, 0x4F8FE0u),      // 6 Sesame
        (Marking.Cap, EarShape.Small, Topper.None, Neckwear.Scarf, Build.Chubby, 0x6CBF8Au),        // 7 Dumpling
        (Marking.Patch, EarShape.Tall, Topper.Clover, Neckwear.None, Build.Regular, 0),             // 8 Clover
        (Marking.Mask, EarShape.Tall, Topper.None, Neckwear.Bell, Build.Regular, 0xE85A7Au),        // 9 Waffle
        (Marking.Belt, EarShape.Round, Topper.Heart, Neckwear.Scarf, Build.Slim, 0xE8A040u),        // 10 Nutmeg
        (Marking.Bicolor, EarShape.Small, Topper.None, Neckwear.None, Build.Slim, 0),               // 11 Pebble
        (Marking.Cap, EarShape.Round, Topper.None, Neckwear.BowTie, Build.Slim, 0xFFB03Au),         // 12 Butterbean
        (Marking.Blaze, EarShape.Round, Topper.Sprout, Neckwear.None, Build.Chubby, 0),             // 13 Sprout
        (Marking.None, EarShape.Tall, Topper.Bow, Neckwear.Scarf, Build.Chubby, 0xFF8FB8u),         // 14 Marshmallow
        (Marking.Stripe, EarShape.Tall, Topper.None, Neckwear.BowTie, Build.Regular, 0x8A5AD8u),    // 15 Cinnamon
        (Marking.Bicolor, EarShape.Small, Topper.NightCap, Neckwear.None, Build.Chubby, 0x8FA8F0u), // 16 Tofu
        (Marking.Eyepatch, EarShape.Round, Topper.Apple, Neckwear.None, Build.Regular, 0),          // 17 Pippin
        (Marking.Patch, EarShape.Small, Topper.Bow, Neckwear.Bell, Build.Slim, 0xF0A030u),          // 18 Honeybun
        (Marking.Stripe, EarShape.Round, Topper.Acorn, Neckwear.None, Build.Chubby, 0),             // 19 Acorn
        (Marking.Spots, EarShape.Round, Topper.Candy, Neckwear.None, Build.Regular, 0x5AB8F0u),     // 20 Jellybean
        (Marking.Belt, EarShape.Round, Topper.Tuft, Neckwear.None, Build.Chubby, 0),                // 21 Muffin
        (Marking.Bicolor, EarShape.Small, Topper.None, Neckwear.Scarf, Build.Regular, 0xC8503Cu),   // 22 Cocoa
        (Marking.Bicolor, EarShape.Round, Topper.None, Neckwear.BowTie, Build.Chubby, 0xE8505Au),   // 23 Toffee
        (Marking.Eyepatch, EarShape.Round, Topper.Tuft, Neckwear.BowTie, Build.Slim, 0x5AC8E8u),    // 24 Popcorn
        (Marking.Patch, EarShape.Small, Topper.Snowflake, Neckwear.None, Build.Chubby, 0),          // 25 Snowdrop
        (Marking.Bicolor, EarShape.Small, Topper.Leaf, Neckwear.None, Build.Slim, 0),               // 26 Maple
        (Marking.Stripe, EarShape.Round, Topper.None, Neckwear.Bandana, Build.Chubby, 0x8A6A4Au),   // 27 Truffle
        (Marking.Spots, EarShape.Round, Topper.Bubble, Neckwear.None, Build.Regular, 0),            // 28 Bubbles
        (Marking.Bicolor, EarShape.Small, Topper.Sunflower, Neckwear.None, Build.Chubby, 0),        // 29 Custard
        (Marking.Stripe, EarShape.Round, Topper.NightCap, Neckwear.None, Build.Slim, 0xF2C84Au),    // 30 Noodle
        (Marking.Blaze, EarShape.Round, Topper.Sunflower, Neckwear.Bell, Build.Regular, 0x6CBF8Au), // 31 Sunny
        default, default, default, default, default, default, default, default, default, default, // 32 to 41
        (Marking.Eyepatch, EarShape.Round, Topper.Flower, Neckwear.None, Build.Regular, 0),         // 42 Blossom
        (Marking.Blaze, EarShape.Tall, Topper.Star, Neckwear.None, Build.Slim, 0),                  // 43 Comet
        (Marking.Spots, EarShape.Round, Topper.PartyHat, Neckwear.None, Build.Chubby, 0xFF7FA8u),   // 44 Tinsel
        (Marking.Mask, EarShape.Small, Topper.None, Neckwear.BowTie, Build.Chubby, 0x9A6AD8u),      // 45 Velvet
        (Marking.Belt, EarShape.Tall, Topper.Flower, Neckwear.None, Build.Slim, 0),                 // 46 Aurora
        (Marking.Cap, EarShape.Tall, Topper.Moon, Neckwear.None, Build.Chubby, 0),                  // 47 Moonbeam
        (Marking.Mask, EarShape.Round, Topper.Star, Neckwear.None, Build.Chubby, 0),                // 48 Starlight
        (Marking.Bicolor, EarShape.Tall, Topper.Rainbow, Neckwear.None, Build.Chubby, 0),           // 49 Rainbow
        (Marking.Mask, EarShape.Small, Topper.Sparkles, Neckwear.None, Build.Slim, 0),              // 50 Twinkle
    };
}
