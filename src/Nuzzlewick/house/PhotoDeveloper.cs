using System.Diagnostics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using SkiaSharp;

namespace Nuzzlewick.House;

// What became of one photo: its file and a small copy for the confirmation, or why it could not be written, and
// how long each stage took off the main thread.
public sealed record PhotoOutcome(string? Path, SKBitmap? Thumbnail, string? Error, double PaintMs, double EncodeMs, double WriteMs);

// Turns a snapshot of the house into a PNG in the photo folder, off the main thread: painted, encoded, written
// beside its name and moved under it. Nothing it meets ends the game: a failure comes back as the outcome's error.
public static class PhotoDeveloper
{
    public const int ThumbWidth = 216;
    public const int ThumbHeight = 384;

    public static PhotoOutcome Develop(SceneSnapshot snapshot, float scale, PhotoFolder folder, DateTime takenAt)
    {
        var clock = Stopwatch.StartNew();
        double paint = 0, encode = 0;
        SKBitmap? thumbnail = null;
        try
        {
            using var picture = snapshot.Render(scale);
            paint = clock.Elapsed.TotalMilliseconds;
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new InvalidOperationException("the picture could not be encoded as PNG");
            thumbnail = Thumbnail(picture);
            encode = clock.Elapsed.TotalMilliseconds - paint;
            var path = folder.Save(png.AsSpan(), takenAt);
            var write = clock.Elapsed.TotalMilliseconds - paint - encode;
            return new PhotoOutcome(path, thumbnail, null, paint, encode, write);
        }
        catch (Exception e)
        {
            // A folder that cannot be written is the common case, but a photo must never take the game down.
            thumbnail?.Dispose();
            return new PhotoOutcome(null, null, e.Message, paint, encode, 0);
        }
    }

    /// <summary>A small copy of a picture (the caller owns it), as the album and the confirmation show it.</summary>
    public static SKBitmap Thumbnail(SKBitmap picture) => Resized(picture, ThumbWidth, ThumbHeight);

    /// <summary>
    /// A copy of a picture at <paramref name="width"/> x <paramref name="height"/> pixels in the layout textures are
    /// uploaded in, so the main thread only uploads it; the caller owns it.
    /// </summary>
    public static SKBitmap Resized(SKBitmap picture, int width, int height)
    {
        var copy = new SKBitmap(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul));
        picture.ScalePixels(copy, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return copy;
    }
}
