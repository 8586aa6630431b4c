namespace Vorlane.Engine.Rendering.Particles;

/// <summary>What happens to the object once the system has stopped and its last particle died.</summary>
public enum ParticleStopAction
{
    None,
    Disable,
    Destroy,
}
