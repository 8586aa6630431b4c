using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;

namespace Vorlane.Game.Flow.Demo;

/// <summary>The demo's keyboard: it writes keys into the world's input as a keyboard would, a press held for one frame.</summary>
internal sealed class DemoKeys
{
    private readonly PointerInput input;

    public DemoKeys(World world) => input = PointerInput.Of(world);

    /// <summary>Down for a frame, then up, with the modifier held around it when given.</summary>
    public IEnumerator Press(Key key, Key? modifier = null)
    {
        if (modifier is { } held)
        {
            input.SetKey(held, true);
        }

        input.SetKey(key, true);
        yield return null;
        input.SetKey(key, false);
        if (modifier is { } lift)
        {
            input.SetKey(lift, false);
        }

        yield return null;
    }

    /// <summary>Lets go of every key the demo may hold, when a gesture is cut short.</summary>
    public void LiftAll()
    {
        foreach (var key in (ReadOnlySpan<Key>)[Key.Space, Key.Enter, Key.Tab, Key.LeftShift, Key.Left, Key.Right, Key.Up, Key.Down, Key.Q, Key.E])
        {
            input.SetKey(key, false);
        }
    }
}
