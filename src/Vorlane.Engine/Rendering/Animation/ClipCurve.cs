namespace Vorlane.Engine.Rendering.Animation;

/// <summary>One animated property: the target's path of child names below the animator's object ("" for the object itself) and its curve.</summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);
