using System.Text;
using System.Text.RegularExpressions;

namespace Nuzzlewick.Tests.Fuzz;

// Makes damaged copies of a good input, the way disks, sync tools and people editing files damage them: cut short,
// bits flipped, bytes inserted, dropped or repeated, numbers swapped for extremes and non-numbers, nesting made
// deep, members repeated, entities declared. The same seed gives the same copies.
internal static partial class Mutator
{
    private static readonly string[] Extremes =
    {
        "-1", "0", "2147483647", "-2147483648", "2147483648", "99999999999999999999", "1e309", "-1e309", "NaN",
        "Infinity", "-Infinity", "0.5", "-0", "\"text\"", "null", "true", "[]", "{}",
    };

    public static byte[] Mutate(byte[] input, Random rng, Shape shape)
    {
        var copies = 1 + rng.Next(3);
        var bytes = input;
        for (var i = 0; i < copies; i++)
        {
            bytes = Once(bytes, rng, shape);
        }

        return bytes;
    }

    private static byte[] Once(byte[] b, Random rng, Shape shape)
    {
        var textual = shape != Shape.Binary;
        var kinds = textual ? 9 : 6;
        switch (rng.Next(kinds))
        {
            case 0: return b.Length == 0 ? b : b[..rng.Next(b.Length)];
            case 1: return Flip(b, rng);
            case 2: return Insert(b, rng);
            case 3: return Delete(b, rng);
            case 4: return Repeat(b, rng);
            case 5: return Flip(Flip(Flip(b, rng), rng), rng);
            case 6: return Text(b, s => Numbers(s, rng));
            case 7: return shape == Shape.Xml ? Text(b, s => XmlHostile(s, rng)) : Text(b, s => JsonHostile(s, rng));
            default: return Text(b, s => RepeatMember(s, rng));
        }
    }

    private static byte[] Flip(byte[] b, Random rng)
    {
        if (b.Length == 0)
        {
            return b;
        }

        var copy = (byte[])b.Clone();
        copy[rng.Next(copy.Length)] ^= (byte)(1 << rng.Next(8));
        return copy;
    }

    private static byte[] Insert(byte[] b, Random rng)
    {
        var at = rng.Next(b.Length + 1);
        var extra = new byte[1 + rng.Next(16)];
        rng.NextBytes(extra);
        return b[..at].Concat(extra).Concat(b[at..]).ToArray();
    }

    private static byte[] Delete(byte[] b, Random rng)
    {
        if (b.Length < 2)
        {
            return Array.Empty<byte>();
        }

        var at = rng.Next(b.Length);
        var n = Math.Min(b.Length - at, 1 + rng.Next(64));
        return b[..at].Concat(b[(at + n)..]).ToArray();
    }

    private static byte[] Repeat(byte[] b, Random rng)
    {
        if (b.Length == 0)
        {
            return b;
        }

        var at = rng.Next(b.Length);
        var n = Math.Min(b.Length - at, 1 + rng.Next(256));
        var times = 1 + rng.Next(4);
        var piece = b[at..(at + n)];
        return b[..at].Concat(Enumerable.Repeat(piece, times).SelectMany(p => p)).Concat(b[at..]).ToArray();
    }

    private static byte[] Text(byte[] b, Func<string, string> change) => Encoding.UTF8.GetBytes(change(Encoding.UTF8.GetString(b)));

    // One number of the text swapped for an extreme or for something that is not a number.
    private static string Numbers(string s, Random rng)
    {
        var numbers = NumberPattern().Matches(s);
        if (numbers.Count == 0)
        {
            return s;
        }

        var m = numbers[rng.Next(numbers.Count)];
        var extreme = Extremes[rng.Next(Extremes.Length)];
        return s[..m.Index] + extreme + s[(m.Index + m.Length)..];
    }

    private static string JsonHostile(string s, Random rng)
    {
        var depth = 64 + rng.Next(20000);
        return rng.Next(3) switch
        {
            0 => new string('[', depth) + new string(']', depth),
            1 => InsertAt(s, rng, "\"deep\":" + new string('[', depth) + new string(']', depth) + ","),
            _ => InsertAt(s, rng, "\"" + new string('x', 1 << (10 + rng.Next(10))) + "\":1,"),
        };
    }

    private static string XmlHostile(string s, Random rng) => rng.Next(3) switch
    {
        // Entities that would grow to gigabytes if they were expanded.
        0 => "<?xml version=\"1.0\"?><!DOCTYPE Item_Monster [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">"
            + "<!ENTITY c \"&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;\"><!ENTITY d \"&c;&c;&c;&c;&c;&c;&c;&c;&c;&c;\"><!ENTITY e \"&d;&d;&d;&d;&d;&d;&d;&d;&d;&d;\">"
            + "<!ENTITY f \"&e;&e;&e;&e;&e;&e;&e;&e;&e;&e;\"><!ENTITY g \"&f;&f;&f;&f;&f;&f;&f;&f;&f;&f;\">]><Item_Monster><item id=\"&g;\"/></Item_Monster>",
        1 => "<?xml version=\"1.0\"?><!DOCTYPE x [<!ENTITY ext SYSTEM \"file:///etc/passwd\">]><Item_Monster><item id=\"0\" name=\"&ext;\"/></Item_Monster>",
        _ => InsertAt(s, rng, string.Concat(Enumerable.Repeat("<a>", 1000 + rng.Next(20000))) + string.Concat(Enumerable.Repeat("</a>", 1000))),
    };

    // One attribute or member written twice, the second time with another value.
    private static string RepeatMember(string s, Random rng)
    {
        var members = MemberPattern().Matches(s);
        if (members.Count == 0)
        {
            return s;
        }

        var m = members[rng.Next(members.Count)];
        var xml = m.Value.Contains('=');
        var twice = m.Value + (xml ? " " + m.Groups["name"].Value + "=\"7\"" : ",\"" + m.Groups["name"].Value + "\":7");
        return s[..m.Index] + twice + s[(m.Index + m.Length)..];
    }

    private static string InsertAt(string s, Random rng, string piece)
    {
        var at = s.Length == 0 ? 0 : rng.Next(s.Length);
        return s[..at] + piece + s[at..];
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex("(?<=[\"\\s])(?<name>[A-Za-z_]\\w{0,40})(\"\\s*:\\s*[^,{}\\[\\]]{1,40}|=\"[^\"]{0,40}\")")]
    private static partial Regex MemberPattern();
}

internal enum Shape
{
    Binary,
    Json,
    Xml,
}
