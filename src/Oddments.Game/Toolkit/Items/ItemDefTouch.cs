namespace Oddments.Toolkit.Items;

/// <summary>Finishes as soon as it is pressed.</summary>
public class ItemDefTouch : ItemInter
{
    public override void TouchDown()
    {
        base.TouchDown();
        ActionFinished();
    }
}
