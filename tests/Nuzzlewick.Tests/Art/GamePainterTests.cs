/*
 * Checks that GamePainter gives a real picture for every name it knows and null for any of a set
 * of near misses. The pictures come from the PaintedSprites fixture, which offers the names and,
 * for each, its size, painted pixels and colours; the tests for unknown names call a new painter
 * directly.
 */
using Nuzzlewick.Art;
using Xunit;

namespace Nuzzlewick.Tests.Art;

/// <summary>
/// xUnit makes a new instance of this class for each test but shares one fixture between them, so
/// the tests must only read from it.
/// </summary>
public sealed class GamePainterTests : IClassFixture<PaintedSprites>
{
    private readonly PaintedSprites _sprites;

    public GamePainterTests(PaintedSprites sprites)
    {
        _sprites = sprites;
    }

    // Overlays such as a cell's face share their body's frame, so a twentieth of the frame is the floor.
    [Fact]
    public void Every_known_name_paints_a_real_picture()
    {
        // Faults are gathered and checked at the end, so one run names every bad sprite. The blank
        // name is left out because it has a test of its own.
        var faults = new List<string>();
        foreach (var name in _sprites.Names.Where(n => n != " "))
        {
            // The floor is the larger of 150 pixels and a twentieth of the frame: 100 by 100 needs
            // 500, while 40 by 40 would need only 80 and is held to 150.
            var s = _sprites.Stats[name];
            if (s == null)
            {
                faults.Add($"{name}: null");
            }
            else if (s.Opaque < Math.Max(150, s.Width * s.Height / 20))
            {
                faults.Add($"{name}: only {s.Opaque} painted pixels of {s.Width * s.Height}");
            }
            else if (s.Colours < 4)
            {
                faults.Add($"{name}: only {s.Colours} colours");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void The_blank_sprite_exists_and_is_fully_transparent()
    {
        var blank = _sprites.Stats[" "];
        Assert.NotNull(blank);
        Assert.True(blank.Width > 0 && blank.Height > 0);
        Assert.Equal(0, blank.Opaque);
    }

    [Fact]
    public void Known_names_are_unique()
    {
        var repeated = _sprites.Names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
    }

    /// <summary>
    /// The rows are near misses: numbers outside the range, a leading zero, a wrong capital, a
    /// trailing space, and two spaces where the blank sprite has one. Names must match exactly,
    /// with no trimming or loose parsing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ham0_idle")]
    [InlineData("ham51_idle")]
    [InlineData("ham01_idle")]
    [InlineData("Ham1_idle")]
    [InlineData("ham1_body6")]
    [InlineData("ham1_idle ")]
    [InlineData("ham1_special_walk")]
    [InlineData("ham32_special_sleep")]
    [InlineData("cell0_1")]
    [InlineData("cell39_1")]
    [InlineData("cell1_3")]
    [InlineData("wheel_5_1")]
    [InlineData("funi_1_4")]
    [InlineData("bowl_1_1_1")]
    [InlineData("food_4")]
    [InlineData("house_7")]
    [InlineData("bg_house_0")]
    [InlineData("ending13")]
    [InlineData("ending01")]
    [InlineData("popup_2_5")]
    [InlineData("title_fr")]
    [InlineData("  ")]
    public void Unknown_names_paint_nothing(string name)
    {
        Assert.Null(new GamePainter().Paint(name));
    }

    [Fact]
    public void A_missing_name_paints_nothing_rather_than_failing()
    {
        // The mark after null only quiets the compiler; a real null reaches Paint.
        Assert.Null(new GamePainter().Paint(null!));
    }
}
