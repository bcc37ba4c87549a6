/*
 * Both methods parse the XML file again on each call. Map is built on Entries, which keeps
 * repeated keys so that a caller can find them.
 */
using System.Xml;

namespace Nuzzlewick.Tests.Assets;

// Reads one shipped string table (Assets/Strings/Values-xx.xml) as an ordered list of key and text.
internal static class StringTable
{
    public static IReadOnlyList<KeyValuePair<string, string>> Entries(string language)
    {
        var document = new XmlDocument();
        document.Load(MasterData.AssetPath("Strings", $"Values-{language}.xml"));
        var root = document.DocumentElement ?? throw new InvalidDataException($"Values-{language} has no root");
        if (root.Name != "resources")
        {
            throw new InvalidDataException($"Values-{language}: root is '{root.Name}'");
        }
        // Any child tag counts. GetAttribute gives "" for an absent name, so such an entry comes
        // out with a blank key.
        return root.ChildNodes.OfType<XmlElement>()
            .Select(e => new KeyValuePair<string, string>(e.GetAttribute("name"), e.InnerText))
            .ToList();
    }

    /// <summary>
    /// The first of repeated keys wins; ToDictionary alone would throw.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Map(string language) =>
        Entries(language).GroupBy(e => e.Key).ToDictionary(g => g.Key, g => g.First().Value);
}
