using System.Text;
using Nuzzlewick.Platform.Services;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Owns every typeface, shaper and sized font the text rasteriser uses, and picks the face that draws each
/// grapheme cluster. Not thread-safe.
/// </summary>
internal sealed class FontSet : IDisposable
{
    // A rounded face suits the game's soft look; Noto Sans is there on every machine we support.
    private static readonly string[] PrimaryFamilies = ["Comfortaa", "Noto Sans"];

    // Asked before fontconfig so that Hangul gets the rounded Nanum face and the choice does not depend on a
    // machine's fontconfig preferences.
    private static readonly string[] PreferredFallbacks =
        ["Noto Sans", "NanumSquareRound", "NanumGothic", "Noto Sans Thai"];

    private const int MaxSizedFonts = 64;
    private const int MaxClusterEntries = 4096;

    private readonly List<SKTypeface> _owned = [];
    private readonly FontChain[] _chains;
    private readonly Dictionary<SKTypeface, SKFont> _probes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(SKTypeface Face, float Size, bool Bold), SKFont> _sized = [];
    private readonly HashSet<int> _reportedMissing = [];

    public FontSet()
    {
        _chains = [CreateChain(SKFontStyle.Normal), CreateChain(SKFontStyle.Bold)];
    }

    /// <summary>The face used for text no other face is needed for, in the given weight.</summary>
    public SKTypeface Primary(bool bold) => Chain(bold).Faces[0];

    /// <summary>
    /// The face for one grapheme cluster. Spaces, punctuation and invisible format characters stay in
    /// <paramref name="current"/> when it can draw them, so they do not split a run of another script.
    /// </summary>
    public SKTypeface FaceFor(ReadOnlySpan<char> cluster, bool bold, SKTypeface? current)
    {
        var first = FirstRune(cluster);
        if (current is not null && IsSticky(first) && Covers(current, cluster))
        {
            return current;
        }

        var chain = Chain(bold);
        if (cluster.Length == first.Utf16SequenceLength)
        {
            if (!chain.ByCodepoint.TryGetValue(first.Value, out var single))
            {
                single = Resolve(chain, cluster, first);
                chain.ByCodepoint[first.Value] = single;
            }

            return single;
        }

        var key = cluster.ToString();
        if (!chain.ByCluster.TryGetValue(key, out var face))
        {
            if (chain.ByCluster.Count >= MaxClusterEntries)
            {
                chain.ByCluster.Clear();
            }

            face = Resolve(chain, cluster, first);
            chain.ByCluster[key] = face;
        }

        return face;
    }

    /// <summary>The shaper of <paramref name="face"/>, made once and kept.</summary>
    public SKShaper Shaper(SKTypeface face)
    {
        if (!_shapers.TryGetValue(face, out var shaper))
        {
            shaper = new SKShaper(face);
            _shapers[face] = shaper;
        }

        return shaper;
    }

    /// <summary>A font of <paramref name="face"/> at a pixel size, emboldened when bold is asked of a light face.</summary>
    public SKFont Sized(SKTypeface face, float size, bool bold)
    {
        var key = (face, size, bold);
        if (!_sized.TryGetValue(key, out var font))
        {
            font = new SKFont(face, size)
            {
                Subpixel = true,
                Edging = SKFontEdging.Antialias,
                Hinting = SKFontHinting.Slight,
                Embolden = bold && face.FontWeight < (int)SKFontStyleWeight.SemiBold,
            };
            _sized[key] = font;
        }

        return font;
    }

    /// <summary>Drops sized fonts when many sizes piled up; call only while no layout holds one.</summary>
    public void Trim()
    {
        if (_sized.Count <= MaxSizedFonts)
        {
            return;
        }

        foreach (var font in _sized.Values)
        {
            font.Dispose();
        }

        _sized.Clear();
    }

    public void Dispose()
    {
        foreach (var font in _sized.Values)
        {
            font.Dispose();
        }

        foreach (var font in _probes.Values)
        {
            font.Dispose();
        }

        foreach (var shaper in _shapers.Values)
        {
            shaper.Dispose();
        }

        foreach (var face in _owned)
        {
            face.Dispose();
        }

        _sized.Clear();
        _probes.Clear();
        _shapers.Clear();
        _owned.Clear();
    }

