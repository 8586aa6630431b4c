/*
 * Picks one of three size tables by the kind of level and hands the row to TakeSizes, which sets
 * the sizes InitGrids later divides into cells.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Level;

public partial class WardrobeBase
{
    /// <summary>Level preparation: takes the sizes from the table row of <paramref name="key"/>, unchanged; the kinds then size their colliders.</summary>
    public virtual void RefreshCollider(string key, bool princess, bool special)
    {
        WardrobeTemplate? record;
        string table;
        // Princess is tested first, so it wins when both flags are set; the key is looked up as
        // given, without the suffix stripping InitTask does.
        if (princess)
        {
            record = PrincessWardrobeTemplateData.Instance?.Tem(key);
            table = "PrincessWardrobeTemplateData";
        }
        else if (special)
        {
            record = SpecialWardrobeTemplateData.Instance?.Tem(key);
            table = "SpecialWardrobeTemplateData";
        }
        else
        {
            record = WardrobeTemplateData.Instance?.Tem(key);
            table = "WardrobeTemplateData";
        }

        // A table without an instance ends here too, and the earlier sizes stay.
        if (record is null)
        {
            World.Current.Log.For("level").Warning("Check " + table + "!" + key + "!");
            return;
        }

        TakeSizes(record);
    }
}
