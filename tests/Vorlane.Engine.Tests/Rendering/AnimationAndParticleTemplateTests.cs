/*
 * Checks that animator controllers and particle systems survive the way through files into live
 * components. Each test writes its content into a temporary folder that serves as the world's
 * content root, instantiates a prefab from it and inspects the resulting component. The animation
 * test also steps the host to see the clip move and hide a child object. Malformed controller text
 * is checked separately, without a world.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Animation;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Rendering.Particles;
using Vorlane.Engine.Resources.Prefabs;

namespace Vorlane.Engine.Tests.Rendering;

public sealed class AnimationAndParticleTemplateTests : IDisposable
{
    private readonly DirectoryInfo content = Directory.CreateTempSubdirectory("vorlane-anim-");
    /// <summary>
    /// Receives what the world's logger writes, down to Debug, so a test can check that loading
    /// logged no errors.
    /// </summary>
    private readonly MemoryLogSink log = new();
    private readonly HeadlessHost host;

    public AnimationAndParticleTemplateTests()
    {
        // The fixed step makes animation time predictable: Step(3) advances 0.3 seconds.
        host = new HeadlessHost(new World(new Logger(() => 0, LogLevel.Debug, log)), fixedStep: 0.1f);
        // Must be set before a test instantiates anything, since prefab and controller paths are
        // looked up under this folder.
        host.World.Resources.ContentRoot = content.FullName;
        EngineSetup.InstallStandard(host.World);
    }

    public void Dispose() => content.Delete(recursive: true);

    [Fact]
    public void A_controller_file_round_trips_and_drives_an_animator_built_from_a_template()
    {
        // The default state is named before it exists; Shut is only added below, as the third
        // state.
        var controller = new AnimatorController("Padlock") { DefaultState = "Shut" };
        controller.AddState("Opening", new AnimationClip("Opening")
            .Add("Shackle", AnimatedProperty.LocalPosition, CurveInterpolation.Linear, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0f, 2f, 0f)))
            .Add("Shackle", AnimatedProperty.Active, CurveInterpolation.Constant, new Keyframe(0f, 1f), new Keyframe(1f, 0f)))
            .To("Gone").When(AnimatorConditionMode.If, "reset");
        controller.AddState("Gone");
        controller.AddState("Shut", loop: true).Speed = 0.5f;
        controller.FromAnyState("Opening").OnTrigger("open");
        // Index 2 is Shut, following the order of the AddState calls. The test never sets broken,
        // so this transition stays untaken.
        controller.States[2].To("Gone").When(AnimatorConditionMode.Greater, "broken", 0.5f).ExitTime = 0.25f;

        var text = AnimatorControllerFile.Write(controller);
        // Comparing the text of a second write avoids comparing object graphs: whatever reading
        // lost would be missing from it.
        Assert.Equal(text, AnimatorControllerFile.Write(AnimatorControllerFile.Read(text)));

        Directory.CreateDirectory(Path.Combine(content.FullName, "Anim"));
        File.WriteAllText(Path.Combine(content.FullName, "Anim", "padlock" + AnimatorControllerFile.Extension), text);
        var root = new PrefabNode { Name = "Lock" };
        root.Child("Shackle");
        // The controller is stored as a resource path without its extension, and Speed 2 doubles
        // the clip time gained per step.
        root.Add<Animator>(new JsonObject { ["Controller"] = PrefabValues.Resource("Anim/padlock"), ["Speed"] = 2 });
        PrefabFile.Write(Path.Combine(content.FullName, "Prefabs", "Lock" + PrefabFile.Extension), root);

        var copy = host.World.Resources.Instantiate("Prefabs/Lock")!;
        var animator = copy.GetComponent<Animator>()!;
        // The first step brings the animator into its default state, before the trigger is set.
        host.Step();
        Assert.True(animator.IsInState("Shut"));

        animator.SetTrigger("open");
        host.Step(3);
        Assert.True(animator.IsInState("Opening"));
        // The first of the three steps takes the transition and the other two add 0.1 × 2 each, so
        // clip time is 0.4. The linear curve from 0 to 2 then gives 0.8.
        Assert.Equal(0.8f, copy.Transform.Find("Shackle")!.LocalPosition.Y, 3);
        host.Step(3);
        Assert.True(animator.IsInState("Opening"));
        // Three more steps add 0.6 and bring the clip to 1.0, where the constant Active curve
        // drops to 0. Opening remains the state because reset was never set.
        Assert.False(copy.Transform.Find("Shackle")!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each row pairs broken text with a fragment the message must contain: a top-level array, an
    /// unknown property, a key with a single number, a default state that is not listed, and an
    /// unsupported format number.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]", "one JSON object")]
    [InlineData("{\"format\": 1, \"states\": [{\"name\": \"a\", \"clip\": {\"curves\": [{\"path\": \"x\", \"property\": \"Size\"}]}}]}", "Size")]
    [InlineData("{\"format\": 1, \"states\": [{\"name\": \"a\", \"clip\": {\"curves\": [{\"property\": \"LocalScale\", \"keys\": [[1]]}]}}]}", "key")]
    [InlineData("{\"format\": 1, \"defaultState\": \"b\", \"states\": [{\"name\": \"a\"}]}", "default state b")]
    [InlineData("{\"format\": 9}", "format 9")]
    public void A_malformed_controller_file_is_refused_with_what_is_wrong(string json, string complaint)
    {
        var error = Assert.Throws<InvalidDataException>(() => AnimatorControllerFile.Read(json, "bad.controller.json"));
        Assert.Contains(complaint, error.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Particle_ranges_bursts_colours_and_seeds_are_read_from_a_template()
    {
        var root = new PrefabNode { Name = "Puff" };
        // A range may be given as a pair or as one number, which fills both ends, so 0.25 becomes
        // 0.25 to 0.25. Colours are read from hex text or from four numbers, and each burst is a
        // pair of time and count.
        root.Add<ParticleSystem>(new JsonObject
        {
            ["StartLifetime"] = new JsonArray(0.5, 1.5),
            ["StartSize"] = 0.25,
            ["StartColor"] = new JsonArray("#FFFFFF", "#FFE0A0"),
            ["ColorOverLifetimeEnd"] = new JsonArray(1, 1, 1, 0),
            ["Bursts"] = new JsonArray(new JsonArray(0, 12), new JsonArray(0.2, 4)),
            ["Seed"] = 7,
        });
        PrefabFile.Write(Path.Combine(content.FullName, "Puff" + PrefabFile.Extension), root);

        var system = host.World.Resources.Instantiate("Puff")!.GetComponent<ParticleSystem>()!;

        Assert.Equal(new FloatRange(0.5f, 1.5f), system.StartLifetime);
        Assert.Equal(new FloatRange(0.25f, 0.25f), system.StartSize);
        Assert.Equal(new ColorRange(Color.White, Color.FromHex("#FFE0A0")), system.StartColor);
        Assert.Equal(new Color(1, 1, 1, 0), system.ColorOverLifetimeEnd);
        Assert.Equal([new ParticleBurst(0f, 12), new ParticleBurst(0.2f, 4)], system.Bursts);
        Assert.Equal(7u, system.Seed);
        // Guards against a value that was reported as an error in the log while the checks above
        // still passed.
        Assert.Empty(log.LinesAt(LogLevel.Error));
    }
}
