using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Orvanta.Game.Model.Balance;

/// <summary>Reads config.xml, the optional file of named numbers that overrides some prices of every game.</summary>
public sealed class ConfigReader
{
    const string FileName = "/config.xml";

    readonly Log _log;
    readonly XElement? _items;

    public ConfigReader(ContentFolder content, Log log)
    {
        _log = log;
        try
        {
            using var file = File.OpenRead(content.PathOf(FileName));
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            _items = XElement.Load(reader);
        }
        catch (Exception failure) when (failure is XmlException || failure.IsFileFailure())
        {
            log.Warning($"{FileName} cannot be read: {failure.Message}");
        }
    }

    /// <summary>The first item of that name, or null when the file has no such number.</summary>
    public float? GetFloatValue(string name)
    {
        if (_items is null) return null;
        var text = _items.Elements("item").FirstOrDefault(item => item.Element("name")?.Value == name)?.Element("value")?.Value;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)) return value;
        _log.Warning($"{FileName} has no number for {name}");
        return null;
    }
}
