/*
 * Starts the stress program as a child process, lets it write photos into a temporary folder,
 * kills it after a random delay and inspects what is left. Four workers do this in parallel and
 * share only the failure list and the count of interrupted writes. Each run checks that every
 * listed photo is complete and that every photo the child reported as written is still there.
 */
using System.Diagnostics;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.StoreStress;
using Nuzzlewick.Tests.Store;
using Xunit;

namespace Nuzzlewick.Tests.House;

// A process killed while it writes photos leaves under every photo's name a whole photo, never the start of one:
// the child writes the same picture again and again and is killed at a random moment of a write.
public sealed class PhotoKilledTests
{
    /// <summary>
    /// Each worker does Kills / Workers runs, here 24 / 4 = 6. Keep the division even, or the
    /// remainder is silently dropped.
    /// </summary>
    private const int Kills = 24;
    private const int Workers = 4;

    [Fact]
    public void A_kill_during_a_photos_write_leaves_no_half_file_under_a_photos_name()
    {
        var whole = StressPhoto.Png();
        var failures = new List<string>();
        var cut = 0;
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, worker =>
        {
            // Each worker has its own generator, because Random is not made for sharing between
            // threads. Fixed seeds repeat the delays, but where a kill lands still depends on
            // timing.
            var random = new Random(3400 + worker);
            for (var run = 0; run < Kills / Workers; run++)
            {
                using var temp = new TempFolder();
                var written = RunAndKill(temp.Path, random.Next(20, 400));
                var folder = new PhotoFolder(temp.Path, StressPhoto.Prefix);
                var listed = folder.List();
                var problems = listed.Where(p => !File.ReadAllBytes(p.Path).AsSpan().SequenceEqual(whole))
                    .Select(p => $"{Path.GetFileName(p.Path)} is not the whole photo")
                    .Concat(written.Where(name => listed.All(p => Path.GetFileName(p.Path) != name)).Select(name => $"{name} was reported written but is gone"))
                    .ToList();
                // A leftover .part file shows that the kill came before a write was finished. It
                // counts as evidence, not as a failure.
                if (Directory.GetFiles(temp.Path, ".*.part").Length > 0)
                {
                    Interlocked.Increment(ref cut);
                }

                lock (failures)
                {
                    failures.AddRange(problems.Select(p => $"worker {worker} run {run}: {p}"));
                }
            }
        });

        Assert.Empty(failures);

        // Some kills must have landed inside a write, or the test proved nothing about one.
        Assert.True(cut > 0, "no kill came during a write");
    }

    /// <summary>
    /// Returns the names the child reported as written before it died. The delay runs from the
    /// child's "ready" line, so a slow start does not use it up.
    /// </summary>
    private static List<string> RunAndKill(string folder, int delayMs)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [Path.Combine(AppContext.BaseDirectory, "Nuzzlewick.StoreStress.dll"), "photos", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var written = new List<string>();
        using var ready = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        // Runs on another thread, hence the lock around the list. The null line that marks the end
        // of the output becomes an empty text and matches neither branch.
        process.OutputDataReceived += (_, line) =>
        {
            var text = line.Data ?? string.Empty;
            if (text == "ready")
            {
                ready.Set();
            }
            else if (text.StartsWith("written ", StringComparison.Ordinal))
            {
                lock (written)
                {
                    // Skips the eight characters of "written " and keeps the file name.
                    written.Add(text[8..]);
                }
            }
        };
        // Error output is read and dropped, so that the child cannot block on a full pipe.
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!ready.Wait(TimeSpan.FromSeconds(30)))
        {
            // Disposing a Process does not end it, so the child is killed before the exception
            // leaves.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the photo child did not start");
        }

        Thread.Sleep(delayMs);
        process.Kill(entireProcessTree: true);
        // Without a time limit this also waits until the redirected output is read to its end, so
        // the last reported names are in the list.
        process.WaitForExit();
        lock (written)
        {
            return written.ToList();
        }
    }
}
