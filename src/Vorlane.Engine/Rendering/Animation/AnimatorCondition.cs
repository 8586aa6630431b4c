namespace Vorlane.Engine.Rendering.Animation;

/// <summary>A test on one animator parameter.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f);
