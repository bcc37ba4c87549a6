using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Platform.Store;

/// <summary>
/// A persistent map of string keys to string values kept in one file of a data folder.
/// Changes stay in memory until <see cref="Flush"/>.
/// </summary>
/// <remarks>
/// <para>
/// <see cref="Flush"/> costs the caller only a copy of the key/value references; a single background thread turns
/// snapshots into files in the order the flushes happened. A snapshot still waiting when a newer flush arrives is
/// dropped in favour of the newer one, so the file skips saves but never goes back to an older one.
/// </para>
/// <para>
/// Each file is written as a temporary file in the same folder, forced to disk, then renamed over the store file.
/// A rename is atomic, so after a crash the store file is the old or the new snapshot, whole, never a mix.
/// </para>
/// <para>
/// A store file that cannot be read when the store opens is moved aside as "&lt;name&gt;.bad-&lt;UTC time&gt;", logged,
/// and the store starts empty. All members are safe to call from any thread.
/// </para>
/// </remarks>
public sealed class KeyValueStore : IDisposable
{
    /// <summary>The file name used when none is given.</summary>
    public const string DefaultFileName = "store.json";

    private readonly object _gate = new();
    private readonly object _lateGate = new();
    private readonly Dictionary<string, string> _values;
    private readonly SnapshotWriter _writer;

    /// <summary>Opens (or starts) the store file <paramref name="fileName"/> in <paramref name="folder"/>, creating the folder.</summary>
    public KeyValueStore(string folder, string fileName = DefaultFileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, fileName);
        _values = StoreFile.Load(FilePath);
        _writer = new SnapshotWriter(fileName, snapshot => StoreFile.Save(FilePath, snapshot), Rehearse);
    }

    /// <summary>The full path of the store file.</summary>
    public string FilePath { get; }

    /// <summary>Whether a value is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    /// <summary>The value under <paramref name="key"/>, or null when there is none.</summary>
    public string? GetString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.GetValueOrDefault(key);
        }
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> in memory; <see cref="Flush"/> saves it.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            _values[key] = value;
        }
    }

    /// <summary>Removes <paramref name="key"/> and its value in memory; <see cref="Flush"/> saves the removal.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values.Remove(key);
        }
    }

    /// <summary>
    /// Takes a snapshot of every key and value and hands it to the background writer; returns without waiting for
    /// the disk. After <see cref="Dispose"/> the snapshot is written at once on the calling thread instead.
    /// </summary>
    public void Flush()
    {
        Dictionary<string, string> snapshot;
        lock (_gate)
        {
            // Snapshot and queue under one lock, so flushes from two threads queue in the order they snapshot.
            snapshot = new Dictionary<string, string>(_values);
            if (_writer.Enqueue(snapshot))
            {
                return;
            }
        }

        // A late flush at shutdown must still reach the disk. Waiting for the writer to end first keeps it from
        // saving an older snapshot over this one.
        _writer.Dispose();
        lock (_lateGate)
        {
            try
            {
                StoreFile.Save(FilePath, snapshot);
            }
            catch (Exception e)
            {
                Log.Error($"Saving the store {FilePath} failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    // Compiles a flush's snapshot copy and the file's writing on the writer's thread as it starts; the first flush,
    // often in a screen's first frame, compiled them there (0.2-0.3 ms for the copy of a one-value store).
    private static void Rehearse()
    {
        var values = new Dictionary<string, string> { ["rehearsal"] = "AAEC+/==\"\u00e9\u3042" };
        StoreFile.Rehearse(new Dictionary<string, string>(values));
    }

    /// <summary>Starts the background writer now rather than at the first <see cref="Flush"/>.</summary>
    public void StartWriter() => _writer.Start();

    /// <summary>Blocks until every snapshot taken by an earlier <see cref="Flush"/> is on disk (or has been superseded).</summary>
    public void WaitForPendingWrites() => _writer.WaitForPendingWrites();

    /// <summary>Writes what is still waiting and stops the background writer.</summary>
    public void Dispose() => _writer.Dispose();
}
