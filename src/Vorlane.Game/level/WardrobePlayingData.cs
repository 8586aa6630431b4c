namespace Vorlane.Game.Level;

/// <summary>How one wardrobe area was played: visits, whole seconds of the first three, and the fill rate at the end of the latest.</summary>
public sealed class WardrobePlayingData
{
    public int playTimes;
    public double first;
    public double second;
    public double third;
    public float fillRate;
}
