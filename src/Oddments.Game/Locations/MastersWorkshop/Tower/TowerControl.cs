/*
 * Runs the ring-stacking game from the drop and touch events of the brush, the rings and the
 * finial, all subscribed in Start. The stack circlesOnTower holds the rings now on the post, and
 * isHeadPlaced says whether the finial is on; together they decide what can be dragged. The finial
 * is two objects, headDragBP off the tower and headDragTower on it, swapped as it is placed or
 * removed. Each such change ends in CheckForGameOver, which shows or hides the collectable tower.
 */
namespace Oddments.Locations.MastersWorkshop.Tower;

/// <summary>
/// The ring tower: five rings, each painted with the brush and stacked on the post, then the finial on top. The rings
/// on the drying rack show the order: red at the bottom, then yellow, green, blue and white.
/// </summary>
public sealed class TowerControl : Component
{
    public const float SkipStepSeconds = 0.5f;

    public required ItemDefClick towerCollect;
    public required ItemDefDrag headDragBP;
    public required ItemDefDrag headDragTower;
    public required CircleColorInfo defaultInfo;
    public required CircleColorInfo[] colorInfos;
    public required TowerCircle[] listOfCircle;
    public required Node[] positions;
    public int mainStartOrder;
    public int frontStartOrder;
    public required BrushDrag brushDrag;
    public required MiniGame miniGame;
    public required Step _0_TowerStepTracker;
    public SoundInfo? dipToPaintSound;
    public SoundInfo? colorizeCircleSound;

    public CircleColorInfo? curColorInfo { get; private set; }
    /// <summary>
    /// Rings are pushed from the bottom up, so Peek gives the top one and enumeration runs from top
    /// to bottom.
    /// </summary>
    public Stack<TowerCircle> circlesOnTower { get; private set; } = new();
    public bool isHeadPlaced { get; private set; }
    public bool isSkipUsed { get; private set; }

    protected override void Start()
    {
        circlesOnTower = new();
        foreach (var ring in listOfCircle)
        {
            ring.OnItemDroppedOnSlot += OnCircleDroppedOnSlot;
            ring.OnItemTouchedDown += OnCircleTouchedDown;
        }
        brushDrag.OnItemDroppedOnSlot += OnBrushDroppedOnSlot;
        // The finial goes on only over a full stack, in whatever order or colours, and only after
        // the brush has been dipped at least once.
        headDragBP.AdditionalConditionForPlacing += () =>
            circlesOnTower.Count == listOfCircle.Length && curColorInfo is not null;
        headDragBP.OnDecoyPlacedInArea.Add(OnHeadBPDropped);
        headDragTower.OnDecoyPlacedInArea.Add(OnHeadTowerPlacedAsDecoyOutside);
        miniGame.UI.OnSkipClicked += OnSkipClicked;
        miniGame.UI.OnRestartClicked += OnRestartClicked;
    }

    public void OnOpenTowerGame() => UpdateMiniUI();

    /// <summary>Skip and restart are offered while the finial is not on the tower.</summary>
    public void UpdateMiniUI() => miniGame.UI.Node.SetActive(headDragBP.Node.IsActive);

    public void OnBrushDroppedOnSlot(ItemDragToSlots brush)
    {
        var slot = brush.curSlot!.slotID;
        // Slots 0 to 4 are paints and index colorInfos directly; the dip routine, not the code at
        // the end, sends the brush home.
        if (slot is >= 0 and < 5)
        {
            curColorInfo = colorInfos[slot];
            StartRoutine(Dip(brush.curSlot));
            return;
        }
        if (slot is >= 5 and < 10)
        {
            // Slots 5 to 9 are the rings, so slot 7 paints listOfCircle[2].
            var ring = listOfCircle[slot - 5];
            if (curColorInfo is null)
                return;
            // A ring on the post keeps its paint; it must be lifted off, which pops it from the
            // stack, before the brush can change it.
            if (circlesOnTower.Any(on => on.itemID == ring.itemID))
                Log.Info("Circle is already on tower");
            else
            {
                SoundManager.PlaySound(colorizeCircleSound);
                ring.SetColor(curColorInfo);
            }
        }
        brush.ResetAtSpawnPos();
        brush.EnableInteraction(true);
    }

    private IEnumerator Dip(DragSlot pot)
    {
        // The brush stays locked until the dip has ended and it is back at its spawn place, so it
        // cannot be dragged in mid-animation.
        brushDrag.EnableInteraction(false);
        SoundManager.PlaySound(dipToPaintSound);
        yield return brushDrag.DipToPaint(curColorInfo!, pot);
        brushDrag.ResetAtSpawnPos();
        brushDrag.EnableInteraction(true);
    }

    public void OnCircleDroppedOnSlot(ItemDragToSlots item)
    {
        var ring = (TowerCircle)item;
        // The push comes first because the rest counts this ring: the third ring makes Count 3 and
        // lands at positions[2], keeping its own Z. There must be a position for each ring.
        circlesOnTower.Push(ring);
        UpdateInteraction();
        UpdateSortOrder();
        ring.Node.Position = positions[circlesOnTower.Count - 1].Position.WithZ(ring.Node.Position.Z);
        CheckForGameOver();
    }

    public void OnCircleTouchedDown(ItemDragToSlots ring)
    {
        // Touching the top ring takes it off the stack at once, and a later drop on the post
        // pushes it again. A ring picked up from elsewhere fails the itemID test and leaves the
        // stack alone.
        if (circlesOnTower.Count > 0 && circlesOnTower.Peek().itemID == ring.itemID)
        {
            circlesOnTower.Pop();
            UpdateInteraction();
        }
    }

