/*
 * Sizes an item from its table record and shows or hides its preview by toggling only the body,
 * with showed tracking that state so repeated calls skip SetActive.
 */
using System.Numerics;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Items;

public partial class ItemBase
{
    /// <summary>Takes the kind's size from its table record; the wardrobes size placements from it.</summary>
    public void InitData(ItemsTemplate record)
    {
        data.Length = record.Length;
        data.Width = record.Width;
        data.Height = record.Height;
    }

    public virtual void ShowRed(Vector3 pos, Vector3 rot)
    {
        Transform.Position = pos;
        Transform.LocalEulerAngles = rot;
        // The pose above is updated on each call; only the activation is skipped when the body
        // already shows.
        if (!showed && body is not null)
        {
            body.SceneObject.SetActive(true);
            showed = true;
        }
    }

    public virtual void HideRed()
    {
        if (showed && body is not null)
        {
            body.SceneObject.SetActive(false);
            showed = false;
        }
    }
}