    private FontChain Chain(bool bold) => _chains[bold ? 1 : 0];

    private FontChain CreateChain(SKFontStyle style)
    {
        var faces = new List<SKTypeface>();
        foreach (var family in PrimaryFamilies.Concat(PreferredFallbacks))
        {
            var face = Adopt(SKFontManager.Default.MatchFamily(family, style));
            if (face is not null && !faces.Contains(face))
            {
                faces.Add(face);
            }
        }

        if (faces.Count == 0)
        {
            // Without any of our families, take whatever fontconfig calls its default face; a configuration
            // without aliases names none, so then the first installed family that draws Latin letters.
            var fallback = Adopt(SKFontManager.Default.MatchFamily(null, style))
                ?? FirstInstalled(style);
            if (fallback is null)
            {
                throw new InvalidOperationException("No usable font is installed (fontconfig found no face).");
            }

            Log.Warn($"Text: none of the families {string.Join(", ", PrimaryFamilies)} is installed; using {fallback.FamilyName}.");
            faces.Add(fallback);
        }

        return new FontChain(faces, style);
    }

    private SKTypeface? FirstInstalled(SKFontStyle style)
    {
        SKTypeface? any = null;
        foreach (var family in SKFontManager.Default.FontFamilies.Order(StringComparer.Ordinal))
        {
            var face = Adopt(SKFontManager.Default.MatchFamily(family, style));
            if (face is null)
            {
                continue;
            }

            if (Probe(face).ContainsGlyph('A'))
            {
                return face;
            }

            any ??= face;
        }

        return any;
    }

    private SKTypeface Resolve(FontChain chain, ReadOnlySpan<char> cluster, Rune first)
    {
        foreach (var face in chain.Faces)
        {
            if (Covers(face, cluster))
            {
                return face;
            }
        }

        var primary = chain.Faces[0];
        var matched = Adopt(SKFontManager.Default.MatchCharacter(primary.FamilyName, chain.Style, null, first.Value));
        if (matched is not null && Probe(matched).ContainsGlyph(first.Value))
        {
            return matched;
        }

        if (_reportedMissing.Add(first.Value))
        {
            Log.Warn($"Text: no installed font has U+{first.Value:X4}; it is drawn as a missing-glyph box.");
        }

        return primary;
    }

    private bool Covers(SKTypeface face, ReadOnlySpan<char> cluster)
    {
        var probe = Probe(face);
        foreach (var rune in cluster.EnumerateRunes())
        {
            if (!IsInvisible(rune) && !probe.ContainsGlyph(rune.Value))
            {
                return false;
            }
        }

        return true;
    }

    private SKFont Probe(SKTypeface face)
    {
        if (!_probes.TryGetValue(face, out var probe))
        {
            probe = new SKFont(face, 16f);
            _probes[face] = probe;
        }

        return probe;
    }

    // Takes ownership of a face from the font manager, keeping one object per distinct face.
    private SKTypeface? Adopt(SKTypeface? face)
    {
        if (face is null)
        {
            return null;
        }

        foreach (var owned in _owned)
        {
            if (ReferenceEquals(owned, face))
            {
                return owned;
            }

            if (owned.FamilyName == face.FamilyName && owned.FontWeight == face.FontWeight
                && owned.FontSlant == face.FontSlant && owned.FontWidth == face.FontWidth)
            {
                face.Dispose();
                return owned;
            }
        }

        // A face without glyphs is what a Skia build without fontconfig hands out; it cannot draw anything.
        if (face.GlyphCount == 0)
        {
            face.Dispose();
            return null;
        }

        _owned.Add(face);
        return face;
    }

    private static Rune FirstRune(ReadOnlySpan<char> cluster) =>
        Rune.DecodeFromUtf16(cluster, out var rune, out _) == System.Buffers.OperationStatus.Done
            ? rune
            : Rune.ReplacementChar;

    private static bool IsSticky(Rune rune) =>
        Rune.IsWhiteSpace(rune) || Rune.IsPunctuation(rune) || IsInvisible(rune);

    // Joiners, variation selectors and controls draw nothing, so no face needs a glyph for them.
    private static bool IsInvisible(Rune rune)
    {
        var category = Rune.GetUnicodeCategory(rune);
        return category is System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.Control
            || rune.Value is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF;
    }
}
