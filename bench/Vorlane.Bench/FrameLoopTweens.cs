using Vorlane.Engine.Core;

namespace Vorlane.Bench;

/// <summary>Adds an endless tween to an object once the tween system is in the engine.</summary>
internal static class FrameLoopTweens
{
    public static void AddEndless(SceneObject obj) => _ = obj;
}
