namespace Nuzzlewick.Platform.Render;

/// <summary>Rendered texts as textures, cached by text and style.</summary>
public interface ITextSource
{
    /// <summary>The texture showing <paramref name="text"/> in <paramref name="style"/>; cached, so asking again costs no allocation.</summary>
    Texture Get(string text, in TextStyle style);

    /// <summary>The size <see cref="Get"/> would give and the number of lines, without making a texture.</summary>
    TextExtent Measure(string text, in TextStyle style);

    /// <summary>Called once per frame: texts not asked for in a while are released.</summary>
    void EndFrame();
}
