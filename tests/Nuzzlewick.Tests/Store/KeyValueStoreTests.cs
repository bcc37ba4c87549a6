/*
 * Checks what KeyValueStore really puts on disk, by opening a second store on the same temporary
 * folder and reading from there. SetString and DeleteKey change only the values in memory, and
 * Flush hands them over for saving. The saving may finish later, so a test disposes the first
 * store or calls WaitForPendingWrites before it reopens the folder. Other tests plant damaged or
 * leftover files and check how opening and saving deal with them.
 */
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Store;
using Xunit;

namespace Nuzzlewick.Tests.Store;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_survive_into_a_new_store_on_the_same_folder()
    {
        using (var store = new KeyValueStore(_folder.Path))
        {
            store.SetString("GameData", "AAEAAAD/////");
            // A Korean key, an emoji, quotes and a line break must all come through the file's
            // escaping and encoding unchanged.
            store.SetString("이름", "ハム 🐹 \"quoted\"\n");
            store.SetString("gone", "x");
            store.DeleteKey("gone");
            store.Flush();
        }

        using var reopened = new KeyValueStore(_folder.Path);
        Assert.Equal("AAEAAAD/////", reopened.GetString("GameData"));
        Assert.Equal("ハム 🐹 \"quoted\"\n", reopened.GetString("이름"));
        Assert.False(reopened.HasKey("gone"));
    }

    [Fact]
    public void A_writer_started_ahead_saves_the_first_flush_and_closes_when_idle()
    {
        // Started before anything is saved: closing an idle writer must not hang, and a later flush still lands.
        using (var idle = new KeyValueStore(_folder.Path))
        {
            idle.StartWriter();
            // A second start must be harmless.
            idle.StartWriter();
        }

        // The writer rehearses its saving in memory as it starts: nothing lands beside the store.
        Assert.Empty(Directory.GetFiles(_folder.Path));

        using (var store = new KeyValueStore(_folder.Path))
        {
            store.StartWriter();
            store.SetString("coinCount", "760");
            store.Flush();
        }

        using var reopened = new KeyValueStore(_folder.Path);
        Assert.Equal("760", reopened.GetString("coinCount"));
    }

    [Fact]
    public void Absent_key_is_null_and_not_present()
    {
        using var store = new KeyValueStore(_folder.Path);

        Assert.False(store.HasKey("HamDB"));
        Assert.Null(store.GetString("HamDB"));
        // Deleting a key that is not there must not throw.
        store.DeleteKey("HamDB");
    }

    [Fact]
    public void Changes_without_a_flush_are_not_saved()
    {
        using (var store = new KeyValueStore(_folder.Path))
        {
            store.SetString("a", "1");
            store.Flush();
            // These two changes come after the last flush. Closing the store must drop them, not
            // save them.
            store.SetString("a", "2");
            store.SetString("b", "3");
        }

        using var reopened = new KeyValueStore(_folder.Path);
        Assert.Equal("1", reopened.GetString("a"));
        Assert.False(reopened.HasKey("b"));
    }

    [Fact]
    public void The_last_of_many_quick_flushes_is_what_the_file_holds()
    {
        using var store = new KeyValueStore(_folder.Path);
        for (var i = 0; i < 500; i++)
        {
            store.SetString("n", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The length of "m" follows "n", so a file mixing two flushes would show up: 499 must
            // come with exactly 499 characters.
            store.SetString("m", new string('x', i));
            store.Flush();
        }

        // The first store is still open, so nothing else guarantees that the last write has landed
        // before the folder is read again.
        store.WaitForPendingWrites();

        using var reopened = new KeyValueStore(_folder.Path);
        Assert.Equal("499", reopened.GetString("n"));
        Assert.Equal(499, reopened.GetString("m")!.Length);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp*"));
    }

    [Fact]
    public void A_flush_after_dispose_is_written_at_once()
    {
        var store = new KeyValueStore(_folder.Path);
        store.SetString("a", "before");
        store.Flush();
        store.Dispose();
        store.SetString("a", "after");
        // With the store disposed, this flush has to finish writing before it returns, because the
        // file is reopened without any wait.
        store.Flush();

        using var reopened = new KeyValueStore(_folder.Path);
        Assert.Equal("after", reopened.GetString("a"));
    }

    /// <summary>
    /// The rows are plain garbage, an empty file, JSON cut off midway, an array instead of an
    /// object, and a number where a string belongs. A file is refused as a whole: in the cut-off
    /// row "a" could still be made out, but it is not kept.
    /// </summary>
    [Theory]
    [InlineData("garbage \u0001\u0002")]
    [InlineData("")]
    [InlineData("{\"a\": \"1\", \"b\":")]
    [InlineData("[\"a\", \"b\"]")]
    [InlineData("{\"a\": 1}")]
    public void An_unreadable_file_is_kept_aside_logged_and_the_store_starts_empty(string content)
    {
        var path = Path.Combine(_folder.Path, KeyValueStore.DefaultFileName);
        File.WriteAllText(path, content);
        // Capture must be on before the store is opened, since opening is what finds and logs the
        // bad file.
        Log.Capture = true;

        using (var store = new KeyValueStore(_folder.Path))
        {
            Assert.False(store.HasKey("a"));
            store.SetString("a", "fresh");
            store.Flush();
        }

        // Exactly one file is set aside, with its content untouched, so the player's data can
        // still be examined after the fresh save.
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, KeyValueStore.DefaultFileName + ".bad-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // One log line must name both the original path and the place the file was moved to.
        Assert.Contains(Log.CapturedLines, line => line.Contains(path, StringComparison.Ordinal) && line.Contains(aside, StringComparison.Ordinal));
        using var reopened = new KeyValueStore(_folder.Path);
        Assert.Equal("fresh", reopened.GetString("a"));
    }

    [Fact]
    public void A_leftover_temporary_file_is_ignored_and_removed()
    {
        var path = Path.Combine(_folder.Path, KeyValueStore.DefaultFileName);
        using (var store = new KeyValueStore(_folder.Path))
        {
            store.SetString("a", "saved");
            store.Flush();
        }

        // Imitates a write that was cut off. The finished file beside it must win.
        File.WriteAllText(path + ".tmp", "{\"a\": \"half");

        using var reopened = new KeyValueStore(_folder.Path);
        Assert.Equal("saved", reopened.GetString("a"));
        // No flush has been made on this store, so the leftover is removed without waiting for a
        // save.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_link_planted_under_the_temporary_name_is_not_written_through()
    {
        var path = Path.Combine(_folder.Path, KeyValueStore.DefaultFileName);
        var victim = Path.Combine(_folder.Path, "victim.txt");
        File.WriteAllText(victim, "keep me");
        using (var store = new KeyValueStore(_folder.Path))
        {
            // The link is made after opening, because opening already removes a leftover under
            // this name. It therefore stands in the way of the save itself.
            File.CreateSymbolicLink(path + ".tmp", victim);
            store.SetString("a", "saved");
            store.Flush();
            store.WaitForPendingWrites();
        }

        Assert.Equal("keep me", File.ReadAllText(victim));
        // The saved file must be a regular one. Had the link been moved into place, LinkTarget
        // would name the victim.
        Assert.Null(new FileInfo(path).LinkTarget);
        using var reopened = new KeyValueStore(_folder.Path);
        Assert.Equal("saved", reopened.GetString("a"));
    }
}
