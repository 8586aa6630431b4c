using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Services.Consent;

/// <summary>Opens, in the system's browser, the link of a rich-text label under the tap.</summary>
public sealed class RichTextLinkClick : Behaviour
{
    protected override void Awake()
    {
        var events = GetComponent<UGUIEvent>() ?? SceneObject.AddComponent<UGUIEvent>();
        events.onPointerClick += (data, _) =>
        {
            if (GetComponent<Text>()?.FindLinkAt(data.Position) is { Length: > 0 } link)
            {
                World.Device.OpenUrl(link);
            }
        };
    }
}
