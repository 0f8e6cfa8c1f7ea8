namespace Oddments.Locations.SakeHouse;

/// <summary>
/// The inn's guard walks up and down by the counter. Oil on the floor brings him over to look, and he slides on it and
/// loses what he carries; once that is picked up he walks his round again from where he stands.
/// </summary>
public sealed class GuardAngryControl : Component
{
    public const int ScaleX_When_Looking_Left = 1;

    public required Rig guardAnim;

    /// <summary>The two ends of his round, in his parent's space.</summary>
    public required FromTo<Vector2> walkPoints;
    public required float walkSpeed;
    public required ItemDefClick findableItem;
    public required Vector2 oilPotPos;
    public AudioClip? slipSound;

    public Sequence? walkSequence { get; private set; }

    private Node Guard => guardAnim.Node;

    protected override void Start()
    {
        findableItem.OnActionFinishedCallback += MoveGuardByPoints;
        MoveGuardByPoints();
    }

    protected override void OnDestroy() => walkSequence?.Kill();

    public void MoveGuardByPoints()
    {
        guardAnim.Play("walking", loop: true);
        var (from, to) = (walkPoints.From, walkPoints.To);
        Face(to);
        var lap = Vector2.Distance(from, to) / walkSpeed;
        Guard
            .MoveLocal(to, Vector2.Distance(Guard.LocalPosition.XY(), to) / walkSpeed)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                walkSequence = Tween
                    .Sequence(Guard)
                    .AppendCallback(() => Face(from))
                    .Append(Guard.MoveLocal(from, lap).Eased(Ease.Linear))
                    .AppendCallback(() => Face(to))
                    .Append(Guard.MoveLocal(to, lap).Eased(Ease.Linear));
                walkSequence.Looped();
            });
    }

    public void SetGuardScaleX(int scaleX) => Guard.LocalScale = new(scaleX, Node.LocalScale.Y, 1);

    public void OilPoured()
    {
        Guard.KillTweens();
        walkSequence?.Kill();
        Face(oilPotPos);
        Guard
            .MoveLocal(oilPotPos, walkSpeed)
            .AtSpeed()
            .Eased(Ease.Linear)
            .Then(() =>
            {
                SoundManager.PlaySound(slipSound, 1);
                guardAnim.Play("sliding").Completed += _ =>
                {
                    guardAnim.Play("angry_item", loop: true);
                    findableItem.Node.SetActive(true);
                };
            });
    }

    private void Face(Vector2 point) =>
        SetGuardScaleX(point.X < Guard.LocalPosition.X ? ScaleX_When_Looking_Left : -ScaleX_When_Looking_Left);
}
