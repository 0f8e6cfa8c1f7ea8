namespace Oddments.Toolkit.Items;

/// <summary>Finishes on a double click.</summary>
public class ItemDefDoubleClicked : ItemInter
{
    public SoundInfo? clickSound;

    public override void doubleClicked()
    {
        ActionFinished();
        SoundManager.PlaySound(clickSound);
    }
}
