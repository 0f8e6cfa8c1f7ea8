namespace Oddments.Core.Speech;

/// <summary>Shows portrait speech: a dialog at either side, or a monolog, which is always at the left.</summary>
public interface ICharacterNarrative
{
    event Action? OnNarrativeHide;
    event Action? OnIdleAnimShow;
    event Action? OnSpeakingAnimShow;

    void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction = null);

    IEnumerator ShowDialogWaitForClose(Narrative narrative, bool isLeft, Action? closeCallbackAction = null);

    void ShowMonolog(Narrative narrative, Action? closeCallbackAction = null);

    IEnumerator ShowMonologWaitForClose(Narrative narrative, Action? closeCallbackAction = null);

    void SetSkin(CharacterSkin characterSkin);
}
