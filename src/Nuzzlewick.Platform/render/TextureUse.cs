namespace Nuzzlewick.Platform.Render;

/// <summary>What an uploaded picture is for, which decides how it is filtered and where it is kept.</summary>
public enum TextureUse
{
    /// <summary>A sprite: kept for the atlas's life, possibly drawn much smaller than it was painted.</summary>
    Picture,

    /// <summary>Rendered text: drawn at its own size, released when no label shows it any more.</summary>
    Text,
}
