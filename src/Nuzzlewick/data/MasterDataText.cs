using System.Xml;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Data;

// Parses a master-data text and hands each record to the store as soon as it is read.
internal static class MasterDataText
{
    private const string RootName = "Item_Monster";

    // A file whose load fails is listed in MasterDataFiles.Incomplete, so that its half-filled table is never saved
    // over the player's progress.
    public static void Interpret<T>(string text, string file, Func<MasterElement, T> read, Action<T> add)
    {
        var problem = Load(text, file, read, add);
        if (problem is null)
        {
            MasterDataFiles.Incomplete.Remove(file);
        }
        else
        {
            MasterDataFiles.Incomplete[file] = problem;
        }
    }

    // Returns why the file was not loaded whole, or null when every record was.
    private static string? Load<T>(string text, string file, Func<MasterElement, T> read, Action<T> add)
    {
        // The first character is dropped because it is normally the byte-order mark; a text without one loses its
        // first "<" instead, fails that parse and is then parsed whole.
        var rest = new StringReader(text);
        rest.Read();
        if (!TryParse(rest, out var document, out _) && !TryParse(new StringReader(text), out document, out var error))
        {
            Log.Error($"{file} is not readable XML ({error}); none of its records are loaded");
            return "it is not readable XML";
        }

        if (document.DocumentElement is not { Name: RootName, HasChildNodes: true } root)
        {
            Log.Warn($"{file} has no <{RootName}> root with records; none are loaded");
            return "it holds no records";
        }

        var position = 0;
        foreach (XmlNode child in root.ChildNodes)
        {
            T record;
            try
            {
                record = read(new MasterElement(child, file, position));
            }
            catch (MasterDataException e)
            {
                Log.Error($"{e.Message}; the load of {file} stops here after {position} records");
                return $"its load stopped after {position} records";
            }

            add(record);
            position++;
        }

        return null;
    }

    // Reads without a DTD and without resolving anything outside the text.
    private static bool TryParse(TextReader source, out XmlDocument document, out string error)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        document = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(source, settings);
            document.Load(reader);
            error = "";
            return true;
        }
        // The reader lets some declarations through that the document then refuses with ArgumentException
        // (a version such as "1.0a").
        catch (Exception e) when (e is XmlException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
    }
}
