namespace Oddments.Toolkit.Locks;

/// <summary>One button of an <see cref="ItemSafeBase"/>. A tap shows its next value; it never finishes.</summary>
public class ItemSafeNumBtn : ItemInter
{
    public Label? numText;

    /// <summary>Is given the button's <see cref="index"/>.</summary>
    public Action<int>? clickedEvent;

    /// <summary>Its place in the lock.</summary>
    public int index { get; private set; }
    public int CurrentNumber { get; protected set; }

    /// <summary>The value after which it starts again from 0.</summary>
    public virtual int MaxIndexValue => 9;

    public virtual void Setup(int ind, int initValue)
    {
        (index, CurrentNumber) = (ind, initValue);
        UpdateState();
    }

    public override void clicked()
    {
        SoundManager.PlayItemClickedSound();
        ChangeNumber();
        UpdateState();
        clickedEvent?.Invoke(index);
    }

    /// <summary>Moves on to the next value without showing it or telling anyone.</summary>
    public void ChangeNumber() => CurrentNumber = CurrentNumber < MaxIndexValue ? CurrentNumber + 1 : 0;

    /// <summary>Shows the current value.</summary>
    public virtual void UpdateState() => numText?.Text = $"{CurrentNumber}";
}
