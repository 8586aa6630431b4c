/*
 * Checks curve sampling and the state machine that plays clips on scene objects. The state tests
 * build a controller from named states and transitions, hand it to an Animator and then advance a
 * headless host whose fixed step is 0.05 s, so ten steps make half a second of clip time.
 * Parameters set between steps take effect on the next step, which is why assertions follow a Step
 * call. The host field is created anew for each test case, because xUnit builds a new instance of
 * the class per case.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Animation;

namespace Vorlane.Engine.Tests.Rendering;

public class AnimatorTests
{
    private readonly HeadlessHost host = new(fixedStep: 0.05f);

    [Theory]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]
    [InlineData(CurveInterpolation.Linear, 0.5f, 5f)]
    [InlineData(CurveInterpolation.Linear, 1.5f, 10f)]
    [InlineData(CurveInterpolation.Linear, 3f, 7f)]
    [InlineData(CurveInterpolation.Linear, 9f, 4f)]
    [InlineData(CurveInterpolation.Constant, 0.99f, 0f)]
    [InlineData(CurveInterpolation.Constant, 2.5f, 10f)]
    [InlineData(CurveInterpolation.Smooth, 0.25f, 1.328125f)]
    [InlineData(CurveInterpolation.Smooth, 1f, 10f)]
    [InlineData(CurveInterpolation.Smooth, 1.5f, 10.875f)]
    public void Curves_give_known_values_at_known_times(CurveInterpolation interpolation, float time, float expected)
    {
        // Keys 0 → 0, 1 → 10, 2 → 10, 4 → 4. Smooth slopes: flat at the ends, (next − previous) / their time apart
        // inside, so 5 per second at t = 1 and −2 at t = 2; the smooth values are the cubic Hermite between them.
        var curve = new AnimationCurve(interpolation, new Keyframe(2f, 10f), new Keyframe(0f, 0f), new Keyframe(4f, 4f), new Keyframe(1f, 10f));
        // The keys are passed out of time order, so the curve has to sort them before it can
        // sample. Times outside the keys hold the nearest end value: −1 gives 0 and 9 gives 4.
        // Smooth at 0.25 is 10 × 0.15625 + 5 × (−0.046875) = 1.328125.
        Assert.Equal(expected, curve.Evaluate(time).X, 4);
        Assert.Equal(4f, curve.Length);
    }

    [Fact]
    public void A_trigger_opens_the_door_and_the_clip_end_moves_on_to_the_next_state()
    {
        var wardrobe = new SceneObject(host.World, "wardrobe");
        var door = new SceneObject(host.World, "Door");
        // Clip paths are names joined by slashes below the animator's object, so this parenting is
        // what makes "Door/Glow" resolve.
        door.Transform.SetParent(wardrobe.Transform);
        var glow = new SceneObject(host.World, "Glow");
        glow.Transform.SetParent(door.Transform);
        var glowSprite = glow.AddComponent<SpriteRenderer>();
        var sparkle = new SceneObject(host.World, "Sparkle");
        sparkle.Transform.SetParent(wardrobe.Transform);
        // Sparkle starts inactive, so the Active curve can only switch it on if the path lookup
        // also finds inactive children.
        sparkle.SetActive(false);

        var opening = new AnimationClip("Opening")
            .Add("Door", AnimatedProperty.LocalEulerAngles, CurveInterpolation.Linear, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0f, 90f, 0f)))
            .Add("Door/Glow", AnimatedProperty.Color, CurveInterpolation.Linear, new Keyframe(0f, Color.Clear), new Keyframe(1f, Color.White))
            .Add("Sparkle", AnimatedProperty.Active, CurveInterpolation.Constant, new Keyframe(0f, 0f), new Keyframe(0.5f, 1f));
        var controller = new AnimatorController("Wardrobe");
        // Transitions name their target before that state is added, so names cannot be resolved at
        // this point. The state added first is the one the animator starts in.
        controller.AddState("Closed", new AnimationClip("Closed").Add("Door", AnimatedProperty.LocalEulerAngles, CurveInterpolation.Constant, new Keyframe(0f, Vector3.Zero)), loop: true)
            .To("Opening").OnTrigger("Open");
        controller.AddState("Opening", opening).To("Open").AfterClip();
        controller.AddState("Open", new AnimationClip("Open").Add("Door", AnimatedProperty.LocalEulerAngles, CurveInterpolation.Constant, new Keyframe(0f, new Vector3(0f, 90f, 0f))), loop: true);
        var animator = wardrobe.AddComponent<Animator>();
        animator.Controller = controller;
        var entered = new List<string>();
        // Subscribing after the controller is assigned still catches "Closed", because the first
        // state is entered on a later step.
        animator.StateEntered += entered.Add;

        host.Step(3);
        Assert.True(animator.IsPlaying("Closed"));

        animator.SetTrigger("Open");
        host.Step();
        Assert.True(animator.IsPlaying("Opening"));
        // Taking the transition uses up the trigger.
        Assert.False(animator.GetTrigger("Open"));

        host.Step(10);
        // The step that entered "Opening" left its time at 0, so ten more steps give 0.5 s of a 1
        // s clip: 45 of 90 degrees and alpha 0.5.
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        Assert.Equal(45f, door.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(0.5f, glowSprite.Color.A, 3);
        Assert.True(sparkle.ActiveSelf);

        // Eleven steps bring the clip to about 1.05 s, past its end, so AfterClip fires without
        // any parameter.
        host.Step(11);
        Assert.True(animator.IsPlaying("Open"));
        Assert.Equal(90f, door.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(["Closed", "Opening", "Open"], entered);
    }

    [Fact]
    public void Bools_floats_and_any_state_transitions_steer_the_states()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", loop: true).To("Run").When(AnimatorConditionMode.Greater, "speed", 0.5f);
        controller.AddState("Run", loop: true).To("Idle").When(AnimatorConditionMode.IfNot, "moving");
        controller.AddState("Hit");
        controller.FromAnyState("Hit").OnTrigger("hit");
        var animator = new SceneObject(host.World, "basket").AddComponent<Animator>();
        animator.Controller = controller;
        host.Step();

        animator.SetBool("moving", true);
        // Speed 1 exceeds the 0.5 threshold and leads to "Run"; "moving" is true, so the way back
        // to "Idle" stays shut.
        animator.SetFloat("speed", 1f);
        host.Step();
        Assert.True(animator.IsInState("Run"));

        animator.SetTrigger("hit");
        host.Step();
        Assert.True(animator.IsInState("Hit"));

        animator.Play("Idle", 0f);
        // With speed left at 1, "Idle" would go straight back to "Run". The "hit" trigger must
        // also be spent by now, or the any-state transition would take over again.
        animator.SetFloat("speed", 0f);
        host.Step();
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Colour_curves_on_mesh_renderers_tint_their_own_material_copy()
    {
        var shared = new Material("Dress");
        var obj = new SceneObject(host.World, "dress");
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        var controller = new AnimatorController();
        controller.AddState("Blink", new AnimationClip().Add(string.Empty, AnimatedProperty.Color, CurveInterpolation.Linear, new Keyframe(0f, Color.Black), new Keyframe(1f, Color.White)));
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;

        host.Step(10);

        // The shared asset keeps its default white although the curve has been writing colours to
        // the renderer.
        Assert.Equal(Color.White, shared.Color);
        Assert.True(renderer.HasOwnMaterial(0));
        // Once the renderer owns a copy, SharedMaterial returns that copy; 0.5 s into a 1 s black
        // to white curve gives 0.5.
        Assert.Equal(0.5f, renderer.SharedMaterial!.Color.R, 3);
    }
}
