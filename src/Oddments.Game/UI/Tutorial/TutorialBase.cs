/*
 * Runs one guided step as a routine: the items glow while the player tries alone, and only if the
 * condition still holds after that do the gesture, the lifted items and the dark overlay come in.
 */
namespace Oddments.UI.Tutorial;

/// <summary>Waits for one action: first with only a glow, then with the hand over a darkened scene.</summary>
public sealed class TutorialBase(TutorialManager tm)
{
    public IEnumerator ShowTutorial(
        Func<bool> waitingWhileCondition,
        IHandAnimation handAnimation,
        ItemToHighlight[] items
    )
    {
        handAnimation.StopAnimation();
        foreach (var item in items)
            item.HighlightAtOrigin();
        yield return new WaitForMinOfSecondsOrWhile(TutorialManager.WAIT_FOR_ACTION_TIME, waitingWhileCondition);

        // The wait ends on time or on the action, whichever comes first, so asking again tells the
        // two apart.
        if (waitingWhileCondition())
        {
            handAnimation.CreateAnimation();
            foreach (var item in items)
                item.HighlightOverDark();
            tm.ShowDarkOverlay(true);
            yield return Wait.While(waitingWhileCondition);
            tm.ShowDarkOverlay(false);
        }

        foreach (var item in items)
            item.RemoveHighlight();
        handAnimation.StopAnimation();
    }
}
