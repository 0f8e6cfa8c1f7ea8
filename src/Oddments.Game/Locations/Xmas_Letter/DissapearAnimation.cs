namespace Oddments.Locations.Xmas_Letter;

/// <summary>A picture that bursts into a thousand sparks.</summary>
public sealed class DissapearAnimation : Component
{
    public const int Sparks = 1000;

    public required Node _sprite;
    public required ParticleEmitter _particle;

    public void Play()
    {
        _sprite.SetActive(false);
        _particle.Node.SetActive(true);
        _particle.Emit(Sparks);
    }
}
