using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Store;

namespace Nuzzlewick.Save;

internal delegate bool SavedValueDecoder<T>(string text, out T value, out string error);

// Reading and writing one key of the game's store, one flush per write; a value that cannot be read is copied
// aside under its key + ".bad" (older bad values under ".bad.1", ".bad.2") before anything can overwrite it, so a
// fault never costs the player the old save.
internal static class SavedValues
{
    public const string AsideSuffix = ".bad";
    public const int AsideCopies = 3;

    public static void Write(string key, string text)
    {
        var store = GameStore.Current;
        store.SetString(key, text);
        store.Flush();
    }

    // Several values in one flush, so that the store file holds all of them or none.
    public static void WriteAll(IEnumerable<(string Key, string Text)> values)
    {
        var store = GameStore.Current;
        foreach (var (key, text) in values)
        {
            store.SetString(key, text);
        }

        store.Flush();
    }

    // False when the key is absent (nothing saved yet) or its value cannot be read.
    public static bool TryRead<T>(string key, SavedValueDecoder<T> decode, out T value)
    {
        var store = GameStore.Current;
        if (store.GetString(key) is not { } text)
        {
            value = default!;
            return false;
        }

        if (decode(text, out value, out var error))
        {
            return true;
        }

        KeepAside(store, key, text);
        store.Flush();
        Log.Error($"saved \"{key}\" cannot be read ({error}); kept aside as \"{key}{AsideSuffix}\", the game goes on without it");
        return false;
    }

    // The newest bad value is under key + ".bad", older ones under ".bad.1" to ".bad.{AsideCopies - 1}"; the oldest
    // is dropped first. The same value met again (no save came between two starts) is kept once.
    private static void KeepAside(KeyValueStore store, string key, string text)
    {
        var newest = key + AsideSuffix;
        if (store.GetString(newest) == text)
        {
            return;
        }

        for (var n = AsideCopies - 1; n >= 1; n--)
        {
            var older = n == 1 ? newest : $"{newest}.{n - 1}";
            if (store.GetString(older) is { } kept)
            {
                store.SetString($"{newest}.{n}", kept);
            }
        }

        store.SetString(newest, text);
    }
}
