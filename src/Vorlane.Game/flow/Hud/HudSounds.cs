namespace Vorlane.Game.Flow.Hud;

public static class HudSounds
{
    public const string Button = "Common:button";
}
