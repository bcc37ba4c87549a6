using System.Xml;

namespace Nuzzlewick.Platform.Services;

/// <summary>
/// The localisation table: string tables "Values-xx.xml" in a folder, one <c>&lt;string name="key"&gt;</c> per key,
/// the current text language by name ("Values-en") and the text of a key in it. A missing key shows the key itself
/// and is logged once.
/// </summary>
public static class Localization
{
    /// <summary>The language shown until the game picks one.</summary>
    public const string DefaultLanguage = "Values-en";

    private static readonly object Gate = new();
    private static readonly Dictionary<string, Dictionary<string, string>> Tables = new();
    private static readonly HashSet<string> Reported = new();
    private static readonly string DefaultFolder = Path.Combine(AppContext.BaseDirectory, "Assets", "Strings");
    private static string _folder = DefaultFolder;
    private static string _current = DefaultLanguage;
    private static int _version;
    private static Dictionary<string, string>? _currentTable;

    /// <summary>The current text language, e.g. "Values-ko".</summary>
    public static string CurrentLanguage => _current;

    /// <summary>Changes whenever the language changes, so labels know to render again.</summary>
    public static int Version => _version;

    /// <summary>Reads the string tables from <paramref name="folder"/> from now on.</summary>
    public static void Configure(string folder)
    {
        lock (Gate)
        {
            _folder = folder;
            Tables.Clear();
            _currentTable = null;
            Reported.Clear();
            _version++;
        }
    }

    /// <summary>Makes <paramref name="language"/> ("Values-xx") the current text language.</summary>
    public static void SetLanguage(string language)
    {
        if (_current != language)
        {
            _current = language;
            _currentTable = null;
            _version++;
        }
    }

    /// <summary>The text of <paramref name="key"/> in the current language, or the key when it has none.</summary>
    public static string Text(string key)
    {
        // The current language's table is kept at hand: labels ask for it every time their language changes.
        var table = _currentTable ??= TableOf(_current);
        return table.TryGetValue(key, out var text) ? text : Text(_current, key);
    }

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, or the key when it has none.</summary>
    public static string Text(string language, string key)
    {
        var table = TableOf(language);
        if (table.TryGetValue(key, out var text))
        {
            return text;
        }

        lock (Gate)
        {
            if (Reported.Add(language + "/" + key))
            {
                Log.Warn($"missing text key '{key}' in {language}");
            }
        }

        return key;
    }

    /// <summary>Whether <paramref name="language"/> has a text for <paramref name="key"/>.</summary>
    public static bool Has(string language, string key) => TableOf(language).ContainsKey(key);

    /// <summary>Every key of <paramref name="language"/>'s table.</summary>
    public static IReadOnlyCollection<string> Keys(string language) => TableOf(language).Keys;

    /// <summary>Back to the default language; loaded tables stay cached.</summary>
    public static void ResetCurrent()
    {
        _current = DefaultLanguage;
        _currentTable = null;
        _version++;
    }

    // A run starts in the default language over the shipped tables; their cache is kept while the folder is the same.
    internal static void ResetForRun()
    {
        if (_folder != DefaultFolder)
        {
            Configure(DefaultFolder);
        }

        ResetCurrent();
    }

    private static Dictionary<string, string> TableOf(string language)
    {
        lock (Gate)
        {
            if (!Tables.TryGetValue(language, out var table))
            {
                table = Load(Path.Combine(_folder, language + ".xml"));
                Tables[language] = table;
            }

            return table;
        }
    }

    private static Dictionary<string, string> Load(string path)
    {
        var table = new Dictionary<string, string>();
        if (!File.Exists(path))
        {
            Log.Error($"string table not found: {path}");
            return table;
        }

        try
        {
            var doc = new XmlDocument { XmlResolver = null };
            using (var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit }))
            {
                doc.Load(reader);
            }

            foreach (XmlNode node in doc.DocumentElement?.ChildNodes ?? (XmlNodeList)doc.ChildNodes)
            {
                if (node is XmlElement { Name: "string" } e && e.GetAttribute("name") is { Length: > 0 } key)
                {
                    table.TryAdd(key, e.InnerText.Replace("\\n", "\n", StringComparison.Ordinal));
                }
            }
        }
        // A declaration the reader accepts but the document refuses (version "1.0a") throws ArgumentException.
        catch (Exception e) when (e is XmlException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"string table {path} is malformed: {e.Message}");
        }

        return table;
    }
}
