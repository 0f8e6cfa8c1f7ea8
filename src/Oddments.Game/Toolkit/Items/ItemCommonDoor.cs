namespace Oddments.Toolkit.Items;

/// <summary>Swaps a closed picture for an opened one when clicked. It never finishes, and only a script shuts it.</summary>
public class ItemCommonDoor : ItemInter
{
    public required Node doorClosed;
    public required Node doorOpened;
    public bool isInitiallyOpened;

    /// <summary>On every click, also on a door that is open already.</summary>
    public SceneEvent doorOpenedCallback = new();

    public override void clicked()
    {
        Show(isOpen: true);
        doorOpenedCallback.Raise();
    }

    public void closeDoor() => Show(isOpen: false);

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        Show(isInitiallyOpened);
    }

    private void Show(bool isOpen)
    {
        doorClosed.SetActive(!isOpen);
        doorOpened.SetActive(isOpen);
    }
}
