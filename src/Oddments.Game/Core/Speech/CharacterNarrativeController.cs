namespace Oddments.Core.Speech;

/// <summary>The service behind every portrait speech: picks its presenter, ducks the music and directs the figure.</summary>
public sealed class CharacterNarrativeController : ICharacterNarrative
{
    private readonly CharacterNarrativeBase _characterNarrative;
    private readonly CharacterNarrativeBase _characterNarrativeScrollable;
    private readonly CharacterNarrativeAnimation[] _charAnims;
    private CharacterNarrativeAnimation? _currentCharacterAnim;
    private CharacterSkin _skin;
    private bool isShowingOnLeftSide;

    public CharacterNarrativeController(
        CharacterNarrative characterNarrative,
        CharacterNarrative_Scrollable characterNarrativeScrollable,
        CharacterNarrativeAnimation[] charAnims
    )
    {
        _characterNarrative = characterNarrative;
        _characterNarrativeScrollable = characterNarrativeScrollable;
        _charAnims = charAnims;
        foreach (var presenter in new[] { _characterNarrative, _characterNarrativeScrollable })
        {
            presenter.OnIdleAnimShow += () => Figure.PlayIdleAnim(isShowingOnLeftSide);
            presenter.OnSpeakingAnimShow += () => Figure.PlaySpeakAnim(isShowingOnLeftSide);
            presenter.OnNarrativeHide += HideFigure;
        }
        foreach (var figure in charAnims)
            figure.Node.SetActive(false);
    }

#pragma warning disable CS0067 // Only the presenters raise these.
    public event Action? OnNarrativeHide;
    public event Action? OnIdleAnimShow;
    public event Action? OnSpeakingAnimShow;
#pragma warning restore CS0067

    public bool IsOpened => _characterNarrative.IsOpened || _characterNarrativeScrollable.IsOpened;

    private CharacterNarrativeAnimation Figure =>
        _currentCharacterAnim ?? throw new InvalidOperationException("Character skin is not set");

    public void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction = null) =>
        Begin(narrative, isLeft).ShowDialog(narrative, isLeft, RestoreMusic + closeCallbackAction);

    public void ShowMonolog(Narrative narrative, Action? closeCallbackAction = null) =>
        Begin(narrative, isLeft: true).ShowMonolog(narrative, RestoreMusic + closeCallbackAction);

    public IEnumerator ShowDialogWaitForClose(Narrative narrative, bool isLeft, Action? closeCallbackAction = null)
    {
        yield return Begin(narrative, isLeft).ShowDialogWaitForClose(narrative, isLeft, closeCallbackAction);
        RestoreMusic();
    }

    public IEnumerator ShowMonologWaitForClose(Narrative narrative, Action? closeCallbackAction = null)
    {
        yield return Begin(narrative, isLeft: true).ShowMonologWaitForClose(narrative, closeCallbackAction);
        RestoreMusic();
    }

    public void SetSkin(CharacterSkin characterSkin)
    {
        _skin = characterSkin;
        _currentCharacterAnim = Array.Find(_charAnims, figure => figure.Skins.Contains(_skin)) ?? _currentCharacterAnim;
        _currentCharacterAnim?.ApplySkin(_skin);
    }

    /// <summary>Takes any open speech away and forgets its callback, for when the run that it belongs to has ended.</summary>
    public void Dismiss()
    {
        if (IsOpened)
            RestoreMusic();
        _characterNarrative.Dismiss();
        _characterNarrativeScrollable.Dismiss();
    }

    /// <summary>
    /// Lets the presses at the screen points that <paramref name="claim"/> picks through a speech to the scene, while
    /// the speech stays as it is: for a game that is played while she reads out its rules.
    /// </summary>
    public void LetPressesThrough(Func<Vector2, bool> claim)
    {
        _characterNarrative.PressesLetThrough.Add(claim);
        _characterNarrativeScrollable.PressesLetThrough.Add(claim);
    }

    public void StopLettingPressesThrough(Func<Vector2, bool> claim)
    {
        _characterNarrative.PressesLetThrough.Remove(claim);
        _characterNarrativeScrollable.PressesLetThrough.Remove(claim);
    }

    private static void RestoreMusic() => SoundManager.ResetToOriginBgMusicVolume();

    private CharacterNarrativeBase Begin(Narrative narrative, bool isLeft)
    {
        SoundManager.ReduceLocationBgMusicVolumeForDialogs();
        isShowingOnLeftSide = isLeft;
        return narrative.VoiceOver is null ? _characterNarrative : _characterNarrativeScrollable;
    }

    private void HideFigure()
    {
        // A close callback may have opened the next speech in the other presenter.
        if (!IsOpened)
            _currentCharacterAnim?.Node.SetActive(false);
    }
}
