namespace Oddments.Locations.SakeHouse;

/// <summary>
/// A paint bowl into which a yellow and a blue jar are poured; with both in, it holds green. Which of the bowl's tap
/// targets answers follows its colour, and mixing green completes a hint step.
/// </summary>
public sealed class JarsControl : Component
{
    public required Node _yellowClick;
    public required Node _blueClick;
    public required Node _greenClick;
    public required Node _emptyClick;
    public required TweenAnimation _yellowFull;
    public required TweenAnimation _blueFull;
    public required TweenAnimation _greenFull;
    public required HintStepTracker _hintStep;
    public bool _yellowJarPlaced { get; private set; }
    public bool _blueJarPlaced { get; private set; }
    public bool _minigameCompleted { get; private set; }

    public void YellowJarPlaced()
    {
        _yellowJarPlaced = true;
        Poured(_blueJarPlaced, _blueClick, _yellowClick, _yellowFull);
    }

    public void BlueJarPlaced()
    {
        _blueJarPlaced = true;
        Poured(_yellowJarPlaced, _yellowClick, _blueClick, _blueFull);
    }

    private void Poured(bool otherIn, Node otherClick, Node ownClick, TweenAnimation ownFull)
    {
        if (otherIn)
        {
            otherClick.SetActive(false);
            _greenClick.SetActive(true);
            _hintStep.CompleteStep();
            _greenFull.Play();
            return;
        }
        _emptyClick.SetActive(!_minigameCompleted);
        ownClick.SetActive(true);
        ownFull.Play();
    }

    /// <summary>Painted too soon: the bowl is washed out, and both jars can be poured again.</summary>
    public void BowlClickedTooSoon()
    {
        _yellowJarPlaced = _blueJarPlaced = false;
        _yellowClick.SetActive(false);
        _blueClick.SetActive(false);
        _greenClick.SetActive(false);
        _emptyClick.SetActive(true);
    }

    public void MinigameCompleted()
    {
        _minigameCompleted = true;
        if (_yellowJarPlaced || _blueJarPlaced)
            _emptyClick.SetActive(false);
    }
}
