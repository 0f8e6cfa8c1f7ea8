namespace Oddments.Locations.RoadCafe;

/// <summary>What the two stages of the cooking share: the overlay, the marks and the way off the screen.</summary>
public abstract class CookingStage : Component
{
    public required MiniGameUI _miniGameUI;
    public required SpriteRenderer _rightTick;

    /// <summary>A won stage draws back to this local x before it leaves for <see cref="_disappearX"/>.</summary>
    public required float _rightX;
    public required float _disappearX;

    public abstract void Restart();

    public abstract void Skip();

    public abstract void Win();

    protected static Tween ShowMark(SpriteRenderer mark)
    {
        mark.Node.SetActive(true);
        mark.Alpha = 0;
        return mark.FadeTo(1, 0.5f).Eased(Ease.Linear);
    }

    /// <summary>The winning move: nothing more can be paid for or pressed while the tick appears.</summary>
    protected void Succeed()
    {
        _miniGameUI.Game.MarkSolved();
        ShowMark(_rightTick).Then(Win);
    }

    protected void TakeOverlay()
    {
        _miniGameUI.OnRestartClicked += Restart;
        _miniGameUI.OnSkipClicked += Skip;
    }

    protected void ReleaseOverlay()
    {
        _miniGameUI.Game.MarkSolved();
        _miniGameUI.OnRestartClicked -= Restart;
        _miniGameUI.OnSkipClicked -= Skip;
    }

    protected Tween DrawBack() => Node.MoveLocalX(_rightX, 0.3f).Eased(Ease.OutSine).After(0.6f);

    protected Tween SlideAway() =>
        Node.MoveLocalX(_disappearX, 0.6f).Eased(Ease.InOutSine).Then(() => Node.SetActive(false));
}
