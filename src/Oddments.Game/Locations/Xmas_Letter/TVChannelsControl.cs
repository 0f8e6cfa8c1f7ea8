namespace Oddments.Locations.Xmas_Letter;

/// <summary>The old television's channels, a turn of the knob each; it remembers the one it was left on.</summary>
public sealed class TVChannelsControl : Component
{
    private const float KnobTurn = 120;
    private const float KnobTime = 0.25f;

    public required Node[] _channels;
    public required Node _tvButton;
    public required SoundPlayActionUtility[] _sounds;
    public int _index;

    /// <summary>Raised after each turn, with the channel now showing.</summary>
    public Action<int>? OnChannel;

    public int Channel => _index;

    protected override void OnEnable() => Show();

    public void ButtonClicked()
    {
        // Clockwise on screen: about the axis that points away from the viewer.
        _tvButton.RotateLocalBy(-KnobTurn, KnobTime);
        _index = (_index + 1) % _channels.Length;
        Show();
        OnChannel?.Invoke(_index);
    }

    private void Show()
    {
        for (var i = 0; i < _channels.Length; i++)
        {
            _channels[i].SetActive(i == _index);
            if (i == _index)
                _sounds[i].PlayClip();
            else
                _sounds[i].StopClip();
        }
    }
}
