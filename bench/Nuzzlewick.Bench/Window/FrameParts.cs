using Nuzzlewick.Bench.Lobby;
using Nuzzlewick.Platform.Runtime;
using Raylib_cs;
using static Nuzzlewick.Bench.Lobby.WindowFrameBench;

namespace Nuzzlewick.Bench.Window;

/// <summary>
/// Where a window frame's time goes, each part timed up to a GPU finish, interleaved frame by frame: the whole game
/// frame; its logic and gathering alone; the gathered frame drawn again through the game's renderer alone (texture
/// and clip changes, picture sizes); the same quads from the game's own pages through plain raylib; and from one
/// atlas, as the ratio's baseline does.
/// </summary>
internal sealed class FrameParts
{
    private readonly List<double> _whole = new();
    private readonly List<double> _logic = new();
    private readonly List<double> _draw = new();
    private readonly List<double> _ownPages = new();
    private readonly List<double> _oneAtlas = new();

    /// <summary>Times <paramref name="frames"/> frames of each part; <paramref name="beforeFrame"/> runs before each game frame.</summary>
    public void Measure(DesktopHost host, int frames, Action beforeFrame)
    {
        var world = host.World;
        using var own = new RawAtlasLoop(ownTextures: true);
        using var atlas = new RawAtlasLoop();
        for (var i = 0; i < frames; i++)
        {
            beforeFrame();
            _whole.Add(Time(host.RunFrame));
            own.Take(world.LastDrawn);
            atlas.Take(world.LastDrawn);
            _draw.Add(Time(() =>
            {
                Raylib.BeginDrawing();
                world.DrawGathered(host.Renderer);
                Raylib.EndDrawing();
            }));
            _ownPages.Add(Time(own.Frame));
            _oneAtlas.Add(Time(atlas.Frame));
            beforeFrame();
            _logic.Add(Time(() => world.Frame(1f / 60f, null)));
        }
    }

    public void Print()
    {
        Console.WriteLine($"parts, medians of {_whole.Count} interleaved frames: game frame {Median(_whole):F2} ms = "
            + $"logic and gathering {Median(_logic):F2} ms + drawing through the game's renderer {Median(_draw):F2} ms; "
            + $"raw loop from the game's pages {Median(_ownPages):F2} ms, from one atlas {Median(_oneAtlas):F2} ms");
    }
}
