namespace HaloHorns.Engine.Rendering.Particles;

/// <summary>A start value picked at random between two ends for each particle; one number means always that.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    /// <summary>The value at <paramref name="t"/> in 0..1 between the ends.</summary>
    public float At(float t) => Min + ((Max - Min) * t);
}
