namespace Numbo.Platform.Particles;

/// <summary>A value drawn evenly between two bounds for each new particle (both equal: always that value).</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static ParticleRange Fixed(float value) => new(value, value);

    public float Pick(float unit) => Min + (Max - Min) * unit;
}
