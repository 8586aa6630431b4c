/*
 * Checks name lookups in a scene tree and the stored voice and music switches. Each tree test
 * builds a small hierarchy through Make in the harness's world, then compares what EngineHelper
 * returns with the very objects built, by reference. The switch test replaces the reader that
 * Voice uses with a dictionary lookup, so it needs no real settings store.
 */
using Vorlane.Engine.Core;
using Vorlane.Game.Base;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Base;

public sealed class EngineHelperTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_direct_child_is_found_before_a_deeper_namesake_in_an_earlier_siblings_subtree()
    {
        // Root ─ First ─ Inner ─ Target (deep)
        //      └ Target (direct, inactive)
        var root = Make("Root", null);
        var first = Make("First", root);
        // The inner call runs first, so Inner already hangs under First when this Target is
        // attached to it.
        var deep = Make("Target", Make("Inner", first));
        var direct = Make("Target", root);
        // Being inactive must not hide the direct child: the search from root still prefers it to
        // the active one deeper down.
        direct.SetActive(false);

        Assert.Same(direct, EngineHelper.FindObjectByNameInAllChildren(root, "Target"));
        Assert.Same(deep, EngineHelper.FindObjectByNameInAllChildren(first, "Target"));
        Assert.Same(direct.Transform, EngineHelper.FindObjectByNameInAllChildren(root.Transform, "Target"));
    }

    [Fact]
    public void Searches_skip_the_parent_itself_and_answer_null_for_nothing()
    {
        var root = Make("Root", null);
        var child = Make("Child", root);
        var grandchild = Make("Grandchild", child);
        grandchild.AddComponent<Marker>();

        Assert.Null(EngineHelper.FindObjectByNameInAllChildren(root, "Root"));
        // The plain search looks at direct children only, so a grandchild is not found.
        Assert.Null(EngineHelper.FindObjectByName(root, "Grandchild"));
        Assert.Same(child, EngineHelper.FindObjectByName(root, "Child"));
        Assert.Null(EngineHelper.FindObjectByName((SceneObject?)null, "Child"));
        Assert.Null(EngineHelper.FindObjectByNameInAllChildren((SceneObject?)null, "Child"));
        Assert.Same(grandchild.GetComponent<Marker>(), EngineHelper.FindComponent<Marker>(root, "Grandchild"));
        // Child exists but carries no Marker, so a name match alone is not enough.
        Assert.Null(EngineHelper.FindComponent<Marker>(root, "Child"));
    }

    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData("0", null, false, true)]
    [InlineData(null, "0", true, false)]
    [InlineData("1", "yes", true, false)]
    public void Sound_switches_read_on_unless_stored_otherwise(string? voice, string? music, bool voiceOn, bool musicOn)
    {
        var stored = new Dictionary<string, string?> { ["GameSetting_voice"] = voice, ["GameSetting_music"] = music };
        // A null entry falls through to the fallback that Voice passes in, so the first row tests
        // that default. Stored "0" and "yes" both read as off.
        Voice.ReadSetting = (key, fallback) => stored.GetValueOrDefault(key) ?? fallback;

        Assert.Equal((voiceOn, musicOn), (Voice.GetVoice(), Voice.GetMusic()));
    }

    private SceneObject Make(string name, SceneObject? parent)
    {
        var obj = new SceneObject(game.World, name);
        obj.Transform.SetParent(parent?.Transform);
        return obj;
    }

    private sealed class Marker : Component
    {
    }
}
