namespace Oddments.Locations.Xmas_Letter;

/// <summary>The milk pan on the stove: its steam and its bubbling stop while it is carried.</summary>
public sealed class MilkPotDragControl : Component
{
    public required ItemDefDrag _pot;
    public required Node[] _goneWhileDragging;
    public required SoundPlayActionUtility _boilSound;

    protected override void Start()
    {
        _pot.OnTouchedDown += () =>
        {
            _boilSound.StopClip();
            foreach (var node in _goneWhileDragging)
                node.SetActive(false);
        };
        _pot.OnTouchedUp += () =>
        {
            foreach (var node in _goneWhileDragging)
                node.SetActive(true);
            if (!_pot.IsPlaced)
                _boilSound.PlayClip();
        };
    }
}
