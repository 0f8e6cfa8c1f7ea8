/*
 * Routes a speech to one of two presenters, by whether it has a voice-over, and keeps the music
 * and the portrait figure in step with it. Begin lowers the music, stores the side and returns the
 * presenter. The presenter's events then come back to the handlers set up in the constructor,
 * which animate or hide the current figure. SetSkin must have found a figure before the first
 * speech, since those handlers throw without one.
 */
namespace Oddments.Core.Speech;

/// <summary>The service behind every portrait speech: picks its presenter, ducks the music and directs the figure.</summary>
public sealed class CharacterNarrativeController : ICharacterNarrative
{
    private readonly CharacterNarrativeBase _characterNarrative;
    private readonly CharacterNarrativeBase _characterNarrativeScrollable;
    private readonly CharacterNarrativeAnimation[] _charAnims;
    private CharacterNarrativeAnimation? _currentCharacterAnim;
    private CharacterSkin _skin;
    /// <summary>
    /// Written by Begin before the presenter opens, because the animation handlers read it when the
    /// events fire.
    /// </summary>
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
        // The handlers look up the figure and side at each event, so a later SetSkin needs no new
        // subscription.
        foreach (var presenter in new[] { _characterNarrative, _characterNarrativeScrollable })
        {
            presenter.OnIdleAnimShow += () => Figure.PlayIdleAnim(isShowingOnLeftSide);
            presenter.OnSpeakingAnimShow += () => Figure.PlaySpeakAnim(isShowingOnLeftSide);
            presenter.OnNarrativeHide += HideFigure;
        }
        // Figures stay hidden until one plays an animation, which activates its node.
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

    /// <summary>
    /// The music is restored before the caller's callback runs: that callback may open another
    /// speech, and its lowered volume must not be undone.
    /// </summary>
    public void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction = null) =>
        Begin(narrative, isLeft).ShowDialog(narrative, isLeft, RestoreMusic + closeCallbackAction);

    public void ShowMonolog(Narrative narrative, Action? closeCallbackAction = null) =>
        Begin(narrative, isLeft: true).ShowMonolog(narrative, RestoreMusic + closeCallbackAction);

    /// <summary>
    /// As an iterator it does nothing until it is run, so the music is lowered and the presenter
    /// chosen at the first step, not at the call.
    /// </summary>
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
        // The first figure that lists the skin wins. If none does, the current figure stays, and
        // ApplySkin falls back to its first rig skin, because GetSkinName raises an index of -1 to
        // 0.
        _currentCharacterAnim = Array.Find(_charAnims, figure => figure.Skins.Contains(_skin)) ?? _currentCharacterAnim;
        _currentCharacterAnim?.ApplySkin(_skin);
    }

    /// <summary>Takes any open speech away and forgets its callback, for when the run that it belongs to has ended.</summary>
    public void Dismiss()
    {
        // Dismissing drops the callback that would have restored the music, so it is done here,
        // and before the presenters close and IsOpened turns false. With nothing open, the volume
        // is left as it is.
        if (IsOpened)
            RestoreMusic();
        _characterNarrative.Dismiss();
        _characterNarrativeScrollable.Dismiss();
    }

    private static void RestoreMusic() => SoundManager.ResetToOriginBgMusicVolume();

    private CharacterNarrativeBase Begin(Narrative narrative, bool isLeft)
    {
        // The factor applies to the volume the track was started with: 0.8 becomes 0.24, and a
        // second speech begun before the first closes gives 0.24 again.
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
