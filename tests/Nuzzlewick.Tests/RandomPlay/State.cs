using System.Globalization;
using System.Reflection;
using Nuzzlewick.Core;

namespace Nuzzlewick.Tests.RandomPlay;

// The player's progress as a save keeps it: the counters and every progress field of every record, by name.
internal sealed class State
{
    // Timers go on counting for the frames a start takes, and time away is counted from stamps in whole seconds, so
    // a start a fraction of a second later can count one second more; less than this is the same time.
    private const double TimeSlack = 1.5;

    private readonly SortedDictionary<string, double> _values = new(StringComparer.Ordinal);

    public static State Take()
    {
        var s = new State();
        s.Put("coinCount", GM.coinCount);
        s.Put("rubyCount", GM.rubyCount);
        s.Put("cellCount", GM.cellCount);
        s.Put("hamCount", GM.hamCount);
        s.Put("houseNum", GM.houseNum);
        s.Put("soundOnChk", GM.soundOnChk ? 1 : 0);
        s.Put("languageNum", GM.languageNum);
        s.Put("time adsResetCount", GM.adsResetCount);
        foreach (var (id, live) in GM.Ham_DB)
        {
            var kept = new HamInfo();
            RestoredFields.Copy(live, kept);
            s.PutFields("ham " + id, kept);
        }

        foreach (var (id, live) in GM.item_DB)
        {
            var kept = new ItemInfo();
            RestoredFields.Copy(live, kept);
            s.PutFields("item " + id, kept);
        }

        foreach (var (id, live) in GM.Cell_DB)
        {
            var kept = new CellInfo();
            RestoredFields.Copy(live, kept);
            s.PutFields("cell " + id, kept);
        }

        foreach (var (id, live) in GM.End_DB)
        {
            var kept = new EndDBInfo();
            RestoredFields.Copy(live, kept);
            s.PutFields("ending " + id, kept);
        }

        return s;
    }

    // The first few values that differ, or null when the two are the same progress.
    public string? Differences(State other)
    {
        var lines = new List<string>();
        foreach (var key in _values.Keys.Union(other._values.Keys))
        {
            var a = _values.GetValueOrDefault(key, double.NaN);
            var b = other._values.GetValueOrDefault(key, double.NaN);
            var slack = key.Contains("time", StringComparison.OrdinalIgnoreCase) ? TimeSlack : 0;
            if (!(Math.Abs(a - b) <= slack) && !(double.IsNaN(a) && double.IsNaN(b)))
            {
                lines.Add(string.Create(CultureInfo.InvariantCulture, $"{key}: {a} then {b}"));
            }
        }

        return lines.Count == 0 ? null : string.Join("; ", lines.Take(6));
    }

    private void Put(string key, double value) => _values[key] = value;

    private void PutFields(string prefix, object record)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(record);
            var name = prefix + " " + (field.FieldType == typeof(float) ? "time " : "") + field.Name;
            switch (value)
            {
                case int i: Put(name, i); break;
                case float f: Put(name, f); break;
                case bool b: Put(name, b ? 1 : 0); break;
            }
        }
    }
}
