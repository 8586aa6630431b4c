using Vorlane.Engine.Core;
using Vorlane.Engine.Input;

namespace Vorlane.Engine.Raylib.Tests.Hosting;

/// <summary>Counts what reaches a UI element through the engine's event system, and the keys the world saw.</summary>
internal sealed class PressRecorder : Behaviour, IPointerDownHandler, IPointerClickHandler, IScrollHandler
{
    public int Downs { get; private set; }

    public int Clicks { get; private set; }

    public float Scrolled { get; private set; }

    public int SpacePresses { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Downs++;

    public void OnPointerClick(PointerEventData eventData) => Clicks++;

    public void OnScroll(PointerEventData eventData) => Scrolled += eventData.ScrollDelta.Y;

    protected override void Update()
    {
        if (PointerInput.Of(World).WasKeyPressed(Key.Space))
            SpacePresses++;
    }
}
