using System.Text.Json;

namespace Nuzzlewick.Platform.Services;

/// <summary>
/// Where the window was and how big, and whether it filled the screen, kept between runs in a small JSON file in the
/// data folder. The place and size are those of the window when it is not full screen.
/// </summary>
public sealed record WindowSettings(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "window.json";

    public const int MinWidth = 180;

    public const int MinHeight = 320;

    // No display is wider or taller; a larger number is a damaged file.
    public const int MaxSide = 16384;

    /// <summary>
    /// Reads the file; null when there is none, and null with one log line when it cannot be read or holds
    /// something no window could be (the window then opens as on a first run).
    /// </summary>
    public static WindowSettings? Load(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            var settings = new WindowSettings(
                root.GetProperty("x").GetInt32(),
                root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32(),
                root.GetProperty("fullscreen").GetBoolean());
            if (settings.Width is < MinWidth or > MaxSide || settings.Height is < MinHeight or > MaxSide
                || Math.Abs((long)settings.X) > MaxSide || Math.Abs((long)settings.Y) > MaxSide)
            {
                Log.Warn($"window settings in {path} ignored: a {settings.Width} x {settings.Height} window at "
                    + $"({settings.X}, {settings.Y}) cannot be shown; the window opens at its first size");
                return null;
            }

            return settings;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException
            or FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"window settings in {path} ignored, they cannot be read ({e.Message}); the window opens at its first size");
            return null;
        }
    }

    /// <summary>Writes the file through a temporary one renamed over it, so a crash leaves the old file or the new.</summary>
    public void Save(string path)
    {
        try
        {
            var temp = path + ".tmp";
            using (var stream = File.Create(temp))
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteNumber("x", X);
                json.WriteNumber("y", Y);
                json.WriteNumber("width", Width);
                json.WriteNumber("height", Height);
                json.WriteBoolean("fullscreen", Fullscreen);
                json.WriteEndObject();
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"window settings could not be written to {path}: {e.Message}");
        }
    }
}
