using System.Numerics;
using Vorlane.Engine.Physics;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Items;

public partial class ItemBase
{
    /// <summary>Authoring: names the template after its kind and sizes its collider from the item table. Previews keep theirs.</summary>
    public virtual void RefreshCollider()
    {
        if (SceneObject.Name.Contains("Red", StringComparison.Ordinal))
        {
            return;
        }

        SceneObject.Name = type.ToString();
        collider ??= GetComponent<BoxCollider>() ?? AddComponent<BoxCollider>();
        var record = ItemsTemplateData.Instance?.Tem(type.ToString());
        if (record is not null)
        {
            collider.Size = new Vector3(record.Length, record.Height, record.Width);
        }
    }
}
