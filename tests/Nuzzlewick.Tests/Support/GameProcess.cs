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
}
