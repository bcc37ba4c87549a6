namespace Nuzzlewick.Platform.Services;

/// <summary>A plain advert request: no targeting, no keywords. Build one and reuse it for every load.</summary>
public sealed class AdvertRequest
{
    /// <summary>Builds a plain request.</summary>
    public static AdvertRequest Plain() => new();
}
