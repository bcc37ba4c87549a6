/*
 * Checks HamsterRig, which turns a hamster number and a pose into a list of placed sprites.
 * Numbers 32 to 41 are special and get a single whole picture, while other numbers are built from
 * parts. Most tests look only at the returned list. The assembly test goes further: it paints the
 * sprites with GamePainter, places them on a canvas as the rig says, and lets PixelStats count the
 * separate pieces.
 */
using Nuzzlewick.Art;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Art;

public sealed class HamsterRigTests
{
    private static readonly GamePainter Painter = new();

    [Theory]
    [InlineData(HamsterPose.Walk, "_body,_eye,_ear,_foot1,_foot2,_foot3,_tail")]
    [InlineData(HamsterPose.Run, "_body,_eye,_ear,_foot1,_foot2,_foot3,_tail")]
    [InlineData(HamsterPose.Eat, "_body_eat,_eye_eat1,_eye_eat2,_ear_eat1,_ear_eat2,_hand_eat1,_hand_eat2,_foot_eat1,_foot_eat2,_check_eat1,_check_eat2")]
    [InlineData(HamsterPose.Sleep, "_sleep")]
    [InlineData(HamsterPose.Play, "_toy_body1,_toy_body2,_toy_ear,_toy_eye1,_toy_eye2,_toy_hand1,_toy_hand2,_toy_foot1,_toy_foot2")]
    public void Each_pose_fills_the_template_fields_of_that_pose(HamsterPose pose, string fields)
    {
        var parts = HamsterRig.Parts(7, pose);
        // Both sides are sorted, so the order of the parts is free, but a missing, extra or
        // doubled field still fails.
        Assert.Equal(fields.Split(',').Order(), parts.Select(p => p.Field).Order());
        Assert.All(parts, p => Assert.StartsWith("ham7_", p.Sprite, StringComparison.Ordinal));
    }

    [Fact]
    public void The_poses_together_use_all_28_template_pictures()
    {
        // Walk and Run share their seven fields, so Distinct is needed to reach the total: 7 + 11
        // for Eat + 1 for Sleep + 9 for Play = 28.
        var fields = Enum.GetValues<HamsterPose>().SelectMany(p => HamsterRig.Parts(3, p)).Select(p => p.Field).Distinct();
        Assert.Equal(28, fields.Count());
    }

    [Theory]
    [InlineData(32, HamsterPose.Walk, "ham32_special_walk")]
    [InlineData(36, HamsterPose.Eat, "ham36_special_eat")]
    [InlineData(41, HamsterPose.Play, "ham41_special_play")]
    [InlineData(40, HamsterPose.Run, "ham40_special_run")]
    [InlineData(33, HamsterPose.Sleep, "ham33_body3")]
    public void Special_hamsters_show_one_whole_picture_per_pose(int number, HamsterPose pose, string sprite)
    {
        // Single fails on an empty list as well as on two or more parts.
        var part = Assert.Single(HamsterRig.Parts(number, pose));
        Assert.Equal(sprite, part.Sprite);
        Assert.Equal(0f, part.X);
        Assert.Equal(0f, part.Y);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(42)]
    public void The_neighbours_of_the_special_range_use_parts(int number)
    {
        // 31 and 42 lie just outside 32 to 41, so a range check that is off by one at either end
        // fails here.
        Assert.False(HamsterRig.IsSpecial(number));
        Assert.True(HamsterRig.Parts(number, HamsterPose.Eat).Count > 1);
    }

    // A part put in the wrong place shows as a floating ear or foot: the assembled pose must be one piece.
    [Theory]
    [InlineData(1, HamsterPose.Walk)]
    [InlineData(1, HamsterPose.Run)]
    [InlineData(1, HamsterPose.Eat)]
    [InlineData(1, HamsterPose.Play)]
    [InlineData(1, HamsterPose.Sleep)]
    [InlineData(17, HamsterPose.Eat)]
    [InlineData(29, HamsterPose.Play)]
    [InlineData(50, HamsterPose.Run)]
    [InlineData(38, HamsterPose.Walk)]
    public void Assembled_parts_make_one_whole_hamster(int number, HamsterPose pose)
    {
        using var canvasBitmap = new SKBitmap(new SKImageInfo(320, 320, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(canvasBitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Part positions count from the hamster's middle, so the origin moves to the centre of
            // the 320 by 320 bitmap.
            canvas.Translate(160, 160);
            // Lower orders are drawn first and end up underneath.
            foreach (var part in HamsterRig.Parts(number, pose).OrderBy(p => p.Order))
            {
                using var picture = Painter.Paint(part.Sprite);
                Assert.NotNull(picture);
                using var image = SKImage.FromBitmap(picture);
                canvas.Save();
                // Rig positions have y pointing up while Skia's y points down, hence the minus
                // sign here and on the rotation. Skia applies the last call to the picture first:
                // it is flipped, then turned, then moved. Another order would turn or mirror the
                // offset too.
                canvas.Translate(part.X, -part.Y);
                canvas.RotateDegrees(-part.Rotation);
                canvas.Scale(part.FlipX ? -1f : 1f, 1f);
                canvas.DrawImage(image, -picture.Width / 2f, -picture.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear));
                canvas.Restore();
            }
        }

        // Painted areas of up to five pixels are ignored, so stray edge specks do not count as a
        // second piece.
        Assert.Equal(1, PixelStats.Blobs(canvasBitmap, minimum: 6));
    }

    [Fact]
    public void Pose_names_match_the_template_animation_parameters()
    {
        // Enum.GetValues sorts by numeric value, so this fixes the order of the enum members as
        // well as their parameter names.
        Assert.Equal(
            new[] { "move", "eat", "sleep", "toy", "run" },
            Enum.GetValues<HamsterPose>().Select(HamsterRig.AnimationParameter));
    }
}
