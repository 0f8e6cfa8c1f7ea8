namespace Oddments.Locations.SabRoom;

/// <summary>A newspaper that is flicked out of the closet onto the floor.</summary>
public sealed class NewspaperControl : Component
{
    /// <summary>What closes the closet, which must stay open while the newspaper is in the air.</summary>
    public required ItemDefClick _closetClosed;
    public required ItemDefSwipe _newspaperInCloset;
    public required ItemDefClick _newspaperOnFloor;
    public Vector3 _endPos;

    protected override void Start() => _newspaperInCloset.OnActionFinishedCallback += () => StartRoutine(Throw());

    private IEnumerator Throw()
    {
        _closetClosed.EnableInteraction(false);
        yield return _newspaperInCloset.Node.JumpLocal(_endPos, height: 2, duration: 0.6f);

        _closetClosed.EnableInteraction(true);
        _newspaperOnFloor.Node.SetActive(true);
        _newspaperInCloset.Node.SetActive(false);
    }
}
