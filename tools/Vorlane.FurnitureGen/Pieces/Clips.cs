/*
 * Builds five animator controllers and writes each under its path constant, which pieces use to
 * attach an animator. The padlock and task lock loop an idle sway until the trigger moves them to
 * the open state; the chain and tape controllers hold that state alone, so enabling the animator
 * starts them. Keys hold whole local values, not offsets, and child paths must match the node
 * names the pieces build. An empty path means the node carrying the animator.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Animation;
using Vorlane.FurnitureGen.Writing;

namespace Vorlane.FurnitureGen.Pieces;

/// <summary>
/// The animator controllers of the locks and wrappings. Each names its parts by child path, so one
/// controller serves every copy; "open" is both the trigger and the state the openings play.
/// </summary>
public static class Clips
{
    public const string Folder = "Prefabs/Furniture/Animations/";
    public const string Padlock = Folder + "Padlock";
    public const string ChainBreak = Folder + "ChainBreak";
    public const string TaskLock = Folder + "TaskLock";
    public const string TapePeel = Folder + "TapePeel";
    public const string TapeBand = Folder + "TapeBand";
    public const string Open = "open";

    public static void Write(ContentWriter writer)
    {
        writer.Controller(Padlock, PadlockController());
        writer.Controller(ChainBreak, ChainController());
        writer.Controller(TaskLock, TaskLockController());
        writer.Controller(TapePeel, TapeController("TapePeel", peel: true));
        writer.Controller(TapeBand, TapeController("TapeBand", peel: false));
    }

    /// <summary>Sways gently until "open": the shackle springs up and turns, the lock shakes, pops and is gone by 1 s.</summary>
    private static AnimatorController PadlockController()
    {
        var controller = new AnimatorController("Padlock");
        controller.AddState("idle", Sway("idle", "", 3f, 2.4f), loop: true).To(Open).OnTrigger(Open);
        // The rise starts from ShackleBase, where AddPadlock stands the shackle, so the legs do
        // not jump when the clip begins; it ends at y = 0.77.
        var shackleUp = LockParts.ShackleBase + new Vector3(0f, 0.45f, 0f);
        // Repeated keys hold a value until its move is due: the shackle turns only after rising
        // for 0.25 s, and the body shakes from 0.3 to 0.6 s before it swells and shrinks. Active
        // uses constant interpolation because it is a switch, thrown at 1 s just as the scale
        // reaches zero.
        var open = new AnimationClip(Open)
            .Add("shackle", AnimatedProperty.LocalPosition, CurveInterpolation.Smooth, Key(0f, LockParts.ShackleBase), Key(0.25f, shackleUp))
            .Add("shackle", AnimatedProperty.LocalEulerAngles, CurveInterpolation.Smooth, Key(0f, Vector3.Zero), Key(0.25f, Vector3.Zero), Key(0.45f, new Vector3(0f, 40f, 0f)))
            .Add("", AnimatedProperty.LocalEulerAngles, CurveInterpolation.Smooth, Key(0f, Vector3.Zero), Key(0.3f, Vector3.Zero), Key(0.4f, new Vector3(0f, 0f, -8f)), Key(0.5f, new Vector3(0f, 0f, 6f)), Key(0.6f, Vector3.Zero))
            .Add("", AnimatedProperty.LocalScale, CurveInterpolation.Smooth, Key(0f, Vector3.One), Key(0.6f, Vector3.One), Key(0.72f, new Vector3(1.15f)), Key(1f, Vector3.Zero))
            .Add("", AnimatedProperty.Active, CurveInterpolation.Constant, new Keyframe(0f, 1f), new Keyframe(1f, 0f));
        controller.AddState(Open, open);
        return controller;
    }

    /// <summary>Plays as soon as the animator is enabled: the chain tugs, breaks at the lock, swings apart and is gone by 1 s.</summary>
    private static AnimatorController ChainController()
    {
        var controller = new AnimatorController("ChainBreak");
        // The tug ends at 0.25 s, the halves part until 0.7 s, then the whole chain shrinks.
        // AddChain lays half_b at 180° about z, so its keys start there; starting at zero would
        // fold it onto half_a. The ends, −28° and 208° (180 + 28), drop both outer ends toward the
        // strand's −y side.
        var open = new AnimationClip(Open)
            .Add("", AnimatedProperty.LocalScale, CurveInterpolation.Smooth, Key(0f, Vector3.One), Key(0.12f, new Vector3(1.06f)), Key(0.25f, Vector3.One), Key(0.7f, Vector3.One), Key(1f, Vector3.Zero))
            .Add("strand/half_a", AnimatedProperty.LocalPosition, CurveInterpolation.Smooth, Key(0f, Vector3.Zero), Key(0.25f, Vector3.Zero), Key(0.7f, new Vector3(0.8f, 0f, 0f)))
            .Add("strand/half_a", AnimatedProperty.LocalEulerAngles, CurveInterpolation.Smooth, Key(0f, Vector3.Zero), Key(0.25f, Vector3.Zero), Key(0.7f, new Vector3(0f, 0f, -28f)))
            .Add("strand/half_b", AnimatedProperty.LocalPosition, CurveInterpolation.Smooth, Key(0f, Vector3.Zero), Key(0.25f, Vector3.Zero), Key(0.7f, new Vector3(-0.8f, 0f, 0f)))
            .Add("strand/half_b", AnimatedProperty.LocalEulerAngles, CurveInterpolation.Smooth, Key(0f, new Vector3(0f, 0f, 180f)), Key(0.25f, new Vector3(0f, 0f, 180f)), Key(0.7f, new Vector3(0f, 0f, 208f)))
            .Add("", AnimatedProperty.Active, CurveInterpolation.Constant, new Keyframe(0f, 1f), new Keyframe(1f, 0f));
        controller.AddState(Open, open);
        return controller;
    }

    /// <summary>The timed-task lock bobs above its wardrobe; "open" pops it away.</summary>
    private static AnimatorController TaskLockController()
    {
        var controller = new AnimatorController("TaskLock");
        // Sway and bob share a 2 s period and end on their starting values, so the loop has no
        // visible seam.
        var idle = Sway("idle", "badge", 4f, 2f)
            .Add("badge", AnimatedProperty.LocalPosition, CurveInterpolation.Smooth, Key(0f, Vector3.Zero), Key(1f, new Vector3(0f, 0.12f, 0f)), Key(2f, Vector3.Zero));
        controller.AddState("idle", idle, loop: true).To(Open).OnTrigger(Open);
        // Scales and hides the badge rather than the root, so the node carrying the animator stays
        // active.
        controller.AddState(Open, new AnimationClip(Open)
            .Add("badge", AnimatedProperty.LocalScale, CurveInterpolation.Smooth, Key(0f, Vector3.One), Key(0.15f, new Vector3(1.2f)), Key(0.4f, Vector3.Zero))
            .Add("badge", AnimatedProperty.Active, CurveInterpolation.Constant, new Keyframe(0f, 1f), new Keyframe(0.4f, 0f)));
        return controller;
    }

    /// <summary>
    /// Plays as soon as the animator is enabled (the game runs it four times as fast): a crossed tape peels off
    /// along its length, or the band shrinks to nothing; both fade and hide.
    /// </summary>
    private static AnimatorController TapeController(string name, bool peel)
    {
        var controller = new AnimatorController(name);
        var tape = Looks.Palette.Tape;
        var gone = tape.WithAlpha(0f);
        // Other times derive from this length in seconds: the colour holds for the first half and
        // fades over the second, from 0.6 to 1.2 s for a peel and 0.9 to 1.8 s for a band.
        var length = peel ? 1.2f : 1.8f;
        var clip = new AnimationClip(Open)
            .Add("strip", AnimatedProperty.Color, CurveInterpolation.Linear, new Keyframe(0f, tape), new Keyframe(length * 0.5f, tape), new Keyframe(length, gone))
            .Add("strip", AnimatedProperty.Active, CurveInterpolation.Constant, new Keyframe(0f, 1f), new Keyframe(length, 0f));
        if (peel)
        {
            // The value Add returns is dropped here, so this relies on Add changing the clip in
            // place.
            clip.Add("strip", AnimatedProperty.LocalPosition, CurveInterpolation.Smooth, Key(0f, Vector3.Zero), Key(length, new Vector3(4f, 1.5f, -1f)))
                .Add("strip", AnimatedProperty.LocalEulerAngles, CurveInterpolation.Smooth, Key(0f, Vector3.Zero), Key(length, new Vector3(0f, 30f, 25f)));
        }
        else
        {
            // The band first swells, at 0.54 s, then closes along x alone; its height only drops
            // to 0.6.
            clip.Add("strip", AnimatedProperty.LocalScale, CurveInterpolation.Smooth, Key(0f, Vector3.One), Key(length * 0.3f, new Vector3(1.05f, 1.2f, 1f)), Key(length, new Vector3(0f, 0.6f, 1f)));
        }

        controller.AddState(Open, clip);
        return controller;
    }

    /// <summary>
    /// One swing to each side about z, with keys at quarter periods. For 3° over 2.4 s: 3° at 0.6
    /// s, level at 1.2 s, −3° at 1.8 s and level again at 2.4 s, ready to loop.
    /// </summary>
    private static AnimationClip Sway(string name, string path, float degrees, float seconds) => new AnimationClip(name)
        .Add(path, AnimatedProperty.LocalEulerAngles, CurveInterpolation.Smooth,
            Key(0f, Vector3.Zero), Key(seconds * 0.25f, new Vector3(0f, 0f, degrees)), Key(seconds * 0.5f, Vector3.Zero),
            Key(seconds * 0.75f, new Vector3(0f, 0f, -degrees)), Key(seconds, Vector3.Zero));

    /// <summary>
    /// Serves the vector tracks; colour and Active keys call the Keyframe constructor directly.
    /// </summary>
    private static Keyframe Key(float time, Vector3 value) => new(time, value);
}
