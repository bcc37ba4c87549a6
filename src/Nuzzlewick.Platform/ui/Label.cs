using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using SkiaSharp;

namespace Nuzzlewick.Platform.Ui;

/// <summary>
/// A line (or block) of text centred on its object: plain <see cref="Text"/>, or the text of a localisation
/// <see cref="Key"/> in the current language, which follows language changes at once.
/// </summary>
public sealed class Label : Component, IDrawable
{
    private string _text = "";
    private string? _key;
    private string? _keyText;
    private int _keyVersion = -1;
    private (string, TextStyle, float, float, int, ITextSource)? _fitKey;
    private TextStyle _fitStyle;

    /// <summary>The text shown when no key is set.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            _key = null;
        }
    }

    /// <summary>A localisation key; setting it shows that key's text.</summary>
    public string? Key
    {
        get => _key;
        set
        {
            _key = value;
            _keyVersion = -1;
        }
    }

    /// <summary>What is shown now: the key's text in the current language, or <see cref="Text"/>.</summary>
    public string Shown
    {
        get
        {
            if (_key is null)
            {
                return _text;
            }

            // The key's text is looked up again only when the language (or the key) changes.
            if (_keyVersion != Localization.Version || _keyText is null)
            {
                _keyText = Localization.Text(_key);
                _keyVersion = Localization.Version;
            }

            return _keyText;
        }
    }

    public float FontSize { get; set; } = 32;

    public SKColor Color { get; set; } = new(92, 64, 51);

    public bool Bold { get; set; } = true;

    /// <summary>Wrap at this width in canvas units; 0 keeps one line.</summary>
    public float MaxWidth { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public SKColor? OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 3;

    /// <summary>
    /// Shrinks the text instead of wrapping it: it stays on one line at the largest size down to
    /// <see cref="MinFontSize"/> at which it fits <see cref="MaxWidth"/> (and <see cref="MaxHeight"/>), and only
    /// when even that is too wide it wraps, into at most <see cref="MaxLines"/> lines inside the same box. A text
    /// that fits at <see cref="FontSize"/> is drawn exactly as without it.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>The smallest size a shrink-to-fit text is drawn at.</summary>
    public float MinFontSize { get; set; }

    /// <summary>The height a shrink-to-fit text stays within, in canvas units; 0 for any.</summary>
    public float MaxHeight { get; set; }

    /// <summary>The most lines a shrink-to-fit text wraps into; 0 for any.</summary>
    public int MaxLines { get; set; } = 2;

    /// <summary>The size of the rendered text in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var t = Texture();
            return t is null ? Vector2.Zero : new Vector2(t.Width, t.Height);
        }
    }

    /// <summary>The style set on the label, before any shrinking to fit.</summary>
    public TextStyle Style => new(FontSize, Color, Bold, MaxWidth, Alignment, OutlineColor, OutlineColor is null ? 0 : OutlineWidth);

    /// <summary>The style the text is drawn in: <see cref="Style"/>, or the size and wrapping chosen to fit.</summary>
    public TextStyle DrawnStyle
    {
        get
        {
            var style = Style;
            var source = World.Text;
            var shown = Shown;
            if (!ShrinkToFit || source is null || shown.Length == 0)
            {
                return style;
            }

            // Measuring takes a few layouts, so the choice is kept until the text, the style or the box changes.
            var key = (shown, style, MinFontSize, MaxHeight, MaxLines, source);
            if (_fitKey != key)
            {
                _fitStyle = LabelFit.Choose(source, shown, style, MinFontSize, MaxHeight, MaxLines);
                _fitKey = key;
            }

            return _fitStyle;
        }
    }

    public void Collect(in Placement world, ClipRect? clip, List<DrawItem> into)
    {
        var shown = Shown;
        if (shown.Length == 0)
        {
            return;
        }

        var t = Texture();
        if (t is null)
        {
            return;
        }

        into.Add(new DrawItem(this, DrawKind.Text, shown, t, world, new Vector2(t.Width, t.Height), SKColors.White, clip));
    }

    /// <summary>Makes the label's texture now, ahead of the frame that draws it.</summary>
    internal void Prepare() => Texture();

    private Texture? Texture()
    {
        var shown = Shown;
        return World.Text is { } source && shown.Length > 0 ? source.Get(shown, DrawnStyle) : null;
    }
}
