namespace Oddments.Locations.Pandemic;

/// <summary>
/// The laboratory's last word: the scene plays its own sequence from <see cref="OnActivate"/> and ends it with
/// <see cref="Complete"/>, after which she reads the receipt and hears a very small beep behind her.
/// </summary>
public sealed class LastItem_Pandemic : ItemClue
{
    public SceneEvent OnActivate = new();
    public required Location _location;
    public required AudioClip _sabSound;

    public override void Activate() => OnActivate.Raise();

    public void Complete()
    {
        var texts = _location.LocText<TextData_Pandemic>();
        _location.ShowCurrentNarrative(
            texts.ClueText.ConvertToNarrative(),
            () =>
            {
                SoundManager.PlaySound(_sabSound, 1);
                StartRoutine(FinishNextFrame());
            },
            isLeft: false
        );
    }

    private IEnumerator FinishNextFrame()
    {
        yield return null;
        CompleteClue(true);
    }
}
