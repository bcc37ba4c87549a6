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

// Where the guidance is drawn: its ring stays inside the window through a whole breath, even round a button at the
// window's foot, and the hint's tail points at the paw when the bubble is held in from the window's side.
public sealed class GuideFrameTests : IDisposable
{
    private static readonly Vector2 CanvasHalf = new(360, 640);

    private readonly string _folder = Directory.CreateTempSubdirectory("nuzzlewick-guide-frame-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The four steps whose buttons stand at the lobby's and the house dock's feet and sides.
    public static TheoryData<string> Steps() => new() { "CellBirth", "CellSend", "HamHouseBtn", "HamBtn" };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_ring_stays_inside_the_window_through_its_breath(string button)
    {
        using var lobby = Reach(button);
        for (var frame = 0; frame < 90; frame++)
        {
            lobby.Host.Step();
            var ring = lobby.Host.Shown.Single(i => i.Kind == DrawKind.Picture && i.Name == GuidePainter.Ring);
            var (left, right, bottom, top) = Box(ring);
            Assert.True(
                left >= -CanvasHalf.X && right <= CanvasHalf.X && bottom >= -CanvasHalf.Y && top <= CanvasHalf.Y,
                $"round {button} the ring is drawn over {left}..{right} x {bottom}..{top} in frame {frame}");

            // It still goes round the button it points at.
            var at = lobby.World.Find(button)!.WorldPosition;
            Assert.True(at.X > left && at.X < right && at.Y > bottom && at.Y < top, $"the ring at {left}..{right} x {bottom}..{top} has left {button} at {at}");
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

    private static (float Left, float Right, float Bottom, float Top) Box(DrawItem item)
    {
        var half = item.Size * Vector2.Abs(item.World.Scale) / 2;
        var at = item.World.Position;
        return (at.X - half.X, at.X + half.X, at.Y - half.Y, at.Y + half.Y);
    }
}
