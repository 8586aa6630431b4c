using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hint;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow.Art;

// The hint button under the gear, on the left edge above the progress bar: no wardrobe's opening reaches there.
internal static partial class HudTemplate
{
    public static readonly Vector2 HintPosition = new(110f, -310f);

    private static void AddHintButton(SceneObject root, GameHud hud)
    {
        hud.hint = ArtUi.Button(root, HintDriver.ButtonName, HintArt.Button, TopLeft, HintPosition);
        hud.hint.SceneObject.SetActive(false);
    }
}
