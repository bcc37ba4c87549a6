/*
 * Checks that GamePainter knows the picture names the game is built on. The expected names are
 * spelled out from the numbering scheme, or taken from HamsterRig, and looked up in a set made
 * from KnownNames; nothing is painted. Apart from the fixed names, which run as one case each, the
 * tests collect the missing names and expect none, so a failure shows the gaps together.
 */
using System.Globalization;
using Nuzzlewick.Art;
using Xunit;

namespace Nuzzlewick.Tests.Art;

public sealed class NamingSchemeTests
{
    private static readonly string[] PartSuffixes =
    {
        "_body1", "_eye1", "_ear1", "_foot1", "_tail", "_body2", "_eye2", "_eye3", "_ear2",
        "_hand", "_foot2", "_cheek", "_body3", "_body4", "_body5", "_ear3", "_eye4", "_eye5",
    };

    /// <summary>
    /// xUnit creates a new instance for each test case, so this set is rebuilt every time and no
    /// test can disturb another.
    /// </summary>
    private readonly HashSet<string> _known = new(new GamePainter().KnownNames);

    /// <summary>
    /// MemberData needs a public static source. It yields 46 names: 22 listed ones, 12 for houses
    /// and 12 for endings. The single space in the list is a name like the others and must be known
    /// too.
    /// </summary>
    public static TheoryData<string> FixedNames()
    {
        var names = new TheoryData<string>();
        foreach (var name in new[]
        {
            "food_1", "food_2", "food_3", "main_ui_1_2", "main_ui_1_3", "main_ui_ad",
            "popup_2_1", "popup_2_2", "popup_2_3", "popup_2_4", "title_2", "title_en", "title_ru", " ",
            "logo", "EarthBtn", "prologue_1", "prologue_2", "prologue_3", "help_1", "help_2", "help_3",
        })
        {
            names.Add(name);
        }

        for (var k = 1; k <= 6; k++)
        {
            names.Add(F($"house_{k}"));
            names.Add(F($"bg_house_{k}"));
        }

        for (var k = 1; k <= 12; k++)
        {
            names.Add(F($"ending{k}"));
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(FixedNames))]
    public void Named_pictures_of_the_game_are_known(string name)
    {
        Assert.Contains(name, _known);
    }

    [Fact]
    public void Every_hamster_has_its_standing_and_album_pictures()
    {
        var missing = Enumerable.Range(1, 50)
            .SelectMany(n => new[] { F($"ham{n}_idle"), F($"ham{n}_body3") })
            .Where(name => !_known.Contains(name));
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_hamster_of_the_shared_template_has_all_its_part_pictures()
    {
        // Hamsters 32 to 41 are left out because the rig gives them whole pictures. The other 40
        // with 18 suffixes each make 720 names.
        var missing = Enumerable.Range(1, 50)
            .Where(n => n is < 32 or > 41)
            .SelectMany(n => PartSuffixes.Select(s => F($"ham{n}{s}")))
            .Where(name => !_known.Contains(name));
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_cell_kind_has_a_body_and_a_face()
    {
        var missing = Enumerable.Range(1, 38)
            .SelectMany(k => new[] { F($"cell{k}_1"), F($"cell{k}_2") })
            .Where(name => !_known.Contains(name));
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_equipment_item_is_known()
    {
        // Five kinds, four tiers and three variants make 60 names, such as wheel_2_3.
        var missing =
            from kind in new[] { "funi", "wheel", "bowl", "toy", "dental" }
            from tier in Enumerable.Range(1, 4)
            from v in Enumerable.Range(1, 3)
            let name = F($"{kind}_{tier}_{v}")
            where !_known.Contains(name)
            select name;
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_sprite_the_rig_asks_for_is_known()
    {
        // Ties the rig to the painter: a sprite name changed on one side only turns up here,
        // special hamsters included.
        var missing =
            from n in Enumerable.Range(1, 50)
            from pose in Enum.GetValues<HamsterPose>()
            from part in HamsterRig.Parts(n, pose)
            where !_known.Contains(part.Sprite)
            select part.Sprite;
        Assert.Empty(missing);
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting, so the invariant culture is used and not
    /// that of the machine.
    /// </summary>
    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
