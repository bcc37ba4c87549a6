namespace Nuzzlewick.Platform.Render;

/// <summary>One laid-out line: its shaped runs with their x offsets within the line, and where the line sits.</summary>
internal sealed class TextLine(List<(TextShapedRun Run, float X)> runs, float width, float ascent, float descent)
{
    public List<(TextShapedRun Run, float X)> Runs { get; } = runs;

    /// <summary>Advance width of the line without trailing spaces.</summary>
    public float Width { get; } = width;

    /// <summary>Largest ascent (positive, up) of the line's fonts: every run shares one baseline.</summary>
    public float Ascent { get; } = ascent;

    /// <summary>Largest descent (positive, down) of the line's fonts.</summary>
    public float Descent { get; } = descent;

    /// <summary>Left edge of the line after alignment.</summary>
    public float X { get; set; }

    /// <summary>Baseline of the line from the top of the text box.</summary>
    public float Baseline { get; set; }
}
