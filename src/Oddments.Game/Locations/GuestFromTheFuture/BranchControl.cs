/*
 * Plays the chopping as one routine, started by OnAxePlaced: the axe repeats its swing, then the
 * falling branch moves onto the pose of the collectable one and is swapped for it. Start hides
 * both the axe and the collectable branch until the routine shows them. With the constants here
 * the whole run lasts about 3.5 seconds, 2.5 of chopping and 1 of falling.
 */
namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>The axe on the apple tree: five swings, and the dead branch comes down where it can be taken.</summary>
public sealed class BranchControl : Component
{
    public const int Swings = 5;
    public const float SwingTime = 0.5f;
    public const float FallTime = 1;

    public required Node branchFalling;
    public required ItemDefClick branchCollect;
    public required Node axeAnim;
    public Vector2 axeStartPos;
    public Vector2 axeEndPos;
    public float axeStartRot;
    public float axeEndRot;
    public SoundInfo? axeHitSound;
    public SoundInfo? branchHitSound;

    protected override void Start()
    {
        axeAnim.SetActive(false);
        branchCollect.Node.SetActive(false);
    }

    public void OnAxePlaced() => StartRoutine(Chop());

    private IEnumerator Chop()
    {
        axeAnim.SetActive(true);
        for (var i = 0; i < Swings; i++)
        {
            // Each swing begins again from the raised pose, since the last one left the axe at its
            // end pose.
            axeAnim.LocalPosition = new Vector3(axeStartPos, 0);
            axeAnim.LocalRotation = axeStartRot;
            // Not yielded, so the turn runs alongside the move below, which sets the pace.
            axeAnim.RotateLocal(axeEndRot, SwingTime).Eased(Ease.InCirc);
            yield return axeAnim.MoveLocal(axeEndPos, SwingTime).Eased(Ease.InCirc);
            SoundManager.PlaySound(axeHitSound);
        }
        axeAnim.SetActive(false);
        // Still inactive here, it serves only as the landing pose, so the swap below shows no
        // jump.
        var rest = branchCollect.Node;
        branchFalling.RotateTo(rest.Rotation, FallTime).Eased(Ease.InQuad);
        yield return branchFalling.MoveTo(rest.Position, FallTime).Eased(Ease.InQuad);
        SoundManager.PlaySound(branchHitSound);
        branchFalling.SetActive(false);
        rest.SetActive(true);
    }
}
