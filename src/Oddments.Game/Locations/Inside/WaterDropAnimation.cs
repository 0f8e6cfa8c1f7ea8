/*
 * Loops a routine from Start that waits, drops, then sparks with a sound, until a flag ends it.
 */
namespace Oddments.Locations.Inside;

/// <summary>A pipe drips onto a bare cable, which sparks.</summary>
public sealed class WaterDropAnimation : Component
{
    public required SpriteRenderer _waterDrop;
    public required Rig _spark;
    public required float _targetYPos;
    public required AudioClip _sparkSound;

    private bool _stopAnim;

    /// <summary>A drop that is on its way still lands.</summary>
    public void StopAnim() => _stopAnim = true;

    protected override void Start() => StartRoutine(Drip());

    private IEnumerator Drip()
    {
        var drop = _waterDrop.Node;
        var source = drop.Position;
        // Tested only between rounds: a stop during the wait still lets one more drop fall and
        // spark.
        while (!_stopAnim)
        {
            yield return Wait.Seconds(1.5f);
            // Without this return, the second fall would start at the target height and show no
            // movement.
            drop.Position = source;
            drop.SetActive(true);
            yield return drop.MoveLocalY(_targetYPos, 0.6f).Eased(Ease.Linear);

            drop.SetActive(false);
            _spark.Play("idle");
            SoundManager.PlaySound(_sparkSound);
        }
    }
}
