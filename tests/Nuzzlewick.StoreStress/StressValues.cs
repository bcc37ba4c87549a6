using System.Globalization;

namespace Nuzzlewick.StoreStress;

/// <summary>The keys and values the stress child writes, shared with the test that checks them.</summary>
public static class StressValues
{
    public const int KeyCount = 5;

    public static string Key(int key) => string.Create(CultureInfo.InvariantCulture, $"key{key}");

    // Sizes change from save to save so that a torn file would differ from every whole one.
    public static string Value(int save, int key) =>
        string.Create(CultureInfo.InvariantCulture, $"{save}:{key}:") + new string((char)('a' + (save % 26)), 1000 + (save * 7919 % 40000));

    public static int SaveOf(string value) => int.Parse(value[..value.IndexOf(':')], CultureInfo.InvariantCulture);
}
