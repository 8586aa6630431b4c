/*
 * Checks the shipped content itself: the lipstick table as the loaded scene holds it, and the
 * picture and preview clip as files in the content folder. The table is read before the tap to
 * start, while nothing has moved.
 */
using System.Text.Json.Nodes;
using Vorlane.Game.Modes;
using Vorlane.Game.Tests.Content;
using LipstickColor = Vorlane.Game.Modes.LipStick.LipstickColor;

namespace Vorlane.Game.Tests.Modes;

/// <summary>The shipped lipstick table fits together: every place of every row is taken once, and the pictures are there.</summary>
public sealed class LipstickContentTests
{
    [Fact]
    public void EveryPlaceOfTheThreeRowsHoldsOneLipstickAndTheGuidedPairStandsOnEachOthersPlaces()
    {
        using var level = new LipstickLevel();
        level.Open(start: false);
        var sticks = level.Controller.Lipsticks;
        Assert.Equal(15, sticks.Count);
        foreach (var color in Enum.GetValues<LipstickColor>())
        {
            // Comparing the sorted list with 1 to 5 catches a missing number as well as a doubled
            // one.
            Assert.Equal([1, 2, 3, 4, 5], sticks.Where(s => s.color == color).Select(s => s.Index).Order());
        }

        var standing = sticks.Select(s => s.Transform.LocalPosition).ToList();
        // The limit is a squared distance, so a lipstick must stand within a thousandth of a unit
        // of the place.
        Assert.All(sticks, s => Assert.Single(standing, p => System.Numerics.Vector3.DistanceSquared(p, s.Place) < 1e-6f));
        var red4 = level.Stick(LipstickColor.Red, 4);
        var green2 = level.Stick(LipstickColor.Green, 2);
        // The pair must stand on each other's places, or the one guided swap could not bring both
        // home.
        Assert.Same(green2, level.OnPlaceOf(red4));
        Assert.Same(red4, level.OnPlaceOf(green2));
        Assert.Equal(string.Empty, level.Harness.Errors);
    }

    [Fact]
    public void TheCompletionPictureAndThePreviewClipShip()
    {
        Assert.True(File.Exists(Path.Combine(RepositoryContent.Folder, LipStickController.CompletePicturePath + ".png")));
        var clip = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryContent.Folder, "Video/Special5_v.json")))!;
        Assert.Equal(192, (int)clip["frameWidth"]!);
        // The cast avoids integer division: 100 frames at 15 a second last 6.67 seconds and must
        // fail, where a whole-number 6 would pass.
        Assert.InRange((int)clip["frames"]! / (double)clip["fps"]!, 3, 6);
        Assert.True(new FileInfo(Path.Combine(RepositoryContent.Folder, "Video/Special5_v.png")).Length < 1024 * 1024);
    }
}
