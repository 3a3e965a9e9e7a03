namespace HaloHorns.Engine.Rendering.Particles;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the emitter's object.</summary>
    Local = 0,

    /// <summary>Particles stay where they were born; a moving emitter leaves a trail.</summary>
    World = 1,
}
