using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;

namespace Vorlane.Game.Base.RuntimeCommands;

/// <summary>
/// Watches the taps for a secret sequence of screen positions and reports once it has been tapped through. It only
/// watches: the taps reach the game as usual. A wrong tap starts the sequence over (or counts as its first tap).
/// </summary>
public sealed class RuntimeDebug : Behaviour
{
    private ScreenPosition[] sequence = [];
    private Action<bool>? onEnableStateChanged;
    private int matched;

    public string CommandName { get; private set; } = string.Empty;

    /// <summary>Set once the sequence has been tapped; clear it to arm the detector again.</summary>
    public bool IsSomethingEnabled { get; set; }

    /// <summary>A detector on an object of its own that outlives scene loads.</summary>
    public static RuntimeDebug CreateRuntimeCommand(string name, IReadOnlyList<ScreenPosition> positions, Action<bool> onEnableStateChanged)
    {
        ArgumentNullException.ThrowIfNull(positions);
        var holder = new SceneObject(World.Current, "RuntimeDebug " + name) { SurvivesSceneLoad = true };
        var detector = holder.AddComponent<RuntimeDebug>();
        detector.CommandName = name;
        detector.sequence = positions.ToArray();
        detector.onEnableStateChanged = onEnableStateChanged;
        return detector;
    }

    public static ScreenPosition PositionOf(Vector2 point, Screen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var column = Math.Clamp((int)(point.X * 3f / Math.Max(1, screen.Width)), 0, 2);
        var row = Math.Clamp((int)(point.Y * 3f / Math.Max(1, screen.Height)), 0, 2);
        return (ScreenPosition)((row * 3) + column);
    }

    protected override void Update()
    {
        var input = PointerInput.Of(World);
        if (IsSomethingEnabled || sequence.Length == 0 || !input.WasButtonPressed)
        {
            return;
        }

        var position = PositionOf(input.Position, Screen.Of(World));
        matched = position == sequence[matched] ? matched + 1 : position == sequence[0] ? 1 : 0;
        if (matched == sequence.Length)
        {
            matched = 0;
            IsSomethingEnabled = true;
            onEnableStateChanged?.Invoke(true);
        }
    }
}
