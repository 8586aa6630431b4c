/*
 * Connects the animator's current state to the objects it moves. Bind resolves the curves of a
 * clip to transforms and fills bindings; Apply samples those curves at a time derived from
 * stateTime and writes the results. Apply takes length and looping from the current state but
 * curves from bindings, so Bind must have run for that same state first, as Enter ensures.
 */
using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Rendering.Animation;

public sealed partial class Animator
{
    // Targets are found once per state entry, so frames only read curves and write properties.
    private void Bind(AnimationClip? clip)
    {
        // Cleared before the null check, so a state without a clip keeps no bindings from the
        // state before it.
        bindings.Clear();
        if (clip is null)
        {
            return;
        }

        foreach (var curve in clip.Curves)
        {
            var target = curve.Path.Length == 0 ? Transform : Transform.Find(curve.Path);
            if (target is null)
            {
                World.Log.Warning($"animator on {Name}: clip {clip.Name} animates {curve.Path}, which is not there");
                continue;
            }

            bindings.Add(new Binding(curve, target, curve.Property == AnimatedProperty.Color ? target.SceneObject.GetComponent<IColorTarget>() : null));
        }
    }

    private void Apply()
    {
        var clip = current?.Clip;
        if (clip is null)
        {
            return;
        }

        var length = clip.Length;
        // In a 2 s clip, stateTime 5 samples at 1 when looping and at 2 when not. Zero length is
        // handled apart because a remainder by 0 is NaN.
        var time = length <= 0f ? 0f : current!.Loop ? stateTime % length : Math.Clamp(stateTime, 0f, length);
        // The remainder keeps the sign of stateTime, which a negative speed can push below 0: -0.5
        // in a 2 s clip becomes 1.5.
        if (time < 0f)
        {
            time += length;
        }

        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            // A target can be destroyed after Bind, and its binding stays in the list until the
            // next state entry.
            if (binding.Target.IsDestroyed)
            {
                continue;
            }

            var value = binding.Curve.Curve.Evaluate(time);
            switch (binding.Curve.Property)
            {
                case AnimatedProperty.LocalPosition:
                    binding.Target.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                    break;
                case AnimatedProperty.LocalEulerAngles:
                    binding.Target.LocalEulerAngles = new Vector3(value.X, value.Y, value.Z);
                    break;
                case AnimatedProperty.LocalScale:
                    binding.Target.LocalScale = new Vector3(value.X, value.Y, value.Z);
                    break;
                case AnimatedProperty.Active:
                    binding.Target.SceneObject.SetActive(value.X >= 0.5f);
                    break;
                case AnimatedProperty.Color:
                    SetColor(binding, Color.FromVector4(value));
                    break;
            }
        }
    }

    private static void SetColor(Binding binding, Color color)
    {
        if (binding.ColorTarget is { } target)
        {
            target.Color = color;
        }
        else if (binding.Target.SceneObject.GetComponent<Renderer>()?.Material is { } material)
        {
            material.Color = color;
        }
    }

    private readonly record struct Binding(ClipCurve Curve, Transform Target, IColorTarget? ColorTarget);
}
