namespace Nuzzlewick.Platform.Services;

/// <summary>
/// The diagnostic log: every line goes to standard error and, once <see cref="Open"/> has been called,
/// to a log file in the data folder. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static readonly List<string> Captured = new();
    private static readonly List<string> CapturedErrorLines = new();

    /// <summary>When true, lines are also kept in memory so tests can read them.</summary>
    public static bool Capture { get; set; }

    /// <summary>Starts writing to <paramref name="path"/> as well as standard error.</summary>
    public static void Open(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
                AutoFlush = true,
            };
        }
    }

    /// <summary>Stops writing to the file.</summary>
    public static void Close()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>A detail for checking a run afterwards (each sound played, say), not a fact worth noticing.</summary>
    public static void Debug(string message) => Write("DEBUG", message);

    public static void Info(string message) => Write("INFO", message);

    public static void Warn(string message) => Write("WARN", message);

    public static void Error(string message) => Write("ERROR", message);

    /// <summary>The error lines among <see cref="CapturedLines"/>.</summary>
    public static IReadOnlyList<string> CapturedErrors
    {
        get
        {
            lock (Gate)
            {
                return CapturedErrorLines.ToArray();
            }
        }
    }

    /// <summary>Lines captured since the last <see cref="ClearCaptured"/>, when <see cref="Capture"/> is on.</summary>
    public static IReadOnlyList<string> CapturedLines
    {
        get
        {
            lock (Gate)
            {
                return Captured.ToArray();
            }
        }
    }

    public static void ClearCaptured()
    {
        lock (Gate)
        {
            Captured.Clear();
            CapturedErrorLines.Clear();
        }
    }

    // Capturing belongs to one run; the file and standard error stay, as the host opened them for the process.
    internal static void ResetForRun()
    {
        lock (Gate)
        {
            Capture = false;
            Captured.Clear();
            CapturedErrorLines.Clear();
        }
    }

    private static void Write(string level, string message)
    {
        var line = $"{DateTime.UtcNow:HH:mm:ss.fff} {level} {message}";
        lock (Gate)
        {
            Console.Error.WriteLine(line);
            _file?.WriteLine(line);
            if (Capture)
            {
                Captured.Add(message);
                if (level == "ERROR")
                {
                    CapturedErrorLines.Add(message);
                }
            }
        }
    }
}
