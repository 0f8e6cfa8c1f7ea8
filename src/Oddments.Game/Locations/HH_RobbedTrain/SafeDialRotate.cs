namespace Oddments.Locations.HH_RobbedTrain;

/// <summary>The mail van safe's dial: it tells when it is taken and let go, as well as when it turns.</summary>
public sealed class SafeDialRotate : ItemDefSpin
{
    public override void TouchDown(Vector3 mousePos)
    {
        base.TouchDown(mousePos);
        OnTouchedDown?.Invoke();
    }

    public override void TouchUp(bool isDragged) => OnTouchedUp?.Invoke();
}
