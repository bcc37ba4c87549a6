/*
 * Gives the asset tests typed access to the XML data files. MasterData finds a file below the
 * output folder, loads it and wraps each child element of the root in a MasterRecord. A record
 * parses an attribute only when it is asked for, so a bad value shows up at the read and not at
 * loading.
 */
using System.Globalization;
using System.Xml;

namespace Nuzzlewick.Tests.Assets;

// Reads the shipped master-data files from the test output folder, the same copies the game loads.
internal static class MasterData
{
    public const string HamFile = "HamData.xml";
    public const string CellFile = "CellData.xml";
    public const string EndFile = "EndData.xml";
    public const string ItemFile = "Data.xml";

    public static string AssetPath(params string[] parts) =>
        Path.Combine([AppContext.BaseDirectory, "Assets", .. parts]);

    public static XmlDocument LoadDocument(string file)
    {
        var document = new XmlDocument();
        document.Load(AssetPath(file));
        return document;
    }

    public static IReadOnlyList<MasterRecord> Records(string file)
    {
        var root = LoadDocument(file).DocumentElement
            ?? throw new InvalidDataException($"{file} has no root element");
        // Only elements become records; comments and text between them are skipped here.
        return root.ChildNodes.OfType<XmlElement>().Select(e => new MasterRecord(file, e)).ToList();
    }

    /// <summary>
    /// These four properties load and parse the file again on each access, so keep the list in a
    /// local when using it in a loop.
    /// </summary>
    public static IReadOnlyList<MasterRecord> Hamsters => Records(HamFile);
    public static IReadOnlyList<MasterRecord> Cells => Records(CellFile);
    public static IReadOnlyList<MasterRecord> Endings => Records(EndFile);
    public static IReadOnlyList<MasterRecord> Items => Records(ItemFile);
}

// One element of a master-data file, read the way the loaders read it: by attribute name, invariant culture.
internal sealed class MasterRecord(string file, XmlElement element)
{
    public string File { get; } = file;

    public bool Has(string attribute) => element.HasAttribute(attribute);

    /// <summary>
    /// XmlElement returns an empty string for a missing attribute, so the check is needed to tell
    /// missing from empty.
    /// </summary>
    public string Str(string attribute) =>
        element.HasAttribute(attribute)
            ? element.GetAttribute(attribute)
            : throw new InvalidDataException($"{File}: element lacks '{attribute}'");

    /// <summary>
    /// Accepts a sign and surrounding spaces but no decimal point: "1.5" throws a FormatException.
    /// </summary>
    public int Int(string attribute) =>
        int.Parse(Str(attribute), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public float Float(string attribute) =>
        float.Parse(Str(attribute), NumberStyles.Float, CultureInfo.InvariantCulture);

    public int Id => Int("id");
    public int Type => Int("type");
    public string Name => Str("name");
    public int Value => Int("value");
    public int Amount => Int("amount");

    /// <summary>
    /// Uses the raw id text, so a record whose id is not a number can still be named in a message.
    /// </summary>
    public override string ToString() => $"{File} id {Str("id")}";
}
