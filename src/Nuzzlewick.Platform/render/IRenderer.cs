using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>Draws one frame of items onto the 720 x 1280 canvas.</summary>
public interface IRenderer
{
    ITextureFactory Textures { get; }

    void Begin(SKColor clear);

    void Draw(in DrawItem item);

    void End();
}
