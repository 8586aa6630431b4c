/*
 * Keeps a running count of ShowEncourage calls, readable through EncourageCount.
 */
namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    private int encourageCount;

    public int EncourageCount => encourageCount;

    public void ShowEncourage() => encourageCount++;
}
