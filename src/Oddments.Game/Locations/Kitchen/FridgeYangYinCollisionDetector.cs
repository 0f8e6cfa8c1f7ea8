namespace Oddments.Locations.Kitchen;

/// <summary>Sits on the yang half's trigger and tells when the yin half touches it.</summary>
public sealed class FridgeYangYinCollisionDetector : Component, ITriggerHandler
{
    public required Node _fridgeYin;
    public Action? OnCollisionDetected;

    void ITriggerHandler.OnTriggerEnter(Collider other)
    {
        if (other.Node == _fridgeYin)
            OnCollisionDetected?.Invoke();
    }
}
