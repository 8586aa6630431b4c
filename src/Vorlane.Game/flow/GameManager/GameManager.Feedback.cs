namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    /// <summary>The player's vibration switch.</summary>
    public static bool Vibrate
    {
        get => Run.Vibrate;
        set => Run.Vibrate = value;
    }

    /// <summary>Haptic ticks given so far; a mouse cannot vibrate, so they are counted.</summary>
    public static int HapticTicks
    {
        get => Run.HapticTicks;
        private set => Run.HapticTicks = value;
    }

    public static void TouchFeedback(int strength = 1)
    {
        if (Vibrate)
        {
            HapticTicks++;
            HapticPulse.Tick();
        }
    }
}
