namespace Oddments.Locations.AtomicStationInside;

/// <summary>One of the lock's eight buttons: a press lights it, a second press puts it out.</summary>
public sealed class MemoryButton : ItemDefClick
{
    public required int _index;
    public required SpriteRenderer _glow;

    /// <summary>Whenever the light is switched, by a press or by the lock's own show.</summary>
    public Action<bool>? OnLightEnable;

    public int Index => _index;

    public bool IsClicked { get; private set; }

    public override void clicked()
    {
        base.clicked();
        IsClicked = !IsClicked;
        EnableLight(IsClicked);
    }

    public void EnableLight(bool enable)
    {
        _glow.Node.SetActive(enable);
        OnLightEnable?.Invoke(enable);
    }

    /// <summary>Dark and out, telling nobody.</summary>
    public void Reset()
    {
        _glow.Node.SetActive(false);
        IsClicked = false;
    }
}
