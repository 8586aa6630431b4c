/*
 * Checks that key edges set through PointerInput last for one host step and are then gone. SetKey
 * is called between steps, HeadlessHost.Step runs the probe's Update, and the probe's Seen text
 * keeps what that frame saw, because the edges are already cleared once Step returns.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Input;

namespace Vorlane.Engine.Tests.Input;

public sealed class PointerInputTests
{
    [Fact]
    public void KeyPressesAndReleasesLastForTheWholeFrameTheyHappenedIn()
    {
        var host = new HeadlessHost();
        var input = PointerInput.Of(host.World);
        var probe = new SceneObject(host.World, "Probe").AddComponent<KeyProbe>();
        probe.Input = input;

        input.SetKey(Key.Space, true);
        host.Step();
        Assert.Equal("down pressed", probe.Seen);

        // No SetKey call comes before this step, so the key still counts as held while its pressed
        // edge has expired.
        host.Step();
        Assert.Equal("down", probe.Seen);

        // Tapped and let go between two frames: both edges are seen, the key is up.
        input.SetKey(Key.Space, false);
        input.SetKey(Key.Space, true);
        input.SetKey(Key.Space, false);
        host.Step();
        Assert.Equal("pressed released", probe.Seen);
        Assert.False(input.WasKeyPressed(Key.Space));
        // Asking again for the same world gives the same instance, so separate callers share one
        // key state.
        Assert.Same(input, PointerInput.Of(host.World));
    }

    private sealed class KeyProbe : Behaviour
    {
        public PointerInput? Input { get; set; }

        public string Seen { get; private set; } = string.Empty;

        protected internal override void Update()
        {
            var parts = new List<string>();
            if (Input!.IsKeyDown(Key.Space))
            {
                parts.Add("down");
            }

            if (Input.WasKeyPressed(Key.Space))
            {
                parts.Add("pressed");
            }

            if (Input.WasKeyReleased(Key.Space))
            {
                parts.Add("released");
            }

            // Rebuilt on each update, so Seen describes the latest frame alone, in the fixed order
            // down, pressed, released.
            Seen = string.Join(' ', parts);
        }
    }
}
