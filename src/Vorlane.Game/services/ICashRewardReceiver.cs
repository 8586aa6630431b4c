namespace Vorlane.Game.Services;

/// <summary>Whoever owns the cash in the current scene: the game manager, or the mannequin or lipstick controller.</summary>
public interface ICashRewardReceiver
{
    /// <summary>Pays out <paramref name="cash"/> (with its effect) and calls <paramref name="then"/> once the cash has arrived.</summary>
    void PayOutCash(int cash, Action then);
}
