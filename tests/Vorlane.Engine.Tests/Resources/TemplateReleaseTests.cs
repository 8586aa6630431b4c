/*
 * Follows a template made by a registered builder through its life: the first Instantiate builds
 * it, later ones reuse it, and ReleaseTemplate drops it but leaves the builder registered.
 */
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Tests.Resources;

public sealed class TemplateReleaseTests
{
    [Fact]
    public void A_released_template_is_destroyed_its_copies_live_on_and_the_next_request_builds_it_again()
    {
        var world = new World();
        var builds = 0;
        world.Resources.RegisterTemplate("Prefabs/Room", w =>
        {
            // Tells reuse from rebuilding: two copies leave the count at 1, and the request after
            // the release makes it 2.
            builds++;
            return new SceneObject(w, "Room");
        });

        var first = world.Resources.Instantiate("Prefabs/Room")!;
        world.Resources.Instantiate("Prefabs/Room");
        Assert.Equal(1, builds);
        Assert.Contains("Prefabs/Room", world.Resources.TemplatePaths);

        Assert.True(world.Resources.ReleaseTemplate("Prefabs/Room"));
        Assert.DoesNotContain("Prefabs/Room", world.Resources.TemplatePaths);
        Assert.False(first.IsDestroyed);
        // The template is already gone, so a second release answers false.
        Assert.False(world.Resources.ReleaseTemplate("Prefabs/Room"));

        Assert.NotNull(world.Resources.Instantiate("Prefabs/Room"));
        Assert.Equal(2, builds);
    }
}
