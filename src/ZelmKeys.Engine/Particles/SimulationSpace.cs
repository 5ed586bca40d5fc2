namespace ZelmKeys.Engine.Particles;

public enum SimulationSpace
{
    /// <summary>Particles move, turn and scale with their system.</summary>
    Local,

    /// <summary>Particles stay where they were born when their system moves on.</summary>
    World,
}
