/*
 * Checks what a wardrobe shows when it opens and closes: the front board swapping to see-through
 * materials, and a drawer moving in two steps. The board test opens through the level and closes
 * through OpenWardrobe, comparing material names and opacity. The drawer test calls OpenWardrobe
 * for both directions and samples position and angle at moments between the steps. Materials,
 * flags and movement values are set before the wardrobe is opened, since opening acts on them.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Flow;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Level;

public sealed class WardrobeOpeningTests : IDisposable
{
    private readonly PlayWorld play = new();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// A comma separates materials for boards that swap two at once; with a single name only the
    /// first slot is compared. The last case has no replacement for its special level, so the board
    /// keeps its own material open and closed.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, "Materials/design_wardrobe02_Transparent", "Materials/design_wardrobe02_Opaque")]
    [InlineData(true, false, 0, "Materials/princess_Transparent", "Materials/princess_Opaque")]
    [InlineData(false, true, 5, "TingBG_V1/Materials/Kpv382_wujian_Transparent_mat", "TingBG_V1/Materials/Kpv382_wujian_mat")]
    [InlineData(false, true, 4, "TingBG_V1/Materials/KPV382_shoebox_Transparent_mat", "TingBG_V1/Materials/KPV382_shoebox1_mat")]
    [InlineData(false, true, 6, "TingBG_V1/Materials/Ting_BG_Plutocrats/Re_Plutocrats01_YJF_Transparent,TingBG_V1/Materials/Ting_BG_Plutocrats/Re_Plutocrats01_01_Transparent", "TingBG_V1/Materials/Ting_BG_Plutocrats/Re_Plutocrats01_YJF,TingBG_V1/Materials/Ting_BG_Plutocrats/Re_Plutocrats01_01")]
    [InlineData(false, true, 7, "TingBG_V1/Materials/Ting_BG_Bobbi/Re_Bobbi01_01_Transparent,TingBG_V1/Materials/Ting_BG_Bobbi/Re_Bobbi01_03_Transparent", "TingBG_V1/Materials/Ting_BG_Bobbi/Re_Bobbi01_01,TingBG_V1/Materials/Ting_BG_Bobbi/Re_Bobbi01_03")]
    [InlineData(false, true, 2, "board", "board")]
    public void TheFrontBoardTurnsSeeThroughForTheLevelKindKeepingItsColourAndFadesToAFifth(bool princess, bool special, int specialLevel, string open, string closed)
    {
        // Every material named by the case is registered under its path, so the swap can load it
        // and the name shows which one was taken.
        foreach (var path in open.Split(',').Concat(closed.Split(',')))
        {
            play.World.Resources.Add(path, new Material(path));
        }

        GameManager.curSpecialLevel = specialLevel;
        var level = new LevelFixture(play);
        level.AddKind<DressItem>(ItemType.Dress, 1, 1, 3);
        var rail = level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, Vector3.Zero, ItemType.Dress);
        level.Controller.princess = princess;
        level.Controller.special = special;
        var board = PlayFixtures.Child(play.World, rail.SceneObject, "board").AddComponent<MeshRenderer>();
        var tint = new Color(0.3f, 0.6f, 0.9f, 1f);
        board.SharedMaterials = [new Material("board") { Color = tint }, new Material("board") { Color = tint }];
        rail.clapboard = board;
        level.Start();

        level.Open(rail);
        // The opened board carries instances, whose names end in " (Instance)", so the suffix is
        // removed before comparing. After closing, the names match without that step.
        Assert.Equal(open.Split(','), board.SharedMaterials.Take(open.Split(',').Length).Select(m => m!.Name.Replace(" (Instance)", string.Empty, StringComparison.Ordinal)));
        Assert.Equal(2, board.MaterialCount);
        if (open != "board")
        {
            var set = board.SharedMaterials.Take(open.Split(',').Length).ToList();
            Assert.All(set, m => Assert.Equal(tint.R, m!.Color.R));
            Assert.All(set, m => Assert.Equal(0.2f, m!.Opacity, 3));
            // The loaded material must stay fully opaque. If the fade changed it instead of the
            // board's instance, other users of the same material would turn see-through as well.
            Assert.Equal(1f, play.World.Resources.Load<Material>(open.Split(',')[0])!.Opacity);
        }

        rail.OpenWardrobe(false);
        Assert.Equal(closed.Split(','), board.SharedMaterials.Take(closed.Split(',').Length).Select(m => m!.Name));
    }

    /// <summary>
    /// The slide and the turn take roughly 0.35 seconds each, one after the other. Steps of 0.36
    /// therefore end just after a phase: on opening z has reached −2 while the turn has barely
    /// begun.
    /// </summary>
    [Theory]
    [InlineData(true, "SFX:drawer")]
    [InlineData(false, "SFX:pants")]
    public void ADrawerSlidesOutThenTurnsAndOnClosingTurnsBackThenSlidesIn(bool stacked, string sound)
    {
        var level = new LevelFixture(play);
        level.AddKind<DressItem>(ItemType.Dress, 1, 1, 3);
        // The type of wardrobe decides the sound: a stacked one plays the drawer sound, a celled
        // one the pants sound.
        WardrobeBase drawer = stacked
            ? level.AddWardrobe<StackedWardrobe>(2, 2, 2, false, false, Vector3.Zero, ItemType.Dress)
            : level.AddWardrobe<CelledWardrobe>(2, 2, 1, false, false, Vector3.Zero, ItemType.Dress);
        drawer.move = true;
        drawer.movePos = new Vector3(0f, 0f, -2f);
        drawer.moveRot = new Vector3(20f, 0f, 0f);
        level.Start();

        drawer.OpenWardrobe(true);
        // The sound is expected before time has advanced, so it belongs to the start of the
        // movement. Closing plays it a second time.
        Assert.Equal([sound], play.SoundKeys);
        play.RunFor(0.36);
        Assert.Equal(-2f, drawer.Transform.LocalPosition.Z, 3);
        Assert.InRange(drawer.Transform.LocalEulerAngles.X, 0f, 5f);
        play.RunFor(0.36);
        Assert.Equal(20f, drawer.Transform.LocalEulerAngles.X, 1);

        drawer.OpenWardrobe(false);
        play.RunFor(0.36);
        // An angle slightly below zero can read as almost 360, so it is made signed before being
        // compared with 0.
        Assert.Equal(0f, Utils.AngleSigned(drawer.Transform.LocalEulerAngles.X), 1);
        // The slide back may have covered a little of its way by now, hence a range; it must not
        // have started before the turn was done.
        Assert.InRange(drawer.Transform.LocalPosition.Z, -2f, -1.7f);
        Assert.Equal([sound, sound], play.SoundKeys);
        play.RunFor(0.36);
        Assert.Equal(0f, drawer.Transform.LocalPosition.Z, 3);
    }
}
