/*
 * Kills a separate process while it is saving, then opens what it left on disk and checks for one
 * complete save. RunAndKill starts the stress program, follows its progress lines and returns the
 * last save numbers reported as flushed and written. KillAndCheck compares those with the store's
 * content and returns null or a description of the problem. The test spreads the runs over
 * parallel workers and collects the descriptions under a lock.
 */
using System.Diagnostics;
using System.Globalization;
using Nuzzlewick.Platform.Store;
using Nuzzlewick.StoreStress;
using Xunit;

namespace Nuzzlewick.Tests.Store;

public class StoreCrashTests
{
    private const int Kills = 200;
    private const int Workers = 4;

    [Fact]
    public void A_process_killed_while_saving_leaves_a_whole_save_it_made()
    {
        var failures = new List<string>();
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, worker =>
        {
            // Fixed seeds repeat the same delays for a worker on every test run, although the
            // point the child has reached at the kill still varies.
            var random = new Random(1000 + worker);
            for (var run = 0; run < Kills / Workers; run++)
            {
                var problem = KillAndCheck(random.Next(0, 150));
                if (problem is not null)
                {
                    lock (failures)
                    {
                        failures.Add($"worker {worker} run {run}: {problem}");
                    }
                }
            }
        });

        Assert.Empty(failures);
    }

    private static string? KillAndCheck(int delayMs)
    {
        using var folder = new TempFolder();
        var (flushed, written) = RunAndKill(folder.Path, delayMs);

        // Declared after the folder, so the store is disposed before its directory is deleted.
        using var store = new KeyValueStore(folder.Path);
        if (Directory.GetFiles(folder.Path, "*.bad-*").Length > 0)
        {
            return $"after {delayMs} ms the store file was unreadable";
        }

        if (!store.HasKey(StressValues.Key(0)))
        {
            return written == 0 ? null : $"no save on disk although save {written} was reported written";
        }

        // Key 0 decides which save this is; the loop then requires the other keys to carry values
        // of that same save, which exposes a mixture of two.
        var save = StressValues.SaveOf(store.GetString(StressValues.Key(0))!);
        for (var key = 0; key < StressValues.KeyCount; key++)
        {
            if (store.GetString(StressValues.Key(key)) != StressValues.Value(save, key))
            {
                return $"key {key} does not belong to save {save}";
            }
        }

        // The save that was being flushed when the kill came may be on disk without its line printed.
        if (save < written || save > flushed + 1)
        {
            // With 6 written and 7 flushed, saves 6, 7 and 8 are accepted, while 5 or 9 ends up
            // here.
            return $"save {save} is on disk, but saves up to {flushed} were flushed and {written} written";
        }

        return null;
    }

    private static (int Flushed, int Written) RunAndKill(string folder, int delayMs)
    {
        var start = new ProcessStartInfo(DotNetHost(), [Path.Combine(AppContext.BaseDirectory, "Nuzzlewick.StoreStress.dll"), folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var flushed = 0;
        var written = 0;
        using var ready = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) =>
        {
            var text = line.Data ?? string.Empty;
            if (text == "ready")
            {
                ready.Set();
            }
            else if (text.StartsWith("flushed ", StringComparison.Ordinal))
            {
                // Both prefixes are eight characters long, so "flushed 12" leaves "12".
                flushed = int.Parse(text[8..], CultureInfo.InvariantCulture);
            }
            else if (text.StartsWith("written ", StringComparison.Ordinal))
            {
                written = int.Parse(text[8..], CultureInfo.InvariantCulture);
            }
        };
        // Reading and discarding stderr keeps the child from blocking on a full pipe.
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // The delay counts from the child's ready line, so its startup time does not eat into it.
        if (!ready.Wait(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the stress child did not start");
        }

        Thread.Sleep(delayMs);
        process.Kill(entireProcessTree: true);
        // Without a timeout this also waits for the redirected output to be handled, so lines
        // printed just before the kill still count.
        process.WaitForExit();
        return (Volatile.Read(ref flushed), Volatile.Read(ref written));
    }

    private static string DotNetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
}
