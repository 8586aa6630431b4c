namespace Vorlane.Game.Shell;

public static partial class Common
{
    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public AppIdentity? identity;

        public readonly Dictionary<string, int> s_soundIds = new(StringComparer.Ordinal);

        public string? s_localization_audio_path;

        public int confVersion = StartConfVersion;

        public GameState gameState = GameState.InTheGame;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
