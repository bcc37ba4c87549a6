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
    private readonly List<double> _coldSum = new();
    private readonly List<double> _warmLogic = new();
    private readonly List<double> _warmSum = new();
    private double _sink;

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
            _draw.Add(Time(() =>
            {
                Raylib.BeginDrawing();
                world.DrawGathered(host.Renderer);
                Raylib.EndDrawing();
            }));
            _coldSum.Add(Time(Arithmetic));
        }

        // The same logic and the same arithmetic with no drawing in between: what they cost on a warm processor.
        for (var i = 0; i < frames; i++)
        {
            beforeFrame();
            _warmLogic.Add(Time(() => world.Frame(1f / 60f, null)));
            _warmSum.Add(Time(Arithmetic));
        }
    }

    // A fixed amount of work that touches no memory: if it takes longer straight after a drawn frame, the processor
    // itself (its clock, or the thread just woken) is slower then, not the caches.
    private void Arithmetic()
    {
        var x = 1.0;
        for (var i = 0; i < 20_000; i++)
        {
            x = (x * 1.000001) + 0.5;
        }

        _sink += x;
    }

    public void Print()
    {
        Console.WriteLine($"parts, medians of {_whole.Count} interleaved frames: game frame {Median(_whole):F2} ms = "
            + $"logic and gathering {Median(_logic):F2} ms + drawing through the game's renderer {Median(_draw):F2} ms; "
            + $"raw loop from the game's pages {Median(_ownPages):F2} ms, from one atlas {Median(_oneAtlas):F2} ms");
        Console.WriteLine($"straight after a drawn frame vs with none drawn between: logic and gathering {Median(_logic):F2} vs {Median(_warmLogic):F2} ms, "
            + $"a fixed sum (no memory) {Median(_coldSum) * 1000:F0} vs {Median(_warmSum) * 1000:F0} µs{(_sink > 0 ? "" : " ")}");
    }
}
