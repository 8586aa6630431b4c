using Vorlane.Engine.Core;
using Vorlane.Engine.UI;

namespace Vorlane.Game.Shell;

public static partial class Common
{
    /// <summary>The prefix of text objects whose name is their strings-table key.</summary>
    public const string LocalisedTextPrefix = "@";

    /// <summary>
    /// A copy of the template at <paramref name="path"/> under <paramref name="parent"/>, keeping the
    /// template's placement, with every text named "@key" (inactive ones too) set to its localised string.
    /// </summary>
    public static SceneObject? InstantiateDump(string path, SceneObject? parent)
    {
        var template = ResourceManager.Instance.LoadResSync<SceneObject>(path);
        if (template is null)
        {
            return null;
        }

        var copy = SceneObject.Instantiate(template, parent?.Transform, keepLocalPose: true);
        foreach (var text in copy.GetComponentsInChildren<Text>(includeInactive: true))
        {
            var name = text.SceneObject.Name;
            if (name.StartsWith(LocalisedTextPrefix, StringComparison.Ordinal))
            {
                text.Value = GetString(name);
            }
        }

        return copy;
    }
}
