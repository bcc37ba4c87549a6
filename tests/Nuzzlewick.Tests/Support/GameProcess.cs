using System.Diagnostics;

namespace Nuzzlewick.Tests.Support;

/// <summary>Runs the built game as its own process, as a player would start it.</summary>
internal static class GameProcess
{
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args)
    {
        var (code, stdout, stderr) = RunApart(timeout, args);
        return (code, stdout + stderr);
    }

    /// <summary>Runs the game and returns what it wrote to standard output and to standard error apart.</summary>
    public static (int ExitCode, string Stdout, string Stderr) RunApart(TimeSpan timeout, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Nuzzlewick.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "", "timed out after " + timeout + "\n" + stderr.Result);
        }

        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Starts the game, lets it show its first frame and run a moment, then sends it the termination signal (which
    /// quits as closing the window does); returns its exit code and what it wrote to standard error.
    /// </summary>
    public static (int ExitCode, string Stderr) RunAndQuit(params string[] args) => RunAndQuit(new Dictionary<string, string>(), args);

    /// <summary>The same, with <paramref name="environment"/> added to the game's environment.</summary>
    public static (int ExitCode, string Stderr) RunAndQuit(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Nuzzlewick.dll"));
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var errors = new System.Text.StringBuilder();
        var shown = new ManualResetEventSlim();
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }

            if (e.Data?.Contains("first frame shown", StringComparison.Ordinal) == true)
            {
                shown.Set();
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!shown.Wait(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException("the game never showed its first frame:\n" + errors);
        }

        Thread.Sleep(1000);
        using (var kill = Process.Start("kill", new[] { "-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }))
        {
            kill.WaitForExit();
        }

        if (!process.WaitForExit(30_000))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException("the game did not quit on SIGTERM");
        }

        process.WaitForExit();
        lock (errors)
        {
            return (process.ExitCode, errors.ToString());
        }
    }
}
