using System.Reflection;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Tests.Screens;

// One keyed label as it is drawn at the window's default size: where it is, the key whose text it shows, the size in
// window pixels its letters are drawn at, how far its text reaches past the box it was given, how far it stays from
// the nearest edge of the canvas (infinite inside a scrolling list, whose content moves), and a word too wide for
// the box, which wrapping breaks in the middle.
internal sealed record DrawnLabel(string Screen, string Path, string Key, string Shown, float Pixels, float Overflow, float EdgeRoom, string? BrokenWord = null);

// Walks every label of a world (shown or hidden, and those the screens' templates make) that shows the text of a
// localisation key, and measures it with the world's text source the way the label itself chooses its size.
internal static class DrawnLabels
{
    // The window opens at 450 x 800 over the 720 x 1280 canvas.
    public const float DefaultWindowScale = 450f / 720f;

    private const int TemplateDepth = 3;

    // Where lines may break: spaces, line breaks and the zero-width spaces between Thai words.
    private static readonly char[] WordGaps = { ' ', '\n', '\u200B' };

    // The outline and the fonts' side bearings may pass a wrap width by a hair.
    private const float OverflowSlack = 2f;

    public static void Collect(World world, Assembly game, string screen, IReadOnlyDictionary<string, string> keyOfText, Dictionary<string, DrawnLabel> into)
    {
        foreach (var root in world.Roots.ToList())
        {
            Visit(world, root, game, screen, keyOfText, into, "", 0);
        }
    }

    // The keys of the current language by their text, for labels given a key's text rather than the key itself.
    public static Dictionary<string, string> KeysByText(string language)
    {
        var byText = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in Localization.Keys(language).Order(StringComparer.Ordinal))
        {
            var text = Localization.Text(language, key);
            if (text.Any(char.IsLetter))
            {
                byText.TryAdd(text, key);
            }
        }

        return byText;
    }

    private static void Visit(World world, GameObject go, Assembly game, string screen, IReadOnlyDictionary<string, string> keyOfText, Dictionary<string, DrawnLabel> into, string prefix, int depth)
    {
        foreach (var component in go.Components.ToList())
        {
            if (component is Label label)
            {
                Measure(world, label, screen, prefix + PathOf(go), keyOfText, into);
            }
            else if (component.GetType().Assembly == game && depth < TemplateDepth)
            {
                Templates(world, component, game, screen, keyOfText, into, prefix + PathOf(go), depth);
            }
        }

        foreach (var child in go.Children.ToList())
        {
            Visit(world, child, game, screen, keyOfText, into, prefix, depth);
        }
    }

    // A template is called once under a scratch parent, so the labels of list entries and placed objects count too.
    private static void Templates(World world, Component component, Assembly game, string screen, IReadOnlyDictionary<string, string> keyOfText, Dictionary<string, DrawnLabel> into, string path, int depth)
    {
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var type = field.FieldType;
            if (!field.Name.StartsWith('_') || !type.IsGenericType || type.GetGenericTypeDefinition() != typeof(Func<,>)
                || type.GetGenericArguments()[0] != typeof(GameObject) || field.GetValue(component) is not Delegate template)
            {
                continue;
            }

            var scratch = world.Create("LabelScratch");
            template.DynamicInvoke(scratch);
            Visit(world, scratch, game, screen, keyOfText, into, $"{path}: {field.Name}() > ", depth + 1);
            world.Destroy(scratch);
        }
    }

    private static void Measure(World world, Label label, string screen, string path, IReadOnlyDictionary<string, string> keyOfText, Dictionary<string, DrawnLabel> into)
    {
        var shown = label.Shown;
        var key = label.Key ?? keyOfText.GetValueOrDefault(shown);
        if (key is null || shown.Length == 0 || world.Text is not { } source)
        {
            return;
        }

        var style = label.DrawnStyle;
        var scale = MathF.Abs(label.GameObject.WorldPlacement.Scale.Y);
        var extent = source.Measure(shown, style);
        // A shrink-to-fit label keeps its outline inside its box too; a wrapped one wraps its letters at the width
        // and lets the outline round them.
        var box = style.MaxWidth > 0 ? style.MaxWidth : label.MaxWidth;
        var outline = label.ShrinkToFit || !style.HasOutline ? 0 : 2 * style.OutlineWidth;
        var overflow = MathF.Max(box > 0 ? extent.Width - box - outline : 0, label.ShrinkToFit && label.MaxHeight > 0 ? extent.Height - label.MaxHeight : 0);
        var broken = style.EffectiveWrap() is > 0 and var wrap
            ? shown.Split(WordGaps, StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(w => source.Measure(w, style with { MaxWidth = 0 }).Width > wrap + outline + OverflowSlack)
            : null;
        var drawn = new DrawnLabel(screen, path, key, shown, style.Size * scale * DefaultWindowScale, MathF.Max(0, overflow), EdgeRoom(label, extent), broken);
        var id = $"{screen} {path} {key}";
        if (!into.TryGetValue(id, out var earlier) || drawn.Pixels < earlier.Pixels)
        {
            into[id] = drawn;
        }
    }

    private static float EdgeRoom(Label label, TextExtent extent)
    {
        for (var up = label.GameObject.Parent; up is not null; up = up.Parent)
        {
            if (up.GetComponent<ScrollView>() is not null)
            {
                return float.PositiveInfinity;
            }
        }

        var placement = label.GameObject.WorldPlacement;
        var half = new System.Numerics.Vector2(extent.Width, extent.Height) * System.Numerics.Vector2.Abs(placement.Scale) / 2;
        if (placement.Rotation != 0)
        {
            // A tilted badge reaches as far as its rotated corners; its bounding square is near enough.
            half = new System.Numerics.Vector2(half.Length());
        }

        var canvas = new System.Numerics.Vector2(RaylibRenderer.CanvasWidth, RaylibRenderer.CanvasHeight) / 2;
        var centre = placement.Position;
        return MathF.Min(canvas.X - MathF.Abs(centre.X) - half.X, canvas.Y - MathF.Abs(centre.Y) - half.Y);
    }

    private static float EffectiveWrap(this TextStyle style) => style.MaxWidth > 0 && float.IsFinite(style.MaxWidth) ? style.MaxWidth : 0;

    private static string PathOf(GameObject go) => go.Parent is null ? go.Name : PathOf(go.Parent) + "/" + go.Name;
}
