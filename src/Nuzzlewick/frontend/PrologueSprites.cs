using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Frontend;

// The pictures of the three prologue pages a first-time player reads. Each page's picture took 30-70 ms to paint in
// the frame that showed it; painting them while the title fades out leaves those frames to draw.
public static class PrologueSprites
{
    public static readonly IReadOnlyList<string> Names = new[] { "prologue_1", "prologue_2", "prologue_3", "ui_panel", "ui_arrow" };

    // Starts painting them off the main thread; they are uploaded over the next frames.
    public static void Prepare(World world) => SpriteUploads.Prepare(world, Names);
}
