using System.Globalization;
using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Store;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Lobby;
using Xunit;

namespace Nuzzlewick.Tests.Frontend;

// The first-run guidance played as a new player plays it: the paw points at one button at a time, a step passes
// only when the player does what it points at, every tap goes through the paw to the button under it, the step is
// kept across a restart, an older save that shows play is never guided, and the help pages are offered once.
public sealed class FirstGuideTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nuzzlewick-guide-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_new_player_is_led_from_Birth_to_Send_to_the_house_and_no_step_passes_by_waiting_or_tapping_the_paw()
    {
        using var lobby = new LobbyWorld(storeFolder: _folder);
        var host = lobby.Host;
        PointsAt(lobby.World, host, "CellBirth", "guide_birth");

        // Time, a press that does nothing and a tap on the paw away from the button leave the step where it was.
        host.StepSeconds(20);
        lobby.Tap("CellSend");
        host.TapAt(lobby.World.Find(GuideLayer.HandName)!.WorldPosition + new Vector2(0, GuideMgr.HandHalfHeight - 10));
        host.Step();
        Assert.Equal(0, GM.cellCount);
        PointsAt(lobby.World, host, "CellBirth", "guide_birth");

        // A tap on the fingertip lands on Birth under it.
        TapFingertip(lobby.World, host);
        Assert.Equal(1, GM.cellCount);
        PointsAt(lobby.World, host, "CellSend", "guide_send");

        // More cells keep the paw on Send; sending hatches them and the paw moves on to the house.
        lobby.Tap("CellBirth");
        PointsAt(lobby.World, host, "CellSend", "guide_send");
        TapFingertip(lobby.World, host);
        host.StepSeconds(1.5f);
        Assert.Equal(0, GM.cellCount);
        PointsAt(lobby.World, host, "HamHouseBtn", "guide_house");

        // An open popup hides the paw; closing it brings it back.
        lobby.Tap("AlbumBtn");
        host.Step();
        Assert.False(host.IsShown(GuidePainter.Hand));
        lobby.Host.Back();
        host.Step();
        PointsAt(lobby.World, host, "HamHouseBtn", "guide_house");
    }

    [Fact]
    public void In_the_house_the_paw_leads_through_placing_a_hamster_a_bowl_and_its_food_to_the_drag_and_the_meal_ends_it_with_one_help_offer()
    {
        // The test world goes on from a saved game, so it is given the house a new game starts in.
        Save(FirstGuide.House);
        using var lobby = new LobbyWorld(() => GM.houseNum = 1, storeFolder: _folder);
        var (world, host) = (lobby.World, lobby.Host);
        PointsAt(world, host, "HamHouseBtn", "guide_house");
        TapFingertip(world, host);
        lobby.Game.StepUntil(() => world.CurrentScreen == 3 && world.Find("HamBtn") is not null);
        host.StepSeconds(1);

        // Every press below is a tap on the fingertip, where the paw is drawn.
        foreach (var (button, hint) in new[]
        {
            ("HamBtn", "guide_ham_list"), ("InvenHam", "guide_pick"), ("HamUsePlace", "guide_place"),
            ("BowlBtn", "guide_bowl_list"), ("InvenItem", "guide_pick"), ("ItemUsePlace", "guide_place"),
            ("FoodBtn", "guide_food_list"), ("InvenItem", "guide_pick"), ("ItemUseBuyFood", "guide_food_fill"),
        })
        {
            PointsAt(world, host, button, hint);
            TapFingertip(world, host);

            // A placing is told by a notice that closes the list with it.
            host.StepSeconds(hint == "guide_place" ? 2.5f : 0.5f);
        }

        // The first food is paid by a video; its reward fills the bowl.
        Assert.Equal(2, GM.googleAdsType);
        ItemUsePopMgr.googlaAdsFoodChk = true;
        host.StepSeconds(2.5f);
        var ham = HamHouseMgr.batch_Hamster.Single(h => h.m_Ham?.m_nHouse == GM.houseNum);
        var bowl = HamHouseMgr.batch_Items.Single(i => ItemObjScript.IsBowl(i.batchItemType) && i.m_Item?.m_nHouse == GM.houseNum);
        Assert.True(bowl.foodBatchChk2);

        // The paw carries the hamster over to the bowl, again and again, under the drag hint.
        // The hamster wanders meanwhile; the paw starts from wherever it is.
        var nearHam = float.MaxValue;
        var nearBowl = float.MaxValue;
        for (var i = 0; i < (int)(GuideMgr.DragPeriod * 60); i++)
        {
            host.Step();
            var tip = Fingertip(world);
            nearHam = MathF.Min(nearHam, Vector2.Distance(tip, ham.GameObject.WorldPosition));
            nearBowl = MathF.Min(nearBowl, Vector2.Distance(tip, bowl.GameObject.WorldPosition));
        }

        Assert.Contains(Localization.Text("guide_drag"), host.ShownTexts);
        Assert.InRange(nearHam, 0, 10);
        Assert.InRange(nearBowl, 0, 10);

        host.DragOnto(ham.GameObject, bowl.GameObject.Name);
        host.Step(2);
        Assert.True(ham.eat_actionStartChk);
        Assert.False(host.IsShown(GuidePainter.Hand));

        // The offer comes once, a moment after the meal starts; yes opens the help pages, which page on to the end.
        Assert.Null(world.Find(GuideLayer.AskName));
        host.StepSeconds(GuideMgr.OfferDelay + 0.2f);
        Assert.NotNull(world.Find(GuideLayer.AskName));
        Assert.Contains(Localization.Text("guide_help_ask"), host.ShownTexts);
        lobby.Tap(GuideLayer.AskYesName);
        foreach (var page in new[] { 1, 2, 3 })
        {
            Assert.NotNull(world.Find("GuideHelpPage" + page.ToString(CultureInfo.InvariantCulture)));
            Assert.Contains(Localization.Text("help" + page.ToString(CultureInfo.InvariantCulture)), host.ShownTexts);
            lobby.Tap("GuideHelpNext" + page.ToString(CultureInfo.InvariantCulture));
        }

        Assert.Null(world.Find(GuideLayer.HelpPopName));
        host.StepSeconds(5);
        Assert.Null(world.Find(GuideLayer.AskName));
        Assert.Equal(FirstGuide.Done.ToString(CultureInfo.InvariantCulture), Saved());
    }

    [Fact]
    public void The_step_reached_is_kept_across_a_restart_and_a_finished_guidance_never_shows_again()
    {
        using (var first = new LobbyWorld(storeFolder: _folder))
        {
            TapFingertip(first.World, first.Host);
            first.Tap("CellSend");
            first.Host.StepSeconds(1.5f);
            PointsAt(first.World, first.Host, "HamHouseBtn", "guide_house");
        }

        using (var again = new LobbyWorld(storeFolder: _folder))
        {
            PointsAt(again.World, again.Host, "HamHouseBtn", "guide_house");
        }

        Save(FirstGuide.Done);
        using var done = new LobbyWorld(storeFolder: _folder);
        done.Host.StepSeconds(GuideMgr.OfferDelay + 3);
        Assert.False(done.Host.IsShown(GuidePainter.Hand));
        Assert.Null(done.World.Find(GuideLayer.AskName));
        done.Tap("HamHouseBtn");
        done.Game.StepUntil(() => done.World.CurrentScreen == 3);
        done.Host.StepSeconds(GuideMgr.OfferDelay + 3);
        Assert.False(done.Host.IsShown(GuidePainter.Hand));
        Assert.Null(done.World.Find(GuideLayer.AskName));
    }

    public static TheoryData<string, bool> OldSaves => new()
    {
        { "hamsters arrived", false },
        { "cells in the dish", false },
        { "coins", false },
        { "a hamster in a house", false },
        { "nothing but the start", true },
    };

    [Theory]
    [MemberData(nameof(OldSaves))]
    public void A_save_from_before_the_guidance_is_guided_only_when_it_shows_no_play(string play, bool guided)
    {
        using (var old = new LobbyWorld(() => Play(play), storeFolder: _folder))
        {
            GMDBMgr.saveData = true;
            DataManager.saveData = true;
            old.Host.Step(2);
        }

        // Saves written before the guidance existed have no guidance key.
        using (var store = new KeyValueStore(_folder))
        {
            store.DeleteKey(FirstGuide.Key);
            store.Flush();
        }

        using var lobby = new LobbyWorld(storeFolder: _folder);
        lobby.Host.Step(2);
        Assert.Equal(guided, lobby.Host.IsShown(GuidePainter.Hand));
        Assert.Equal(guided, lobby.Host.ShownTexts.Contains(Localization.Text("guide_birth")));
        Assert.Equal((guided ? FirstGuide.Birth : FirstGuide.Done).ToString(CultureInfo.InvariantCulture), Saved());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_help_offer_shows_once_whatever_the_answer_and_only_yes_opens_the_pages(bool yes)
    {
        Save(FirstGuide.HelpOffer);
        using (var lobby = new LobbyWorld(storeFolder: _folder))
        {
            Assert.False(lobby.Host.IsShown(GuidePainter.Hand));
            lobby.Host.StepSeconds(GuideMgr.OfferDelay + 0.2f);
            Assert.NotNull(lobby.World.Find(GuideLayer.AskName));

            // The question takes the taps while it shows: the birth button under it does nothing.
            lobby.Tap("CellBirth");
            Assert.Equal(0, GM.cellCount);

            lobby.Tap(yes ? GuideLayer.AskYesName : GuideLayer.AskNoName);
            Assert.Null(lobby.World.Find(GuideLayer.AskName));
            Assert.Equal(yes, lobby.World.Find("GuideHelpPage1") is not null);
            if (yes)
            {
                lobby.Host.Back();
                lobby.Host.Step();
                Assert.Null(lobby.World.Find(GuideLayer.HelpPopName));
            }

            lobby.Host.StepSeconds(5);
            Assert.Null(lobby.World.Find(GuideLayer.AskName));
            lobby.Tap("CellBirth");
            Assert.Equal(1, GM.cellCount);
        }

        using var again = new LobbyWorld(storeFolder: _folder);
        again.Host.StepSeconds(GuideMgr.OfferDelay + 3);
        Assert.Null(again.World.Find(GuideLayer.AskName));
    }

    [Fact]
    public void A_guidance_record_that_cannot_be_read_is_logged_and_counts_as_done()
    {
        using (var store = new KeyValueStore(_folder))
        {
            store.SetString(FirstGuide.Key, "soon");
            store.Flush();
        }

        using var lobby = new LobbyWorld(() => Log.Capture = true, storeFolder: _folder);
        lobby.Host.Step(2);
        Assert.False(lobby.Host.IsShown(GuidePainter.Hand));
        Assert.Equal(FirstGuide.Done, FirstGuide.Step);
        Assert.Contains(Log.CapturedLines, l => l.Contains("\"Guide\" is not a guidance step ('soon')", StringComparison.Ordinal));
    }

    // The play an older save shows, one kind at a time.
    private static void Play(string play)
    {
        switch (play)
        {
            case "hamsters arrived":
                GM.hamCount = 12;
                break;
            case "cells in the dish":
                GM.cellCount = 3;
                break;
            case "coins":
                GM.coinCount = 5;
                break;
            case "a hamster in a house":
                GM.Ham_DB[0].m_nHouse = 1;
                break;
        }
    }

    // The paw is drawn with its fingertip inside the named button's tap area, under the hint's text.
    private static void PointsAt(World world, HeadlessHost host, string name, string hint)
    {
        host.Step();
        Assert.True(host.IsShown(GuidePainter.Hand), $"the paw is not drawn (meant for {name})");
        var target = world.Find(name) ?? throw new Xunit.Sdk.XunitException($"no shown '{name}'");
        var area = target.GetComponent<Button>() is { Size: { X: > 0 } size } ? size : target.GetComponent<Sprite>()!.Size;
        var tip = Fingertip(world);
        var centre = target.WorldPosition;
        Assert.True(
            MathF.Abs(tip.X - centre.X) < area.X / 2 && MathF.Abs(tip.Y - centre.Y) < area.Y / 2,
            $"the fingertip at {tip} is not on '{name}' at {centre} (step {FirstGuide.Step})");
        Assert.Contains(Localization.Text(hint), host.ShownTexts);
    }

    // The bottom middle of the paw's picture, turned with the paw.
    private static Vector2 Fingertip(World world)
    {
        var hand = world.Find(GuideLayer.HandName)!;
        var turn = hand.Rotation * MathF.PI / 180;
        return hand.WorldPosition + (new Vector2(MathF.Sin(turn), -MathF.Cos(turn)) * GuideMgr.HandHalfHeight);
    }

    // A tap a little inside the fingertip, so it lands on the paw and on the button it points at.
    private static void TapFingertip(World world, HeadlessHost host)
    {
        host.TapAt(Fingertip(world) + new Vector2(0, 4));
        host.Step();
    }

    private void Save(int step)
    {
        using var store = new KeyValueStore(_folder);
        store.SetString(FirstGuide.Key, step.ToString(CultureInfo.InvariantCulture));
        store.Flush();
    }

    private string? Saved()
    {
        GameStore.Close();
        using var store = new KeyValueStore(_folder);
        return store.GetString(FirstGuide.Key);
    }
}
