using Nuzzlewick.Core;
using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Tests.Support;

namespace Nuzzlewick.Tests.Frontend;

// A headless world over reset game statics, with a silent output that records what would be heard.
internal sealed class FrontWorld : IDisposable
{
    public FrontWorld()
    {
        Statics.Reset(typeof(GM).Assembly);
        Host = new HeadlessHost(new TestPainter());
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SilentAudioOutput Audio { get; } = new();

    public static PcmClip Clip(string name) => new(name, 8000, 1, new short[] { 1, 2, 3, 4 }, false);

    public void Dispose()
    {
        World.Shutdown();
        Statics.Reset(typeof(GM).Assembly);
    }
}
