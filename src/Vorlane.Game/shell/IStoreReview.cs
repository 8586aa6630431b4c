namespace Vorlane.Game.Shell;

/// <summary>The in-game store review prompt.</summary>
public interface IStoreReview
{
    void RequestReview();
}
