using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Tests.Data;

// Keeps the log lines written while it is alive.
internal sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        Log.ClearCaptured();
        Log.Capture = true;
    }

    public IReadOnlyList<string> Lines => Log.CapturedLines;

    public void Dispose()
    {
        Log.Capture = false;
        Log.ClearCaptured();
    }
}
