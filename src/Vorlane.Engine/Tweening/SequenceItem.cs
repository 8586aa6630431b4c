namespace Vorlane.Engine.Tweening;

/// <summary>One entry of a sequence: a tween over a span of the sequence's time, or a callback at a point of it.</summary>
internal readonly record struct SequenceItem(Tween? Tween, Action? Callback, float Start, float Length);
