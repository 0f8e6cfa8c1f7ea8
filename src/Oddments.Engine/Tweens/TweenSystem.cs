/*
 * Advances the listed tweens by each frame's delta; tweens add themselves when made or restarted,
 * and Tick drops those that ended or joined a sequence.
 */
namespace Oddments.Engine.Tweens;

/// <summary>Plays the tweens, in the order they were made.</summary>
internal sealed class TweenSystem : FrameSystem
{
    private readonly List<Tween> tweens = [];

    protected internal override FramePhase Phase => FramePhase.Tweens;

    public void Add(Tween tween)
    {
        // A restarted tween may still be listed, and a second entry would advance it twice a
        // frame.
        if (!tween.IsListed)
            tweens.Add(tween);
        tween.IsListed = true;
    }

    public List<Tween> Of(object target) =>
        tweens.FindAll(tween => tween.IsActive && !tween.IsNested && ReferenceEquals(tween.Target, target));

    protected internal override void Tick()
    {
        // Those that callbacks make meanwhile wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (tween.HasLostTarget)
                    tween.Kill();
                else if (tween.IsPlaying && !tween.IsNested)
                    tween.Advance(Time.Delta);
            }
            catch (Exception exception)
            {
                // Left active, it could throw again every frame.
                tween.Kill();
                Log.Exception(exception, $"a tween of {tween.Target}");
            }
        }

        // The test also clears the flag of a dropped tween, so that a restart can list it again.
        tweens.RemoveAll(static tween => !(tween.IsListed = tween.IsActive && !tween.IsNested));
    }
}
