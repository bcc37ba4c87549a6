using System.Globalization;
using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Store;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Lobby;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Frontend;

// Where the guidance is drawn: its ring's line stays inside the window through a whole breath, even round a button
// at the window's foot, and the hint's tail points at the paw when the bubble is held in from the window's side.
public sealed class GuideFrameTests : IDisposable
{
    private static readonly Vector2 CanvasHalf = new(360, 640);

    private readonly string _folder = Directory.CreateTempSubdirectory("nuzzlewick-guide-frame-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The four steps whose buttons stand at the lobby's and the house dock's feet and sides.
    public static TheoryData<string> Steps() => new() { "CellBirth", "CellSend", "HamHouseBtn", "HamBtn" };

    // The ring's bright line, measured on its painted picture, keeps inside the window through a whole breath (its
    // faint glow may meet the edge), and goes round the button and its caption without crossing the caption's middle.
    [Theory]
    [MemberData(nameof(Steps))]
    public void The_rings_line_stays_inside_the_window_through_its_breath(string button)
    {
        using var lobby = Reach(button);
        var (inner, outer) = RingLine();
        var target = lobby.World.Find(button)!;
        var caption = target.FindChild(button + "Caption");
        for (var frame = 0; frame < 90; frame++)
        {
            lobby.Host.Step();
            var ring = lobby.Host.Shown.Single(i => i.Kind == DrawKind.Picture && i.Name == GuidePainter.Ring);
            var centre = ring.World.Position;
            var half = ring.Size * Vector2.Abs(ring.World.Scale) / 2;
            var (left, right, bottom, top) = (centre.X - (half.X * outer), centre.X + (half.X * outer), centre.Y - (half.Y * outer), centre.Y + (half.Y * outer));
            Assert.True(
                left >= -CanvasHalf.X && right <= CanvasHalf.X && bottom >= -CanvasHalf.Y && top <= CanvasHalf.Y,
                $"round {button} the ring's line is drawn over {left}..{right} x {bottom}..{top} in frame {frame}");

            foreach (var (what, at) in new[] { ("button", target.WorldPosition), ("caption", caption?.WorldPosition ?? target.WorldPosition) })
            {
                var d = (at - centre) / (half * inner);
                Assert.True(d.LengthSquared() < 1, $"the ring round {button} crosses its {what} at {at} in frame {frame}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_hints_tail_points_at_the_paw(string button)
    {
        using var lobby = Reach(button);
        lobby.Host.Step();
        var bubble = lobby.Host.Shown.Single(i => i.Kind == DrawKind.Picture && i.Source.GameObject.Name == GuideLayer.HintName + "Bubble");
        var hand = lobby.Host.Shown.Single(i => i.Kind == DrawKind.Picture && i.Name == GuidePainter.Hand);

        // The tail is the painted picture's lowest row; its middle, placed where the bubble is drawn.
        using var picture = new GamePainter().Paint(bubble.Name)!;
        var tip = TailTip(picture);
        var scale = bubble.Size.X * MathF.Abs(bubble.World.Scale.X) / picture.Width;
        var tailX = bubble.World.Position.X + ((tip - (picture.Width / 2f)) * scale);

        var pawHalf = GuidePainter.HandWidth / 2f;
        Assert.True(
            MathF.Abs(tailX - hand.World.Position.X) <= pawHalf,
            $"at {button} the tail ({bubble.Name}) points at x {tailX}; the paw is drawn at {hand.World.Position.X} ± {pawHalf}");
    }

    // A new player at the step that points at the button: Birth and Send from a new game, the house's buttons from
    // a save at the house step.
    private LobbyWorld Reach(string button)
    {
        if (button is "CellBirth" or "CellSend")
        {
            var fresh = new LobbyWorld(storeFolder: _folder);
            if (button == "CellSend")
            {
                fresh.Tap("CellBirth");
            }

            fresh.Host.Step();
            return fresh;
        }

        using (var store = new KeyValueStore(_folder))
        {
            store.SetString(FirstGuide.Key, FirstGuide.House.ToString(CultureInfo.InvariantCulture));
            store.Flush();
        }

        var lobby = new LobbyWorld(() => GM.houseNum = 1, storeFolder: _folder);
        lobby.Host.Step();
        if (button == "HamBtn")
        {
            lobby.Tap("HamHouseBtn");
            lobby.Game.StepUntil(() => lobby.World.CurrentScreen == 3 && lobby.World.Find("HamBtn") is not null);
            lobby.Host.StepSeconds(1);
        }

        Assert.Equal(button == "HamBtn" ? FirstGuide.HamList : FirstGuide.House, FirstGuide.Step);
        return lobby;
    }

    // Where the ring's painted line starts and ends along its picture's radius, as shares of the half picture: the
    // first and last pixels on the way down from the middle bright enough to be the line, not its glow.
    private static (float Inner, float Outer) RingLine()
    {
        using var picture = new GamePainter().Paint(GuidePainter.Ring)!;
        var (x, middle) = (picture.Width / 2, picture.Height / 2);
        var line = Enumerable.Range(middle, picture.Height - middle).Where(y => picture.GetPixel(x, y).Alpha > 200).ToList();
        Assert.NotEmpty(line);
        return ((line.Min() - middle) / (float)middle, (line.Max() + 1 - middle) / (float)middle);
    }

    // The middle of the lowest painted row of a bubble whose tail points down.
    private static float TailTip(SKBitmap picture)
    {
        for (var y = picture.Height - 1; y >= 0; y--)
        {
            var xs = Enumerable.Range(0, picture.Width).Where(x => picture.GetPixel(x, y).Alpha > 128).ToList();
            if (xs.Count > 0)
            {
                return (float)xs.Average();
            }
        }

        throw new Xunit.Sdk.XunitException("the bubble's picture is empty");
    }
}
