namespace Vorlane.Game.Items;

public sealed partial class BasketController
{
    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public BasketController? Instance;

        public bool startCounting;

        public readonly OrderedDictionary<Vorlane.Engine.Core.SceneObject, ItemBase?> related = new();
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
