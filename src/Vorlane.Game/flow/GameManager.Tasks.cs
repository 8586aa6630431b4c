using Vorlane.Game.Items;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    /// <summary>0 none, 1 a wardrobe task, 2 a basket task.</summary>
    public int taskType { get; private set; }

    public bool InTask { get; private set; }

    public WardrobeBase? taskWardrobe { get; private set; }

    public ItemBasket? taskBasket { get; private set; }

    /// <summary>The seconds of the countdown last started, 0 before any.</summary>
    public int TimerSeconds { get; private set; }

    public void SetInTask(WardrobeBase wardrobe)
    {
        taskWardrobe = wardrobe;
        InTask = true;
        taskType = 1;
    }

    public void SetInTask(ItemBasket basket)
    {
        taskBasket = basket;
        InTask = true;
        taskType = 2;
    }

    public void ShowTimer(int time) => TimerSeconds = time;
}
