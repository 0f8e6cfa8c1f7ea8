/*
 * Answers each press with one bubble effect taken from a fixed pool. Initialize fills the pool
 * with inactive emitters, and ActionFinished borrows one, switches it on and plays it. An emitter
 * switches its node off when it finishes, and that inactive state is what marks it as free again.
 */
namespace Oddments.Locations.RoboLab;

/// <summary>A tube's bellows button: each press blows a puff of bubbles, from a pool made once.</summary>
public sealed class BallsButton : ItemDefClick
{
    public const int PoolSize = 10;

    /// <summary>What each puff of the pool is made from.</summary>
    public required ParticleStyle _bubbleTemplate;
    public required Node _bubblesParent;
    public float _volume = 1;

    private readonly List<ParticleEmitter> _pooledObjects = [];

    public IReadOnlyList<ParticleEmitter> Pool => _pooledObjects;

    /// <summary>
    /// Needs a filled pool, so Initialize must have run. If all ten are still playing, the first is
    /// switched off and reused, cutting its puff short.
    /// </summary>
    public ParticleEmitter GetPooledParticle()
    {
        foreach (var effect in _pooledObjects)
            if (!effect.Node.IsActive)
                return effect;
        var first = _pooledObjects[0];
        first.Node.SetActive(false);
        return first;
    }

    protected override void Initialize(Location? location)
    {
        base.Initialize(location);
        // A second call must not add another ten emitters.
        if (_pooledObjects.Count > 0)
            return;
        for (var k = 0; k < PoolSize; k++)
        {
            var effect = _bubblesParent
                .AddChild($"{Node.Name}-bubbles-{k}")
                .Add(new ParticleEmitter(_bubbleTemplate) { PlaysOnEnable = false, SwitchesOffWhenFinished = true });
            effect.Node.SetActive(false);
            _pooledObjects.Add(effect);
        }
    }

    protected override void PlayActionFinishedSound()
    {
        if (clickSound is not null)
            SoundManager.PlaySound(clickSound, _volume);
    }

    protected override void ActionFinished()
    {
        base.ActionFinished();
        var effect = GetPooledParticle();
        // Activation alone plays nothing, since PlaysOnEnable is false, so Play must follow.
        effect.Node.SetActive(true);
        effect.Play();
    }
}
