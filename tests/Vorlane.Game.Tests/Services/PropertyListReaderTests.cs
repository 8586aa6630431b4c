/*
 * Checks that PropertyListReader turns property-list XML into a tree of typed values and reports
 * bad input through a single exception type. The tests parse literal documents and then walk the
 * result by Items, Entries and Get, or compare part of the error message. No files or game world
 * are involved, so each case stands on its own.
 */
using Vorlane.Game.Services.PropertyList;

namespace Vorlane.Game.Tests.Services;

public sealed class PropertyListReaderTests
{
    /// <summary>
    /// An XML declaration is legal only at the very start of a document. The raw string strips the
    /// indentation, so nothing comes before it.
    /// </summary>
    private const string Header = """
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        """;

    [Fact]
    public void ReadsEveryValueTypeAndKeepsDictionaryOrder()
    {
        var root = PropertyListReader.Parse(Header + """
            <plist version="1.0"><array>
              <dict><key>ConfigId</key><string>confversion</string><key>DefaultValue</key><string>1091</string></dict>
              <dict>
                <key>count</key><integer>-42</integer>
                <key>share</key><real>0.25</real>
                <key>on</key><true/>
                <key>off</key><false/>
                <key>when</key><date>2025-01-01T12:00:00Z</date>
                <key>blob</key><data>
                  AQID
                </data>
                <key>empty</key><string/>
                <key>list</key><array><string>a</string><integer>2</integer></array>
              </dict>
            </array></plist>
            """);

        Assert.Equal(PropertyListKind.Array, root.Kind);
        var config = root.Items[0];
        // Entries is compared as a sequence, so the keys must come back in document order and not
        // merely be present.
        Assert.Equal(["ConfigId", "DefaultValue"], config.Entries.Select(e => e.Key));
        Assert.Equal("1091", config.Get("DefaultValue")!.Text);
        var values = root.Items[1];
        Assert.Equal(-42, values.Get("count")!.Integer);
        Assert.Equal(0.25, values.Get("share")!.Real);
        Assert.True(values.Get("on")!.Boolean);
        Assert.False(values.Get("off")!.Boolean);
        // DateTime equality compares the ticks and not the Kind, so this proves that noon stayed
        // noon and was not shifted to local time.
        Assert.Equal(new DateTime(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc), values.Get("when")!.Date);
        // The data text sits on its own indented line, so the reader has to ignore the white space
        // around it.
        Assert.Equal(new byte[] { 1, 2, 3 }, values.Get("blob")!.Data);
        Assert.Equal(string.Empty, values.Get("empty")!.Text);
        Assert.Equal(2, values.Get("list")!.Items.Count);
        // Get answers null for an absent key instead of throwing, which is why the lookups above
        // need the null-forgiving mark.
        Assert.Null(values.Get("missing"));
    }

    [Theory]
    [InlineData("<plist><array><dict><key>a</key><string>x</string></array></plist>", "not well-formed XML at line 1")]
    [InlineData("<list><array/></list>", "the root element is <list>, not <plist> (line 1)")]
    [InlineData("<plist><array/><array/></plist>", "<plist> must hold exactly one value, not 2")]
    [InlineData("<plist>\n<dict>\n<string>x</string>\n</dict></plist>", "<dict> expects a <key> here, not <string> (line 3)")]
    [InlineData("<plist><dict><key>a</key></dict></plist>", "the key \"a\" has no value")]
    [InlineData("<plist><dict><key>a</key><true/><key>a</key><false/></dict></plist>", "the key \"a\" appears twice")]
    [InlineData("<plist><integer>twelve</integer></plist>", "\"twelve\" is not an integer")]
    [InlineData("<plist><number>1</number></plist>", "<number> is not a property-list value")]
    [InlineData("<plist><string><b>bold</b></string></plist>", "<string> holds elements")]
    [InlineData("", "not well-formed XML")]
    public void AMalformedListIsOneExceptionSayingWhatAndWhere(string xml, string expected)
    {
        // Assert.Throws accepts the exact type only, so an XML or number-format exception that
        // escapes unwrapped fails the test. The message is matched in part, which leaves the XML
        // parser's own wording free to vary.
        var error = Assert.Throws<PropertyListException>(() => PropertyListReader.Parse(xml));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheDocumentTypeIsNeverFetchedAndEntitiesAreNotExpanded()
    {
        // The first test parses a list with a document type, so having one is no error in itself.
        // Here the text refers to an entity declared as external, and the parse must end in an
        // exception rather than in a string holding the entity's content.
        var xml = """
            <?xml version="1.0"?>
            <!DOCTYPE plist [<!ENTITY secret SYSTEM "file:///etc/hostname">]>
            <plist><string>&secret;</string></plist>
            """;
        Assert.Throws<PropertyListException>(() => PropertyListReader.Parse(xml));
    }
}
