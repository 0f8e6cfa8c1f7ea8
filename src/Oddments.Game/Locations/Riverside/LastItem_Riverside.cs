namespace Oddments.Locations.Riverside;

/// <summary>
/// The picture on the house's wall. With everything found it falls; she is told of it at once when she is outside,
/// and once she is in the house she sees it lying there.
/// </summary>
public sealed class LastItem_Riverside : ItemClue
{
    public required Location _loc;

    /// <summary>The house, shown while this is active in the hierarchy.</summary>
    public required Node _clueRoom;
    public SpriteRenderer? _transitionBackground;
    public required TweenAnimation _pictureAnim;

    private TextData_Riverside Texts => _loc.LocText<TextData_Riverside>();

    public override void Initialize(Location location) => base.Initialize(location);

    public override void Activate()
    {
        base.Activate();
        _pictureAnim.Play();
        if (!_clueRoom.IsActiveInHierarchy)
            _loc.ShowCurrentNarrative(Texts.WrongPlaceForClueActivation.ConvertToNarrative(), null, isLeft: false);
        StartRoutine(WaitForTheHouse());
    }

    private IEnumerator WaitForTheHouse()
    {
        yield return Wait.Until(() => _clueRoom.IsActiveInHierarchy);
        _loc.ShowCurrentNarrative(Texts.ZidozNoticesFallenPicture.ConvertToNarrative(), null, isLeft: false);
    }
}
