/*
 * Swaps one panel at a time: Change rolls the current one down to lowerPos, hides it, then brings
 * the chosen one from upperPos to originPos. The base animation is stopped during the swap and
 * restarted once the new panel has arrived.
 */
namespace Oddments.Locations.Xmas_Airport;

/// <summary>The departures board over the hall, whose panels roll away downwards and are replaced from above in turn.</summary>
public sealed class AirportFlightBoardAnim : FrameAnimBase
{
    public required Node[] boards;
    public float originPos;
    public float upperPos;
    public float lowerPos;
    public float swapDur = 0.35f;
    public Node currentBoard = null!;

    protected override int ItemsCount => boards.Length;

    protected override void Start()
    {
        base.Start();
        // Needs at least two boards; this first change rolls panel 1 out and back in.
        currentBoard = boards[1];
        ChangeState(1);
    }

    protected override void ChangeState(int itemIndex) => StartRoutine(Change(itemIndex));

    private IEnumerator Change(int index)
    {
        StopAnim();
        currentBoard.KillTweens();
        yield return currentBoard.MoveLocalY(lowerPos, swapDur);

        currentBoard.SetActive(false);
        currentBoard = boards[index];
        currentBoard.SetActive(true);
        currentBoard.LocalPosition = new(currentBoard.LocalPosition.X, upperPos, 0);
        yield return currentBoard.MoveLocalY(originPos, swapDur);
        StartAnim();
    }
}