    /// <summary>
    /// Locks the stacked rings, then frees the top one unless the finial covers it, so the tower is
    /// taken apart from the top. Rings off the stack are untouched.
    /// </summary>
    public void UpdateInteraction()
    {
        foreach (var ring in circlesOnTower)
            ring.EnableInteraction(false);
        if (circlesOnTower.Count > 0)
            circlesOnTower.Peek().EnableInteraction(!isHeadPlaced);
    }

    public void UpdateSortOrder()
    {
        var h = 0;
        // Reversed to run from the bottom up, so each higher ring is drawn over the one below:
        // with a start order of 10, the bottom ring gets 10 and the third 12.
        foreach (var ring in circlesOnTower.Reverse())
        {
            ring.SetSortOrder(mainStartOrder + h, frontStartOrder + h);
            h++;
        }
    }

    public void OnHeadBPDropped()
    {
        // The flag must be set before UpdateInteraction, which uses it to lock the top ring, and
        // headDragBP hidden before UpdateMiniUI, which reads its active state.
        isHeadPlaced = true;
        headDragTower.Node.SetActive(true);
        headDragBP.Node.SetActive(false);
        UpdateInteraction();
        UpdateMiniUI();
        CheckForGameOver();
    }

    public void OnHeadTowerPlacedAsDecoyOutside()
    {
        isHeadPlaced = false;
        headDragTower.Node.SetActive(false);
        headDragBP.Node.SetActive(true);
        UpdateInteraction();
        UpdateMiniUI();
        CheckForGameOver();
    }

    /// <summary>
    /// More than a query: it also completes the step tracker, and for a rightly built stack does so
    /// even before the finial is on, though it then still returns false.
    /// </summary>
    public bool IsGameOver()
    {
        if (isSkipUsed)
        {
            _0_TowerStepTracker.Complete();
            return true;
        }
        if (circlesOnTower.Count != listOfCircle.Length)
            return false;
        // Walks down from the top ring with the expected number: with five rings the top must have
        // itemID 4 and paint id 4, the bottom 0 and 0. One mismatch in either ends the check.
        var h = circlesOnTower.Count - 1;
        foreach (var ring in circlesOnTower)
        {
            if (ring.itemID != h || ring.ColorInfo?.id != h)
                return false;
            h--;
        }
        _0_TowerStepTracker.Complete();
        return isHeadPlaced;
    }

    /// <summary>The finished tower can be taken, and the game counts as won the first time it is finished.</summary>
    public void CheckForGameOver()
    {
        var isOver = IsGameOver();
        towerCollect.Node.SetActive(isOver);
        towerCollect.EnableInteraction(isOver);
        if (isOver)
            miniGame.PlayMiniGameWinAnimation(null, disableMiniGameInteraction: false);
    }

    public void OnRestartClicked()
    {
        // The finial comes off through its usual handler, which clears isHeadPlaced and brings
        // headDragBP back, before the rings under it are sent home.
        if (headDragTower.Node.IsActive)
            OnHeadTowerPlacedAsDecoyOutside();
        foreach (var ring in listOfCircle)
        {
            ring.Node.KillTweens();
            ring.ResetAtSpawnPos();
            ring.EnableInteraction(true);
            ring.SetColor(defaultInfo);
        }
        circlesOnTower.Clear();
        Log.Info($"circlesOnTower.Count: {circlesOnTower.Count}");
        // With the stack now empty, this check is what hides a finished tower again.
        CheckForGameOver();
    }

    public void OnSkipClicked()
    {
        miniGame.UI.Node.SetActive(false);
        StartRoutine(Skip());
    }

    private IEnumerator Skip()
    {
        // The close control and the board wait for the bought tower: closing it halfway would leave it half built.
        miniGame.EnableMiniGameInteraction(false);
        miniGame.EnableCloseGameBlocker(true);
        headDragTower.Node.SetActive(false);
        headDragBP.Node.SetActive(false);
        isHeadPlaced = false;
        // Popping while sending the rings back empties the stack, so the drops below build it up
        // from nothing.
        while (circlesOnTower.Count > 0)
        {
            var ring = circlesOnTower.Pop();
            ring.ResetAtSpawnPos();
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(SkipStepSeconds);
        for (var r = 0; r < listOfCircle.Length; r++)
        {
            // Painting must come before the drops, since a ring without a paint refuses the post.
            // Ring r takes colorInfos[r], so that array needs an entry for each ring.
            listOfCircle[r].SetColor(colorInfos[r]);
            yield return Wait.Seconds(SkipStepSeconds);
        }
        for (var r = 0; r < listOfCircle.Length; r++)
        {
            var ring = listOfCircle[r];
            // Plays a drag by hand: touch down, move to the post, let go. The ring thus passes the
            // same placing test as a player's drop.
            ring.TouchDown();
            ring.Node.Position = ring.slots[0].Node.Position.WithZ(ring.Node.Position.Z);
            ring.TouchUp(true);
            yield return Wait.Seconds(0.3f);
        }
        headDragTower.Node.SetActive(true);
        isHeadPlaced = true;
        UpdateInteraction();
        // Set only after the last ring, so that the drops' own checks do not show the finished
        // tower early; the final check then succeeds on this flag alone.
        isSkipUsed = true;
        miniGame.EnableMiniGameInteraction(true);
        CheckForGameOver();
    }
}
