/*
 * Loads the shipped store, skin and items tables through a real game world and checks them against
 * each other. The constructor points the resources at the repository's content and runs the shell
 * installer; the tests then read the tables through their static Instance properties. One test
 * goes from store rows to skin rows, the other from the items table's skin counts to skin rows.
 */
using System.Text.RegularExpressions;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Content;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Flow.Store;

/// <summary>The shipped store and skin tables agree with each other and with the items table.</summary>
public sealed partial class StoreContentTests : IDisposable
{
    private readonly GameHarness game = new();

    public StoreContentTests()
    {
        game.World.Resources.ContentRoot = RepositoryContent.Folder;
        ShellInstaller.Install(game.World);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryStoreRowOffersASkinThatHasItsRowAndAPriceInCashOrAVideo()
    {
        var rows = ItemsStoreTemplateData.Instance!.data;
        var skins = SkinItemTemplateData.Instance!;
        // Assert.All passes on an empty collection, so this floor keeps a table that loaded no
        // rows from passing.
        Assert.True(rows.Length >= 20);
        Assert.All(rows, row =>
        {
            Assert.Matches(StoreKey(), row.key);
            // Skin keys are item and number joined by an underscore, so item Dress with type 1
            // looks up Dress_1.
            Assert.NotNull(skins.Tem(row.item + "_" + row.type.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            Assert.Equal(row.item, row.replace);
            Assert.True(row.rv ? row.price == 0 : row.price > 0, row.key);
        });
        Assert.Equal(rows.Length, rows.Select(row => (row.item, row.type)).Distinct().Count());
    }

    [Fact]
    public void EverySkinTheItemsTableCountsHasANamedRowWithAnIconAndATemplatePath()
    {
        var skins = SkinItemTemplateData.Instance!;
        foreach (var kind in ItemsTemplateData.Instance!.data)
        {
            // Skin numbers start at 1, and a kind whose count is 0 is skipped.
            for (var number = 1; number <= kind.Skin; number++)
            {
                var skin = skins.Tem(kind.key + "_" + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
                Assert.True(skin is not null, kind.key + "_" + number);
                Assert.Equal(number, skin.index);
                Assert.False(string.IsNullOrWhiteSpace(skin.description));
                Assert.False(string.IsNullOrWhiteSpace(skin.descriptionCN));
                Assert.StartsWith("UI/", skin.iconPath, StringComparison.Ordinal);
                Assert.EndsWith("/*", skin.path, StringComparison.Ordinal);
            }
        }
    }

    /// <summary>
    /// Accepts level3 to level39 with slot 1 to 3: level10_2 matches, while level2_1, level40_1 and
    /// level4_4 do not.
    /// </summary>
    [GeneratedRegex("^level([3-9]|[1-3][0-9])_[1-3]$")]
    private static partial Regex StoreKey();
}
