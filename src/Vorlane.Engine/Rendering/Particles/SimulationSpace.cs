namespace Vorlane.Engine.Rendering.Particles;

public enum SimulationSpace
{
    /// <summary>Particles move with the system's object; draw them with its local-to-world matrix.</summary>
    Local,

    /// <summary>Particles stay where they were born when the object moves; positions are world positions.</summary>
    World,
}
