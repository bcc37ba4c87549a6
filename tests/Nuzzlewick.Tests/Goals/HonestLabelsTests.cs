/*
 * Drives the lobby, house, title and gacha test worlds as a player would and compares what the
 * frames drew with the expected captions. Most tests tap to a screen, step the host so that it
 * draws, and then read pairs of object name and text through Texts. The yes and no test instead
 * walks the built object trees through Answers, so popups that were not opened count too. Worlds
 * fill static game state such as GM and the current language; a test that changes the language
 * restores English in a finally block.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Frontend;
using Nuzzlewick.Tests.House;
using Nuzzlewick.Tests.Lobby;
using Xunit;

namespace Nuzzlewick.Tests.Goals;

// Labels that say what they are: numbers in one format in the game's language, an entry's number marked as one,
// every yes and no dressed as the quit dialog's, buttons that start a video saying so, and a title for a mouse.
public class HonestLabelsTests
{
    /// <summary>
    /// The French and Russian separators are no-break spaces, so a plain space would fail. The
    /// minus sign stays outside the grouping, numbers under a thousand get no separator, and a
    /// language that is not known is grouped with commas as English is.
    /// </summary>
    [Theory]
    [InlineData(20000, "Values-en", "20,000")]
    [InlineData(4500, "Values-en", "4,500")]
    [InlineData(999, "Values-en", "999")]
    [InlineData(1234567, "Values-ko", "1,234,567")]
    [InlineData(20000, "Values-fr", "20\u00A0000")]
    [InlineData(20000, "Values-ru", "20\u00A0000")]
    [InlineData(20000, "Values-de", "20.000")]
    [InlineData(20000, "Values-vi", "20.000")]
    [InlineData(-4500, "Values-en", "-4,500")]
    [InlineData(20000, "Values-xx", "20,000")]
    public void A_number_is_grouped_the_way_the_language_groups_it(long value, string language, string expected)
    {
        Assert.Equal(expected, NumberText.Whole(value, language));
    }

    // The labels that once showed bare digits beside grouped ones, each reached as a player reaches it.
    public static TheoryData<string, string, string> LobbyNumbers() => new()
    {
        { "row level", "HaveLevel", "Lv. 1,500" },
        { "level now", "LevelNow", "1,500" },
        { "level next", "LevelNext", "1,501" },
        { "ending target", Nuzzlewick.Scenes.EndingPopup.DetailValueName, "2,500 / 2,000" },
    };

    [Theory]
    [MemberData(nameof(LobbyNumbers))]
    public void Lobby_numbers_that_used_to_be_bare_are_grouped(string what, string label, string expected)
    {
        // Level 1500 makes both the present level and the next, 1501, need a separator, and 2500
        // hamsters are past the 2,000 that the opened ending asks for.
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(0);
            GM.Cell_DB[0].m_nlv = 1500;
            GM.coinCount = int.MaxValue;
            GM.hamCount = 2500;
            GM.cellCount = 0;
        });
        // The ending's target is found in the detail of an entry, the levels in the cell shop.
        if (label == Nuzzlewick.Scenes.EndingPopup.DetailValueName)
        {
            lobby.Tap("EndBtn");
            lobby.Host.Step();
            lobby.Tap(Nuzzlewick.Lobby.EndingPopMgr.EntryName(2));
        }
        else
        {
            lobby.OpenCellShop();
            // The row shows its level as soon as the shop is open; the present and next level
            // appear only in the level-up question.
            if (label != "HaveLevel")
            {
                lobby.Tap(Nuzzlewick.Lobby.CellMgr.LevelUpName(0));
            }
        }

        lobby.Host.Step();
        // Object and text are compared as a pair, so the right digits on some other label do not
        // pass. The message lists what the label did show.
        Assert.True(Texts(lobby.Host).Contains((label, expected)), $"{what}: {label} shows {string.Join(", ", Texts(lobby.Host).Where(t => t.Object == label).Select(t => t.Text))}");
    }

    /// <summary>
    /// The language is changed by tapping through the settings, not by calling SetLanguage, so this
    /// also covers that a counter already on screen is written anew.
    /// </summary>
    [Fact]
    public void The_lobby_counters_regroup_their_thousands_when_the_player_picks_another_language()
    {
        using var lobby = new LobbyWorld(() => GM.coinCount = 20300);
        try
        {
            Assert.Contains(("CoinCount", "20,300"), Texts(lobby.Host));
            lobby.Tap("SettingBtn");
            lobby.Tap("LanguageBtn");
            lobby.Tap("FrBtn");
            lobby.Host.Step();

            Assert.Equal("Values-fr", Localization.CurrentLanguage);
            Assert.Contains(("CoinCount", "20\u00A0300"), Texts(lobby.Host));
        }
        finally
        {
            Localization.SetLanguage("Values-en");
        }
    }

    /// <summary>
    /// The price and the player's coins are read from the same frame. The 4,500 coins do not cover
    /// the price of 20,000, which does not matter here because the house is only picked, not
    /// bought.
    /// </summary>
    [Theory]
    [InlineData("Values-en", "20,000")]
    [InlineData("Values-fr", "20\u00A0000")]
    [InlineData("Values-it", "20.000")]
    public void A_house_price_is_grouped_like_the_coin_counter_beside_it(string language, string expected)
    {
        using var house = new ItemHouse(() => GM.coinCount = 4500);
        try
        {
            Localization.SetLanguage(language);
            house.Pick(4, ItemHouse.Item("house_2"));
            house.Host.Step();

            Assert.Contains((HouseItemPopups.BuyHouseName + "PriceValue", expected), Texts(house.Host));
            // The counter's expected text comes from NumberText itself, whose grouping the first
            // test pins with literal strings.
            Assert.Contains(("HouseCoins", NumberText.Whole(4500, language)), Texts(house.Host));
        }
        finally
        {
            Localization.SetLanguage("Values-en");
        }
    }

    [Theory]
    [InlineData("toy_2_1", 1, "ItemUseId", "No. 39")]
    [InlineData("food_1", 3, "ItemUseId", "No. 60")]
    [InlineData("bowl_1_1", 1, "ItemUseId", "No. 24")]
    public void An_item_popup_marks_the_entry_number_as_a_number(string item, int list, string label, string expected)
    {
        using var house = new ItemHouse();
        house.Pick(list, ItemHouse.Item(item));
        house.Host.Step();

        Assert.Contains((label, expected), Texts(house.Host));
        // The range cuts off the four characters of the mark, so for "No. 39" no label may show a
        // bare "39".
        Assert.DoesNotContain(Texts(house.Host), t => t.Text == expected["No. ".Length..]);
    }

    /// <summary>
    /// Compares the drawn rectangles of number and card in world units, so position and scale both
    /// count.
    /// </summary>
    [Fact]
    public void The_cell_shop_keeps_each_row_number_inside_its_card()
    {
        using var lobby = new LobbyWorld();
        lobby.OpenCellShop();
        lobby.Host.Step();

        var numbers = lobby.Host.Shown.Where(i => i.Kind == DrawKind.Text && i.Source.GameObject.Name == "RowNumber").ToList();
        Assert.NotEmpty(numbers);
        foreach (var number in numbers)
        {
            // Number and card belong together when they share a parent. Single fails the test if a
            // row has no card or more than one.
            var card = lobby.Host.Shown.Single(i => i.Kind == DrawKind.Picture && i.Source.GameObject.Name == "RowCard" && i.Source.GameObject.Parent == number.Source.GameObject.Parent);
            var (left, right, bottom, top) = Box(number);
            var edge = Box(card);

            // The card's painted frame is a tenth of its height thick; the number keeps inside it.
            var frame = (edge.Top - edge.Bottom) * 0.1f;
            // Only the left and top edges are compared with the frame. For a card 200 units tall
            // the frame is 20, so the number must start at least 20 right of the card's left edge
            // and end at least 20 below its top.
            Assert.True(left >= edge.Left + frame && top <= edge.Top - frame, $"'{number.Name}' reaches {left}, {top}; the card's frame is inside {edge.Left + frame}, {edge.Top - frame}");
            Assert.StartsWith("No. ", number.Name, StringComparison.Ordinal);
            Assert.True(right > left && bottom < top);
        }
    }

    /// <summary>
    /// Gathers the answers of three screens and holds each against one model pair taken from a quit
    /// dialog. The screens are built one after another, each disposed before the next begins.
    /// </summary>
    [Fact]
    public void Every_yes_and_no_of_every_screen_is_dressed_as_the_quit_dialogs()
    {
        var answers = new List<Answer>();
        using (var lobby = new LobbyWorld())
        {
            answers.AddRange(Answers(lobby.World, "lobby"));
        }

        using (var house = new HouseWorld())
        {
            answers.AddRange(Answers(house.World, "house"));
        }

        using (var title = new TitleWorld())
        {
            answers.AddRange(Answers(title.Game.World, "title"));
        }

        // The quit buttons of all three screens are in this list, but only the first yes and the
        // first no become the model. The other quit dialogs are compared with it like any other
        // card.
        var quit = answers.Where(a => a.Button == UiKit.QuitYesName || a.Button == UiKit.QuitNoName).ToList();
        var yes = quit.First(a => a.Yes);
        var no = quit.First(a => !a.Yes);
        // If yes and no looked alike, the comparison below could not tell a card that had them
        // swapped.
        Assert.NotEqual(yes.Sprite, no.Sprite);

        // The shop's two questions, the house's four and the settings' two, on every screen's quit dialog.
        Assert.True(answers.Count(a => a.Yes) >= 8, $"only {answers.Count(a => a.Yes)} yes buttons were found");
        foreach (var answer in answers)
        {
            // The tuples compare sprite, tint, text colour and outline together; one difference is
            // enough to fail, and the message names the screen and button.
            var model = answer.Yes ? yes : no;
            Assert.True(
                (answer.Sprite, answer.Tint, answer.TextColour, answer.Outline) == (model.Sprite, model.Tint, model.TextColour, model.Outline),
                $"{answer.Screen} {answer.Button}: {answer.Sprite} {answer.TextColour} outlined {answer.Outline}; the quit dialog's is {model.Sprite} {model.TextColour} outlined {model.Outline}");
        }

        // And yes stands left of no on every card.
        foreach (var card in answers.GroupBy(a => (a.Screen, a.Card)))
        {
            // X is the position within the card, so it is only compared inside a group.
            // ToDictionary throws if a group holds two of the same answer, and the count is tested
            // first so that both keys exist when they are read.
            var x = card.ToDictionary(a => a.Yes, a => a.X);
            Assert.True(x.Count == 2 && x[true] < x[false], $"{card.Key}: yes and no are not yes left, no right");
        }
    }

    /// <summary>
    /// Each name picks a branch of the switch in the test below; a name without a branch would pass
    /// without checking anything.
    /// </summary>
    public static TheoryData<string> VideoButtons() => new() { "shop", "food", "gacha" };

    /// <summary>
    /// Each case reads the caption and then taps the button, because the ad type it leaves in GM
    /// shows that the button really starts a video: 1 for the shop, 2 for food and the gacha's own
    /// constant for a retry.
    /// </summary>
    [Theory]
    [MemberData(nameof(VideoButtons))]
    public void A_button_that_starts_a_video_says_watch_video(string where)
    {
        var watch = Localization.Text("btn_watch");
        switch (where)
        {
            case "shop":
            {
                using var lobby = new LobbyWorld();
                lobby.Tap("ShopBtn");
                lobby.Host.Step();
                Assert.Contains((ShopPopup.FreeTextName, watch), Texts(lobby.Host));
                lobby.Tap(ShopPopup.FreeButtonName);
                Assert.Equal(1, GM.googleAdsType);
                break;
            }

            case "food":
            {
                using var house = new ItemHouse();
                house.Place(ItemHouse.Item("bowl_1_1"));
                house.Pick(3, ItemHouse.Item("food_1"));
                house.Host.Step();
                Assert.Contains((HouseItemPopups.BuyFoodName + "Text", watch), Texts(house.Host));
                // A food paid for by video shows the ad picture and has no price label drawn at
                // all.
                Assert.True(house.Host.IsShown("main_ui_ad"));
                Assert.DoesNotContain(Texts(house.Host), t => t.Object == HouseItemPopups.BuyFoodName + "PriceValue");

                // A food paid in coins shows its price and "Buy" again in the same card.
                house.Pick(3, ItemHouse.Item("food_2"));
                house.Host.Step();
                Assert.Contains((HouseItemPopups.BuyFoodName + "Text", Localization.Text("btn_buy")), Texts(house.Host));
                Assert.Contains((HouseItemPopups.BuyFoodName + "PriceValue", "100"), Texts(house.Host));

                // The tap must land on the video food again; with food_2 still picked, the same
                // button would be the one that buys for coins.
                house.Pick(3, ItemHouse.Item("food_1"));
                house.Host.Step();
                house.Host.Tap(HouseItemPopups.BuyFoodName);
                Assert.Equal(2, GM.googleAdsType);
                break;
            }

            case "gacha":
            {
                // The coins are there for the first draw; the offer to watch a video is on the
                // button for drawing again.
                using var gacha = new GachaWorld(() => GM.coinCount = 1000);
                gacha.Open();
                gacha.Draw();
                Assert.Contains((GachaPopup.RetryButtonName + "Text", watch), Texts(gacha.Host));
                gacha.Tap(GachaPopup.RetryButtonName);
                Assert.Equal(Nuzzlewick.House.GachaMgr.RetryAdsType, GM.googleAdsType);
                break;
            }
        }
    }

    /// <summary>
    /// The wording is checked on the drawn title in English only. For the other languages the test
    /// asks that the key exists, not what it says.
    /// </summary>
    [Fact]
    public void The_title_asks_for_a_click_in_every_language()
    {
        using var title = new TitleWorld();
        Assert.Contains(("TapToStart", "Click to start"), Texts(title.Host));
        foreach (var language in LanguageTable.All)
        {
            Assert.True(Localization.Has(language.Text, "click_to_start"), $"{language.Text} has no click_to_start");
        }
    }

    /// <summary>
    /// For a text the draw item's name is the string drawn, while the label's own name sits on its
    /// game object. Only items shown in the latest frame are listed.
    /// </summary>
    private static List<(string Object, string Text)> Texts(HeadlessHost host) =>
        host.Shown.Where(i => i.Kind == DrawKind.Text).Select(i => (i.Source.GameObject.Name, i.Name)).ToList();

    /// <summary>
    /// Spreads the scaled size evenly around the item's position, with y growing upward. A size of
    /// 100 by 40 at scale 0.5 and position (10, 0) reaches from -15 to 35 and from -10 to 10. The
    /// absolute scale keeps left below right for a mirrored item; rotation is not considered.
    /// </summary>
    private static (float Left, float Right, float Bottom, float Top) Box(DrawItem item)
    {
        var half = item.Size * System.Numerics.Vector2.Abs(item.World.Scale) / 2;
        var at = item.World.Position;
        return (at.X - half.X, at.X + half.X, at.Y - half.Y, at.Y + half.Y);
    }

    /// <summary>
    /// What is compared of one button: its place, which answer it gives, and its look. Outline is
    /// null for a caption without one, which must then match a model without one.
    /// </summary>
    private sealed record Answer(string Screen, string Card, string Button, bool Yes, string Sprite, SkiaSharp.SKColor Tint, SkiaSharp.SKColor TextColour, SkiaSharp.SKColor? Outline, float X);

    // Every button captioned yes or no on a built screen, shown or not.
    private static IEnumerable<Answer> Answers(World world, string screen)
    {
        foreach (var root in world.Roots)
        {
            // Inactive objects are included because popups that nobody opened are part of the
            // built tree and their buttons must match as well.
            foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true))
            {
                // Buttons are recognised by the caption's text key, so the current language plays
                // no part. A caption whose parent has no sprite is skipped, since there is no
                // button face to compare.
                if (label.Key is not ("btn_yes" or "btn_no") || label.GameObject.Parent is not { } button || button.GetComponent<Sprite>() is not { } sprite)
                {
                    continue;
                }

                yield return new Answer(screen, button.Parent?.Name ?? "", button.Name, label.Key == "btn_yes", sprite.SpriteName, sprite.Tint, label.Color, label.OutlineColor, button.LocalPosition.X);
            }
        }
    }
}
