using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Save;

internal delegate bool SavedValueDecoder<T>(string text, out T value, out string error);

// Reading and writing one key of the game's store, one flush per write; a value that cannot be read is copied
// aside under its key + ".bad" before anything can overwrite it, so a fault never costs the player the old save.
internal static class SavedValues
{
    public const string AsideSuffix = ".bad";

    public static void Write(string key, string text)
    {
        var store = GameStore.Current;
        store.SetString(key, text);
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

        store.SetString(key + AsideSuffix, text);
        store.Flush();
        Log.Error($"saved \"{key}\" cannot be read ({error}); kept aside as \"{key}{AsideSuffix}\", the game goes on without it");
        return false;
    }
}
