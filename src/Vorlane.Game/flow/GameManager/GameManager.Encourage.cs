using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow;

// The praise picture's names on the manager.
public sealed partial class GameManager
{
    public const string EncourageSound = PraisePicture.Sound;

    /// <summary>The praise picture.</summary>
    public Transform? encourageTra => praise.Picture?.Transform;

    public bool Encouraging => praise.Playing;

    public int EncourageCount => praise.Asked;

    public PraisePicture Praise => praise;

    public void ShowEncourage() => praise.Ask();

    /// <summary>Plays the praise animation unless one is running.</summary>
    public void PlayEncourage() => praise.Play(StartRoutine);
}
