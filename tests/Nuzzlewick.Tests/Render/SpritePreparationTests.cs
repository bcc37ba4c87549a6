/*
 * Exercises SpriteAtlas, where Prepare hands names to worker threads to paint and UploadPrepared
 * turns finished pictures into textures on the calling thread. The counting painter and textures
 * record names and thread ids, which the tests compare with the id of the test's own thread. Some
 * tests pump the atlas directly; others give it to a World and let Frame drive the uploads. Gates
 * taken from Hold keep a worker in the middle of a painting, so that the order of events is set by
 * the test and not by timing.
 */
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Data;
using Xunit;

namespace Nuzzlewick.Tests.Render;

// Names painted ahead of need on worker threads and uploaded by the main thread a few per frame.
public class SpritePreparationTests
{
    private const float Dt = 1f / 60f;
    /// <summary>
    /// Read when xUnit builds the instance for a test; the synchronous test body runs on that same
    /// thread, so this id marks the main thread.
    /// </summary>
    private readonly int _main = Environment.CurrentManagedThreadId;
    private readonly CountingPainter _painter = new();
    private readonly CountingTextures _textures = new();

    [Fact]
    public void Prepared_names_are_painted_once_on_workers_and_uploaded_once_on_the_main_thread()
    {
        using var atlas = new SpriteAtlas(_painter, _textures, paintThreads: 3);
        // Loaded cold before anything is prepared, so it is painted here on the main thread. That
        // is why the worker-thread check below leaves "e" out.
        var early = atlas.Get("e");

        // Covers three kinds of repeat: "a" twice in one call, "b" again in the next call, and "e"
        // already loaded. Five distinct names must give five paintings.
        atlas.Prepare(new[] { "a", "b", "c", "a", "e" });
        atlas.Prepare(new[] { "b", "d" });
        Pump(atlas);
        var names = new[] { "a", "b", "c", "d", "e" };
        foreach (var name in names)
        {
            atlas.Get(name);
        }

        Assert.All(names, n => Assert.Equal(1, _painter.TimesPainted(n)));
        Assert.All(_painter.Painted.Where(p => p.Name != "e"), p => Assert.NotEqual(_main, p.Thread));
        // Workers finish in no fixed order, so the created names are sorted before they are
        // compared.
        Assert.Equal(names, _textures.Created.Select(c => c.Name).Order());
        Assert.All(_textures.Created, c => Assert.Equal(_main, c.Thread));
        Assert.Same(early, atlas.Get("e"));
        Assert.False(atlas.HasPreparedWork);
    }

