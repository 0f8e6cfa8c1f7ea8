namespace Oddments.Locations.HH_TrainStation;

/// <summary>One note of the takings: a press marks it with the cashier's red pencil, a second press rubs the mark out.</summary>
public sealed class MoneyItem : PointerFollower
{
    public required Node _selectedState;
    public bool _isFake;
    public AudioClip? _markSound;

    private bool _isSelected;

    public bool IsSelected => _isSelected;

    public Collider Collider => Node.Get<Collider>();

    protected override void Start() => ResetState();

    protected override void OnPointerDown()
    {
        _isSelected = !_isSelected;
        _selectedState.SetActive(_isSelected);
        SoundManager.PlaySound(_markSound, 1);
        if (_isSelected)
            MoneyContol.Instance?.Select();
        else
            MoneyContol.Instance?.Unselect();
    }

    public void ResetState()
    {
        _isSelected = false;
        _selectedState.SetActive(false);
    }

    public void SetSolutionState() => _selectedState.SetActive(_isFake);
}
