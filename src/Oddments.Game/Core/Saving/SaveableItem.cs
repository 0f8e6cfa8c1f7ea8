namespace Oddments.Core.Saving;

/// <summary>What finding one findable did to the scene, so that a later visit can do it again.</summary>
public sealed class SaveableItem : Component
{
    public List<SaverState> states = [new("Setup")];

    public Findable? FindableItem { get; set; }

    public bool Completed { get; set; }

    public void Construct(Findable findable) => FindableItem = findable;

    /// <summary>Restores its states, after those of the saveable item around it.</summary>
    public void CompleteRelatedState()
    {
        if (Completed)
            return;
        Node.Parent?.TryGet<SaveableItem>()?.CompleteRelatedState();
        CompleteSelf();
        Completed = true;
    }

    private void CompleteSelf()
    {
        states.ForEach(state => state.CompleteState());
        FindableItem?.Node.SetActive(false);
    }
}

/// <summary>One change to the scene that a find caused.</summary>
public sealed record SaverState(string StateName)
{
    public SceneEvent StateRelatedActions = new();

    public void CompleteState() => StateRelatedActions.Raise();
}
