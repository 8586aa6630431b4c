using System.Collections;
using System.Globalization;
using Vorlane.Game.Flow;

namespace Vorlane.Game.Level;

public sealed partial class LevelController
{
    /// <summary>The display room's skin: the baskets of its kind first, then the placed items, one wardrobe a frame.</summary>
    public IEnumerator ReplaceItems(Display display)
    {
        basketController?.ReplaceBasketFromDisplay(display.type, display.index);
        foreach (var each in wardrobes.ToList())
        {
            each.PlaceItem(display);
            yield return null;
        }
    }

    /// <summary>Level preparation: numbers the wardrobes in container order and sizes each from its table row.</summary>
    public void RefreshWardrobe()
    {
        wardrobes.Clear();
        wardrobe ??= Transform.Find(WardrobesName)?.SceneObject;
        if (wardrobe is null)
        {
            return;
        }

        var position = 0;
        foreach (var child in wardrobe.Transform.Children.ToList())
        {
            var found = child.SceneObject.GetComponent<WardrobeBase>();
            position++;
            var number = position.ToString(CultureInfo.InvariantCulture);
            child.SceneObject.Name = number;
            if (found is null)
            {
                continue;
            }

            found.RefreshCollider(LevelName + "_" + number, princess, special);
            wardrobes.Add(found);
        }
    }
}
