/*
 * Checks shipped content against the code that looks it up by name. One test opens the real stage
 * and follows each basket object from its name to a special record and on to a loadable material.
 * The other reads the completion picture and preview clip straight from the content folder,
 * without opening a level.
 */
using System.Text.Json.Nodes;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Modes;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Content;

namespace Vorlane.Game.Tests.Modes;

/// <summary>The shipped mannequin stage fits together: every basket object has its piece's look, and the pictures are there.</summary>
public sealed class MannequinContentTests
{
    [Fact]
    public void EveryBasketObjectHasASpecialRecordWhoseMaterialLoadsAndEveryFormCanWearBothKinds()
    {
        using var level = new MannequinLevel();
        level.Open(start: false);
        Assert.Equal(4, level.Controller.Manikins.Count);
        Assert.All(level.Controller.Manikins, m => Assert.True(m.underpants is not null && m.underwear_1 is not null && m.underwear_2 is not null && m.uguiEvent is not null));
        foreach (var basket in level.Controller.Baskets)
        {
            // The record key is the kind's prefix plus the object's name, so renaming an object in
            // the stage without its record fails here.
            var prefix = basket.type == Vorlane.Game.Items.ItemType.Underwear ? Mannequin.UnderwearPrefix : Mannequin.UnderpantsPrefix;
            foreach (var item in basket.Items)
            {
                var record = SpecialTemplate1Data.Instance!.Tem(prefix + item.Name);
                Assert.NotNull(record);
                Assert.NotNull(Utils.LoadAssetByRelativePath<Material>(record.path + Mannequin.MaterialSuffix));
            }
        }

        // Checked last, so that errors logged during the lookups above count too.
        Assert.Equal(string.Empty, level.Harness.Errors);
    }

    [Fact]
    public void TheCompletionPictureAndThePreviewClipShip()
    {
        Assert.True(File.Exists(Path.Combine(RepositoryContent.Folder, MannequinController.CompletePicturePath + ".png")));
        var clip = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryContent.Folder, "Video/Special1_v.json")))!;
        var frames = (int)clip["frames"]!;
        // The cast applies to the fps value, which keeps the division from dropping the fraction.
        var seconds = frames / (double)clip["fps"]!;
        Assert.InRange(seconds, 3, 6);
        Assert.True(new FileInfo(Path.Combine(RepositoryContent.Folder, "Video/Special1_v.png")).Length < 1024 * 1024);
    }
}
