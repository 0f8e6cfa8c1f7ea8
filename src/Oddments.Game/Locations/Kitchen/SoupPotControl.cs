namespace Oddments.Locations.Kitchen;

/// <summary>
/// The dishwasher. The pot and the powder go in only while its door is open; shutting it runs a wash for the length
/// of its sound, after which the green light shows and the door opens again. The pot comes out clean only if both
/// were inside.
/// </summary>
public sealed class SoupPotControl : Component
{
    public required ItemDefDrag _dirtyPotDraggable;
    public required ItemDefDrag _powderBottle;
    public required ItemDefSwipe _doorClosed;
    public required ItemDefSwipe _doorOpened;
    public required TimerUtility _washingTimerUtility;
    public required SpriteRenderer _greenLight;
    public required SpriteRenderer _dirtyPot;
    public required SpriteRenderer _clearPot;
    public required AudioClip _dishWasher;

    /// <summary>When a wash has ended.</summary>
    public SceneEvent Washed = new();

    protected override void Start()
    {
        _dirtyPotDraggable.AdditionalConditionForPlacing += () => _doorOpened.Node.IsActive;
        _powderBottle.AdditionalConditionForPlacing += () => _doorOpened.Node.IsActive;
        _doorOpened.OnActionFinishedCallback += StartWashing;
    }

    private void StartWashing()
    {
        _doorClosed.EnableInteraction(false);
        SoundManager.PlaySound(_dishWasher, 1);
        _greenLight.Node.SetActive(false);
        _washingTimerUtility.StartTimer(
            _dishWasher.Length,
            () =>
            {
                _doorClosed.EnableInteraction(true);
                _greenLight.Node.SetActive(true);
                Washed.Raise();
            }
        );
        if (_powderBottle.IsPlaced && _dirtyPotDraggable.IsPlaced)
        {
            _dirtyPot.Node.SetActive(false);
            _clearPot.Node.SetActive(true);
        }
    }
}
