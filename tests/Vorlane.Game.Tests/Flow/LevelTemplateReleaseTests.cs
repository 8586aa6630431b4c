/*
 * Checks that releasing templates for one level drops those of other levels, even from another
 * folder, and keeps shared ones. All are instantiated first, so having been used does not protect
 * a template.
 */
using Vorlane.Engine.Core;
using Vorlane.Game.Flow;

namespace Vorlane.Game.Tests.Flow;

public sealed class LevelTemplateReleaseTests
{
    [Fact]
    public void Only_the_other_levels_templates_are_released()
    {
        var world = new World();
        string[] paths = ["Prefabs/LevelB/level3_b", "Prefabs/LevelB/level4_b", "Prefabs/NewPrincessLevel/level1_npl", "Prefabs/Finish", "Prefabs/Basket_Card"];
        foreach (var path in paths)
        {
            world.Resources.RegisterTemplate(path, w => new SceneObject(w, path));
            world.Resources.Instantiate(path);
        }

        LevelTemplateRelease.ReleaseOthers(world, "Prefabs/LevelB/level4_b");

        // Sorted by ordinal so that the order of registration does not matter.
        Assert.Equal(["Prefabs/Basket_Card", "Prefabs/Finish", "Prefabs/LevelB/level4_b"], world.Resources.TemplatePaths.Order(StringComparer.Ordinal));
    }
}
