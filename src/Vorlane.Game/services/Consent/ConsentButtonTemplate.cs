using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Art;

namespace Vorlane.Game.Services.Consent;

/// <summary>The play scenes' consent button: a shield on the left under the banner, on a canvas of its own, shown only while the banner is.</summary>
internal static class ConsentButtonTemplate
{
    public const string ObjectName = "GDPRButton";

    public static void EnsureInScene()
    {
        var world = World.Current;
        if (world.Objects.Find(ObjectName) is { IsDestroyed: false })
        {
            return;
        }

        var root = new SceneObject(world, ObjectName);
        root.AddComponent<Canvas>().SortingOrder = GdprTipTemplate.SortingOrder - 1;
        root.AddComponent<UiRect>().Stretch();
        var button = PanelUi.Button(root, "button", PanelArt.ConsentButton, new Vector2(0f, 1f), new Vector2(110f, -(GdprTipTemplate.BelowTopBar + 300f)));
        button.SceneObject.AddComponent<GDPRButton>();
    }
}
