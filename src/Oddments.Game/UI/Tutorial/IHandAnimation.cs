namespace Oddments.UI.Tutorial;

/// <summary>A gesture that the tutorial's hand repeats until it is stopped.</summary>
public interface IHandAnimation
{
    Rig HandAnim { get; }

    void CreateAnimation();

    void StopAnimation();
}

/// <summary>A gesture that is all in one of the hand's own animations, played at one place.</summary>
public abstract class LoopedHandAnimation(string animation, Node place, Rig _handAnim, Node _handPivot) : IHandAnimation
{
    public Rig HandAnim => _handAnim;

    public void CreateAnimation()
    {
        _handAnim.Node.SetActive(true);
        _handPivot.Position = place.Position;
        _handAnim.Play(animation, loop: true);
    }

    public void StopAnimation() => _handAnim.Node.SetActive(false);
}

public sealed class ClickAnimation(Node _clickPosition, Rig _handAnim, Node _handPivot)
    : LoopedHandAnimation("click", _clickPosition, _handAnim, _handPivot);

public sealed class SwipeAnimation(Node _startPos, Rig _handAnim, Node _handPivot)
    : LoopedHandAnimation("swipe", _startPos, _handAnim, _handPivot);

/// <summary>The hand presses, travels and lets go.</summary>
public sealed class DragAnimation(Node _startPos, Node _endPos, Rig _handAnim, Node _handPivot) : IHandAnimation
{
    private const string DownAnimName = "drag";
    private const string UpAnimName = "drag_back";

    public Rig HandAnim => _handAnim;

    public void CreateAnimation()
    {
        _handAnim.Node.SetActive(true);
        _handAnim.Stop();
        _handAnim.ResetPose();
        _handAnim.StartRoutine(Repeat());
    }

    /// <summary>Hiding the hand also ends its routine.</summary>
    public void StopAnimation()
    {
        _handAnim.Node.SetActive(false);
        _handPivot.KillTweens();
    }

    private IEnumerator Repeat()
    {
        while (true)
        {
            _handPivot.Position = _startPos.Position;
            yield return Wait.Seconds(0.5f);
            yield return _handAnim.Play(DownAnimName);
            yield return _handPivot.MoveTo(_endPos.Position, 1).Eased(Ease.Linear);
            yield return _handAnim.Play(UpAnimName);
        }
    }
}
