namespace Oddments.Locations.BrannsBathroom;

/// <summary>
/// The loose bath panel and Brann's workshop behind it. Activating only tells the room through
/// <see cref="OnClueEnable"/>; the room calls <see cref="Complete"/> once the plan has been taken.
/// </summary>
public sealed class LastItem_BrannsBathroom : ItemClue
{
    public SceneEvent OnClueEnable = new();

    public override void Activate()
    {
        if (OnClueEnable.HasListeners)
            OnClueEnable.Raise();
    }

    public void Complete() => CompleteClue(true);
}
