namespace Oddments.UI.Tutorial;

/// <summary>A gesture that the tutorial's hand repeats until it is stopped.</summary>
public interface IHandAnimation
{
    Rig HandAnim { get; }

    void CreateAnimation();

    void StopAnimation();
}

/// <summary>A gesture that is all in one of the hand's own animations, played at one place.</summary>
public abstract class LoopedHandAnimation(string animation, Node place, Rig handAnim, Node handPivot) : IHandAnimation
{
    public Rig HandAnim => handAnim;

    public void CreateAnimation()
    {
        handAnim.Node.SetActive(true);
        handPivot.Position = place.Position;
        handAnim.Play(animation, loop: true);
    }

    public void StopAnimation() => handAnim.Node.SetActive(false);
}

public sealed class ClickAnimation(Node clickPosition, Rig handAnim, Node handPivot)
    : LoopedHandAnimation("click", clickPosition, handAnim, handPivot);

public sealed class SwipeAnimation(Node startPos, Rig handAnim, Node handPivot)
    : LoopedHandAnimation("swipe", startPos, handAnim, handPivot);

/// <summary>The hand presses, travels and lets go.</summary>
public sealed class DragAnimation(Node startPos, Node endPos, Rig handAnim, Node handPivot) : IHandAnimation
{
    private const string DownAnimName = "drag";
    private const string UpAnimName = "drag_back";

    public Rig HandAnim => handAnim;

    public void CreateAnimation()
    {
        handAnim.Node.SetActive(true);
        handAnim.Stop();
        handAnim.ResetPose();
        handAnim.StartRoutine(Repeat());
    }

    /// <summary>Hiding the hand also ends its routine.</summary>
    public void StopAnimation()
    {
        handAnim.Node.SetActive(false);
        handPivot.KillTweens();
    }

    private IEnumerator Repeat()
    {
        while (true)
        {
            handPivot.Position = startPos.Position;
            yield return Wait.Seconds(0.5f);
            yield return handAnim.Play(DownAnimName);
            yield return handPivot.MoveTo(endPos.Position, 1).Eased(Ease.Linear);
            yield return handAnim.Play(UpAnimName);
        }
    }
}
