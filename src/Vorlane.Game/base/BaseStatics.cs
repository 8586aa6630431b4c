namespace Vorlane.Game.Base;

/// <summary>Process-wide state of the base library, so that tests can start each case from nothing.</summary>
internal static class BaseStatics
{
    private static readonly List<Action> Resets = new();

    /// <summary>Called from the static constructor of each generic base, once per closed type.</summary>
    internal static void Register(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = Resets.ToArray();
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
