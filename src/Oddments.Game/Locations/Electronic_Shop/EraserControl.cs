namespace Oddments.Locations.Electronic_Shop;

/// <summary>
/// A schoolgirl's pencil case, half out of her satchel: swiped out it hops onto the floor; two swipes slide its lid
/// open, and swipes at its mouth take out the pencils one by one, until the eraser under them can be taken.
/// </summary>
public sealed class EraserControl : Component
{
    public const float LidTime = 0.5f;
    public const float PencilTime = 0.5f;

    public required SpriteRenderer pencilBackpack;
    public required ClickCatcher pencilFloor;
    public required ItemDefSwipe lidSwiper;
    public float jumpDur = 0.7f;
    public Vector2[] lidPos = [];
    public Node[] pencilCaseItems = [];
    public Node[] itemsTargets = [];
    public required ItemInter holeSwiper;
    public required ItemDefClick eraserCollect;
    public SoundInfo? pencilCaseInfo;
    public SoundInfo? pencilHitInfo;
    public SceneEvent OnLidOpened = new();
    public float jumpTimer;
    public Tween? jumpTween;
    public int lidSwipeCounter;
    public int itemIndex;

    protected override void OnCreated()
    {
        pencilBackpack.Node.SetActive(true);
        pencilFloor.Node.SetActive(false);
    }

    public void OnPencilCaseBackpackSwiped()
    {
        var caseNode = pencilBackpack.Node;
        var unmasked = false;
        jumpTimer = 0;
        caseNode.RotateTo(pencilFloor.Node.Euler.Z, jumpDur).Eased(Ease.InOutSine);
        jumpTween = caseNode
            .JumpTo(pencilFloor.Node.Position.WithZ(caseNode.Position.Z), 1, jumpDur)
            .Eased(Ease.InOutSine)
            .OnUpdate(() =>
            {
                // Half way up it is clear of the satchel, and is drawn whole from then on.
                if (unmasked)
                    return;
                if (jumpTimer > jumpDur / 2)
                {
                    pencilBackpack.MaskInteraction = MaskInteraction.None;
                    unmasked = true;
                }
                jumpTimer += Time.Delta;
            })
            .Then(() =>
            {
                caseNode.SetActive(false);
                pencilFloor.Node.SetActive(true);
                SoundManager.PlaySound(pencilHitInfo);
            });
    }

    public void OnLidSwiped()
    {
        if (lidSwipeCounter >= lidPos.Length)
            return;
        SoundManager.PlaySound(pencilCaseInfo);
        lidSwiper.EnableInteraction(false);
        lidSwiper
            .Node.MoveLocal(lidPos[lidSwipeCounter], LidTime)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                lidSwiper.EnableInteraction(lidSwipeCounter < 2);
                holeSwiper.EnableInteraction(lidSwipeCounter > 1);
            });
        lidSwipeCounter++;
        if (lidSwipeCounter >= 2)
            OnLidOpened.Raise();
    }

    public void OnPencilSwiped()
    {
        if (itemIndex >= pencilCaseItems.Length)
            return;
        pencilCaseItems[itemIndex].MoveTo(itemsTargets[itemIndex].Position.XY(), PencilTime);
        itemIndex++;
        if (itemIndex < pencilCaseItems.Length)
            return;
        holeSwiper.SetDisableInteractionAtFinish(true);
        holeSwiper.EnableInteraction(false);
        eraserCollect.EnableInteraction(true);
    }
}
