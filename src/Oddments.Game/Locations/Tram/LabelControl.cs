namespace Oddments.Locations.Tram;

/// <summary>Lets the hatch slide only while every label on it points the right way.</summary>
public sealed class LabelControl : Component
{
    public required Sprite[] _rotationSprites;
    public required LabelLock[] _locks;
    public required ItemDefSwipe _hatchDoor;

    /// <summary>A label has been turned; the flag tells whether the hatch is now free.</summary>
    public Action<bool>? Checked;

    public static LabelControl? Instance { get; private set; }

    public void CheckState()
    {
        var isFree = _locks.All(label => label.currRotation == label.rightRotation);
        _hatchDoor.EnableInteraction(isFree);
        Checked?.Invoke(isFree);
    }

    protected override void Start()
    {
        if (Instance.Exists())
            Node.Destroy();
        else
            Instance = this;
    }
}
