namespace Oddments.Locations.MainSquare;

/// <summary>The sweeping drone goes, and the second drone brings the key to the pharmacy's shutter.</summary>
public sealed class LastItem_MainSquare : ItemClue
{
    /// <summary>The key drone, whose flight waits for the clue.</summary>
    public required Node _clue;
    public required Node _broomDron;

    public override void Activate()
    {
        _clue.Get<PropAnimator>().Enabled = true;
        _broomDron.SetActive(false);
    }

    /// <summary>The key has opened the shutter.</summary>
    public void SetClueCompleted() => CompleteClue(true);
}
