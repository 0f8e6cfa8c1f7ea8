namespace Oddments.Locations.Prison;

/// <summary>
/// The clue in the cell: the door opens, the robot hurries off, Doug walks in and speaks; the shocker restarts him,
/// his eye comes loose, and once the eye is in place the rock can be set down.
/// </summary>
public sealed class PrisonControl : Component
{
    public required Node _doorClosed;
    public required Node _doorOpened;
    public required RobotControl _robotControl;
    public required PropAnimator _dagAnimator;
    public required Rig _dag;
    public required ItemDefDrag _eye;
    public required ItemDefDrag _shocker;
    public required NarrativeCloud _dougCloud;
    public required Location _location;
    public required ItemDefDrag _rock;
    public bool _animCompleted;

    public enum DagAnimNames
    {
        idle_2,
        hit,
        no_eye,
    }

    private TextData_Prison Texts => _location.LocText<TextData_Prison>();

    public void EnableClue()
    {
        _doorClosed.SetActive(false);
        _doorOpened.SetActive(true);
        _robotControl.Hide();
        _dagAnimator.Node.SetActive(true);
        _dagAnimator.Enabled = true;
    }

    /// <summary>Doug has walked in: he stands and says his piece.</summary>
    public void DagAnimCompleted()
    {
        _animCompleted = true;
        _dag.Play(nameof(DagAnimNames.idle_2), loop: true);
        StartRoutine(
            _location.MakeConversation(_dougCloud, isZidozSpeaksFirst: false, Texts.DougSpeech.ConvertToNarrative())
        );
    }

    /// <summary>The shocker is on him: he jolts, and his eye drops out where she can reach it.</summary>
    public void ShockerPlaced()
    {
        var hit = _dag.Play(nameof(DagAnimNames.hit));
        hit.Completed += _ =>
        {
            _eye.Node.SetActive(true);
            _location.ShowCurrentNarrative(Texts.ZidozAfterHittingDoug.ConvertToNarrative(), null, isLeft: false);
        };
    }

    protected override void Start()
    {
        _eye.OnTouchedDown += () => _dag.Play(nameof(DagAnimNames.no_eye));
        _shocker.AdditionalConditionForPlacing += () => _animCompleted;
        _rock.AdditionalConditionForPlacing += () => _eye.IsPlaced;
    }
}
