/*
 * Turns property-list text into a tree of PropertyListValue. Parse loads the XML with line
 * numbers, checks the root and passes its one value to ReadValue, which calls itself for array
 * items and goes through ReadDictionary for dict entries. The first fault throws and ends the
 * whole parse, so callers never get a partial tree. Elements are matched by local name, case
 * included, whatever their namespace.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Vorlane.Game.Services.PropertyList;

/// <summary>
/// Reads XML property lists: a "plist" root holding one value of the types string, integer, real,
/// true, false, date, data, array and dict. The document type is skipped, never fetched.
/// </summary>
public static class PropertyListReader
{
    /// <summary>
    /// Ignore skips a document type where the default setting would throw. Text beyond 16,777,216
    /// characters fails as an XmlException, which Parse wraps. With white space ignored, an element
    /// holding nothing else reads as empty.
    /// </summary>
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
        MaxCharactersInDocument = 16 * 1024 * 1024,
    };

    /// <summary>Parses the text of a property list; throws <see cref="PropertyListException"/> saying what is wrong and on which line.</summary>
    public static PropertyListValue Parse(string xml)
    {
        ArgumentNullException.ThrowIfNull(xml);
        XDocument document;
        try
        {
            using var text = new StringReader(xml);
            using var reader = XmlReader.Create(text, Settings);
            // Without SetLineInfo, LineOf would give 0 for every element.
            document = XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new PropertyListException($"not well-formed XML at line {error.LineNumber}: {error.Message}", error);
        }

        // Load has already thrown for a text without a root element, so Root is not null here.
        var root = document.Root!;
        if (root.Name.LocalName != "plist")
        {
            throw Fault(root, $"the root element is <{root.Name.LocalName}>, not <plist>");
        }

        var values = root.Elements().ToList();
        if (values.Count != 1)
        {
            throw Fault(root, $"<plist> must hold exactly one value, not {values.Count}");
        }

        return ReadValue(values[0]);
    }

    private static PropertyListValue ReadValue(XElement element)
    {
        var line = LineOf(element);
        switch (element.Name.LocalName)
        {
            case "string":
                NoChildren(element);
                return PropertyListValue.OfString(element.Value, line);
            case "integer":
                NoChildren(element);
                // Surrounding white space and a leading sign pass, so " -12 " gives -12.
                // Separators, decimals and values outside 64 bits are faults.
                return long.TryParse(element.Value.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var integer)
                    ? PropertyListValue.OfInteger(integer, line)
                    : throw Fault(element, $"\"{element.Value}\" is not an integer");
            case "real":
                NoChildren(element);
                // Takes a point and an exponent whatever the system's culture: "1.5e3" gives 1500,
                // while "1,5" is a fault.
                return double.TryParse(element.Value.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
                    ? PropertyListValue.OfReal(real, line)
                    : throw Fault(element, $"\"{element.Value}\" is not a real number");
            case "true":
            case "false":
                if (!element.IsEmpty && element.Value.Length > 0)
                {
                    throw Fault(element, $"<{element.Name.LocalName}> must be empty");
                }

                return PropertyListValue.OfBoolean(element.Name.LocalName == "true", line);
            case "date":
                NoChildren(element);
                // The result is in UTC: a time without a zone is taken as UTC, and 12:00 at +02:00
                // becomes 10:00.
                return DateTime.TryParse(element.Value.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date)
                    ? PropertyListValue.OfDate(date, line)
                    : throw Fault(element, $"\"{element.Value}\" is not a date");
            case "data":
                NoChildren(element);
                try
                {
                    // Data is often wrapped and indented, so white space goes before decoding. An
                    // empty element gives zero bytes.
                    var compact = string.Concat(element.Value.Where(static c => !char.IsWhiteSpace(c)));
                    return PropertyListValue.OfData(Convert.FromBase64String(compact), line);
                }
                catch (FormatException)
                {
                    throw Fault(element, "<data> does not hold base-64 text");
                }

            case "array":
                // ToArray reads the items at once and in document order, so a bad item throws here
                // and not when the array is used.
                return PropertyListValue.OfArray(element.Elements().Select(ReadValue).ToArray(), line);
            case "dict":
                return ReadDictionary(element, line);
            default:
                throw Fault(element, $"<{element.Name.LocalName}> is not a property-list value");
        }
    }

    private static PropertyListValue ReadDictionary(XElement element, int line)
    {
        var entries = new List<KeyValuePair<string, PropertyListValue>>();
        // Ordinal, so "Name" and "name" are two keys. The set belongs to this dict alone; a nested
        // one may use the same keys again.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var children = element.Elements().ToList();
        // Children come in pairs, the key at i and its value at i + 1. With three children, the
        // key at index 2 finds no partner and is a fault.
        for (var i = 0; i < children.Count; i += 2)
        {
            var keyElement = children[i];
            if (keyElement.Name.LocalName != "key")
            {
                throw Fault(keyElement, $"<dict> expects a <key> here, not <{keyElement.Name.LocalName}>");
            }

            NoChildren(keyElement);
            if (i + 1 >= children.Count)
            {
                throw Fault(keyElement, $"the key \"{keyElement.Value}\" has no value");
            }

            if (!keys.Add(keyElement.Value))
            {
                throw Fault(keyElement, $"the key \"{keyElement.Value}\" appears twice in one <dict>");
            }

            entries.Add(new KeyValuePair<string, PropertyListValue>(keyElement.Value, ReadValue(children[i + 1])));
        }

        return PropertyListValue.OfDictionary(entries, line);
    }

    /// <summary>
    /// Guards the plain values and keys, because Value joins the text of nested elements:
    /// &lt;string&gt;a&lt;b&gt;c&lt;/b&gt;&lt;/string&gt; would otherwise read as "ac".
    /// </summary>
    private static void NoChildren(XElement element)
    {
        if (element.HasElements)
        {
            throw Fault(element, $"<{element.Name.LocalName}> holds elements");
        }
    }

    private static int LineOf(XElement element) => ((IXmlLineInfo)element).HasLineInfo() ? ((IXmlLineInfo)element).LineNumber : 0;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside a
    /// conditional expression.
    /// </summary>
    private static PropertyListException Fault(XElement element, string what) => new($"{what} (line {LineOf(element)})");
}
