using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hint;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow.Art;

// The hint button at the foot of the right edge's column, under the undo button, where no close-up lays its cells.
internal static partial class HudTemplate
{
    public static readonly Vector2 HintPosition = new(-85f, 560f - MiddleY);

    private static void AddHintButton(SceneObject root, GameHud hud)
    {
        hud.hint = ArtUi.Button(root, HintDriver.ButtonName, HintArt.Button, Right, HintPosition);
        hud.hint.SceneObject.SetActive(false);
    }
}
