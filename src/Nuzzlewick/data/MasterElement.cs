using System.Globalization;
using System.Xml;

namespace Nuzzlewick.Data;

// One child node of a master-data root, read attribute by attribute; anything missing or malformed throws
// MasterDataException so that the load stops at this node.
public sealed class MasterElement
{
    private readonly XmlElement _element;
    private readonly string _where;

    internal MasterElement(XmlNode node, string file, int position)
    {
        _where = $"{file} node {position}";
        _element = node as XmlElement
            ?? throw new MasterDataException($"{_where} is a {node.NodeType}, not an element");
    }

    public string Str(string attribute)
    {
        var found = _element.GetAttributeNode(attribute)
            ?? throw new MasterDataException($"{_where} (<{_element.Name}>) lacks the attribute '{attribute}'");
        return found.Value;
    }

    public int Int(string attribute)
    {
        var text = Str(attribute);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new MasterDataException($"{_where} (<{_element.Name}>): '{attribute}' is not an integer: \"{text}\"");
    }

    // "NaN", "Infinity" and numbers beyond a float's range (which parse as infinity) are no numbers the game can use.
    public float Float(string attribute)
    {
        var text = Str(attribute);
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new MasterDataException($"{_where} (<{_element.Name}>): '{attribute}' is not a number: \"{text}\"");
    }
}
