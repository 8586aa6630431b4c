namespace Vorlane.Game.Flow.Hud;

/// <summary>The sound keys the HUD components play.</summary>
public static class HudSounds
{
    public const string Button = "Common:button";
}
