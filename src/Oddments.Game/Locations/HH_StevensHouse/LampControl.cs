namespace Oddments.Locations.HH_StevensHouse;

/// <summary>The oil lamp that hangs on the beam's empty hook, where its light shows what hides there.</summary>
public sealed class LampControl : Component
{
    public required ItemDragToSlots lamp;
    public required Node lampLight;
    public required DragSlot[] slots;
    public required Node lampCollect;

    /// <summary>Raised when the lamp on the first hook lights what hides beside it.</summary>
    public SceneEvent OnCollectShown = new();

    protected override void Start()
    {
        lamp.OnItemDropped += OnItemDropped;
        lamp.OnTouchedDown += OnLampTouchedDown;
        UpdateLampCollect();
    }

    public void OnLampTouchedDown()
    {
        lamp.srs.Enabled = true;
        lampLight.SetActive(true);
        foreach (var slot in slots)
            slot.Node.SetActive(false);
    }

    public void OnItemDropped(ItemDragToSlots dropped)
    {
        if (dropped.curSlot is not { } slot)
            return;
        slot.Node.SetActive(true);
        lamp.srs.Enabled = false;
        lampLight.SetActive(false);
        UpdateLampCollect();
    }

    public void UpdateLampCollect()
    {
        var shown = lamp.curSlot is { slotID: 0 };
        lampCollect.SetActive(shown);
        if (shown)
            OnCollectShown.Raise();
    }
}