    // Either limit holds a frame to a few uploads: the count, or the time budget once the first is up.
    [Theory]
    [InlineData(3, 1000, new[] { 3, 3, 3, 1 })]
    [InlineData(64, 0, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    public void The_frames_upload_the_finished_pictures_a_few_at_a_time_on_the_main_thread(int cap, int budgetMs, int[] expected)
    {
        var world = new World();
        using var atlas = new SpriteAtlas(_painter, _textures, paintThreads: 2)
        {
            MaxUploadsPerFrame = cap,
            UploadBudget = TimeSpan.FromMilliseconds(budgetMs),
        };
        world.Atlas = atlas;
        // Ten names at three a frame take four frames, 3 + 3 + 3 + 1. A budget of zero is spent as
        // soon as the first upload is done, so the second case takes ten frames of one each.
        var names = Enumerable.Range(0, 10).Select(i => "n" + i).ToArray();

        SpriteUploads.Prepare(world, names);
        // All painting is over before the first frame, so the counts per frame show the limits and
        // not the pace of the workers.
        WaitUntil(() => _painter.Painted.Count == names.Length);
        Assert.Empty(_textures.Created);

        var perFrame = new List<int>();
        // The bound of 40 frames turns a stalled upload into a failed assertion instead of an
        // endless loop.
        for (var frame = 0; frame < 40 && _textures.Created.Count < names.Length; frame++)
        {
            var before = _textures.Created.Count;
            world.Frame(Dt, null);
            perFrame.Add(_textures.Created.Count - before);
        }

        // One frame more after the last upload, by which time the component that did the uploading
        // must have left the world.
        world.Frame(Dt, null);
        // Frames before the first upload are dropped, so the pattern is compared from the first
        // frame that uploaded something.
        Assert.Equal(expected, perFrame.SkipWhile(n => n == 0));
        Assert.All(_textures.Created, c => Assert.Equal(_main, c.Thread));
        Assert.All(names, n => Assert.True(atlas.IsLoaded(n)));
        Assert.Empty(world.FindComponents<SpriteUploads>());
    }

    [Fact]
    public void A_sprite_drawn_while_its_picture_is_being_painted_waits_for_that_picture()
    {
        var world = new World();
        using var atlas = new SpriteAtlas(_painter, _textures, paintThreads: 1);
        world.Atlas = atlas;
        // The gate has to be taken before Prepare, or the worker could finish the picture before
        // the frame begins.
        var gate = _painter.Hold("slow");
        SpriteUploads.Prepare(world, new[] { "slow" });
        // Without this wait the draw might come before the worker has begun, and the name would
        // then be painted on the main thread.
        Assert.True(_painter.Started.Wait(TimeSpan.FromSeconds(10)));
        world.Create("Slow").AddComponent<Sprite>().SpriteName = "slow";
        var renderer = new HeadlessRenderer();

        // The worker finishes only after the frame has begun to draw, so the draw has to wait for it.
        _ = Task.Delay(50).ContinueWith(_ => gate.Set(), TaskScheduler.Default);
        world.Frame(Dt, renderer);
        var drawn = renderer.LastFrame.Single(i => i.Name == "slow").Texture!;
        // Two further frames would show a second upload or a swapped texture if the finished
        // picture were handled twice.
        world.Frame(Dt, renderer);
        world.Frame(Dt, renderer);

        var painted = Assert.Single(_painter.Painted);
        Assert.NotEqual(_main, painted.Thread);
        Assert.Equal(painted.Width, drawn.Width);
        Assert.Single(_textures.Created);
        Assert.Same(drawn, atlas.Get("slow"));
        Assert.Same(drawn, renderer.LastFrame.Single(i => i.Name == "slow").Texture);
        Assert.False(atlas.HasPreparedWork);
    }

    [Fact]
    public void A_name_asked_for_before_a_worker_reaches_it_is_painted_at_once_and_never_again()
    {
        using var atlas = new SpriteAtlas(_painter, _textures, paintThreads: 1);
        // The only worker is stuck on "slow", so "later" is certain to be still queued when Get
        // asks for it.
        var gate = _painter.Hold("slow");
        atlas.Prepare(new[] { "slow", "later" });
        Assert.True(_painter.Started.Wait(TimeSpan.FromSeconds(10)));

        var later = atlas.Get("later");
        // Opened only after "later" has been served, which fixes the upload order checked at the
        // end.
        gate.Set();
        Pump(atlas);

        Assert.Equal(_main, _painter.Painted.Single(p => p.Name == "later").Thread);
        Assert.Equal(1, _painter.TimesPainted("slow"));
        Assert.Same(later, atlas.Get("later"));
        Assert.Equal(new[] { "later", "slow" }, _textures.Created.Select(c => c.Name));
    }

    // A prepared name the painter does not know, or whose painting throws, reads in the log as a cold one does.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_name_the_painter_does_not_know_is_logged_once_and_drawn_as_the_stand_in(bool prepared)
    {
        using var log = new LogCapture();
        using var atlas = new SpriteAtlas(_painter, _textures, paintThreads: 2);
        if (prepared)
        {
            atlas.Prepare(new[] { "missing", "boom" });
            Pump(atlas);
        }

        var missing = atlas.Get("missing");
        var boom = atlas.Get("boom");
        // A repeated request must not add a second log line.
        atlas.Get("missing");

        Assert.True(missing.IsMissing);
        Assert.True(boom.IsMissing);
        Assert.Equal(64, missing.Width);
        Assert.Single(log.Lines, l => l.Contains("unknown sprite name 'missing'"));
        // A painting that throws leaves two lines for its name: the failure with the exception's
        // message, then the same unknown-name line that a missing sprite gets.
        Assert.Single(log.Lines, l => l.Contains("painting sprite 'boom' failed: the brush broke"));
        Assert.Single(log.Lines, l => l.Contains("unknown sprite name 'boom'"));
        Assert.All(_textures.Created, c => Assert.Equal(_main, c.Thread));
    }

    [Fact]
    public void Disposing_waits_for_the_painting_under_way_and_frees_every_picture_and_texture()
    {
        var atlas = new SpriteAtlas(_painter, _textures, paintThreads: 2) { MaxUploadsPerFrame = 2 };
        // One worker is held on "slow" while the other paints the five remaining names.
        var gate = _painter.Hold("slow");
        atlas.Prepare(new[] { "slow", "n0", "n1", "n2", "n3", "n4" });
        Assert.True(_painter.Started.Wait(TimeSpan.FromSeconds(10)));
        WaitUntil(() => _painter.Painted.Count == 5);
        // Uploads two of the five finished pictures. Dispose then meets every stage at once: two
        // textures, three pictures waiting and one still being painted.
        atlas.UploadPrepared();

        // The gate opens after Dispose has been called, so the sixth painting is counted only if
        // Dispose waits for it.
        _ = Task.Delay(50).ContinueWith(_ => gate.Set(), TaskScheduler.Default);
        atlas.Dispose();

        Assert.Equal(6, _painter.Painted.Count);
        Assert.Equal(0, _painter.Bitmaps.Count(b => b.Handle != IntPtr.Zero));
        // Still two: disposal frees the waiting pictures without uploading them first.
        Assert.Equal(2, _textures.Created.Count);
        Assert.Equal(_textures.Created.Select(c => c.Name).Order(), _textures.Released.Order());
    }

    [Fact]
    public void A_new_screen_has_its_shown_pictures_painted_on_the_workers_and_not_its_hidden_ones()
    {
        var world = new World();
        using var atlas = new SpriteAtlas(_painter, _textures, paintThreads: 2);
        world.Atlas = atlas;
        world.RegisterScreen(0, w =>
        {
            w.Create("Back").AddComponent<Sprite>().SpriteName = "back";
            w.Create("Icon", w.Create("Bar")).AddComponent<Sprite>().SpriteName = "icon";
            var hidden = w.Create("Popup");
            w.Create("Frame", hidden).AddComponent<Sprite>().SpriteName = "frame";
            // The sprite itself is left active; it is hidden only through its parent.
            hidden.SetActive(false);
        });

        world.LoadScreenNow(0);
        // No frame has run yet, so these paintings come from loading the screen and not from
        // drawing it.
        WaitUntil(() => _painter.Painted.Count == 2);
        world.Frame(Dt, new HeadlessRenderer());

        Assert.Equal(new[] { "back", "icon" }, _painter.Painted.Select(p => p.Name).Order());
        Assert.All(_painter.Painted, p => Assert.NotEqual(_main, p.Thread));
        Assert.All(_textures.Created, c => Assert.Equal(_main, c.Thread));
        Assert.Equal(2, _textures.Created.Count);
    }

    // Uploads as frames would until nothing prepared is left, failing after a bound.
    private static void Pump(SpriteAtlas atlas)
    {
        // Sleeps only when a pass uploaded nothing, so 5000 idle passes give the workers at least
        // about five seconds.
        for (var i = 0; i < 5000 && atlas.HasPreparedWork; i++)
        {
            if (atlas.UploadPrepared() == 0)
            {
                Thread.Sleep(1);
            }
        }

        Assert.False(atlas.HasPreparedWork, "the prepared names never finished");
    }

    private static void WaitUntil(Func<bool> done)
    {
        for (var i = 0; i < 5000 && !done(); i++)
        {
            Thread.Sleep(1);
        }

        // The condition is asked once more here, so work that finishes during the last sleep still
        // passes.
        Assert.True(done(), "the workers never finished");
    }
}
