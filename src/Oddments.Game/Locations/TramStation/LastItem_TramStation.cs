/*
 * Runs the last clue of the stop. Activate hooks the button so that a press completes the clue,
 * raises the event that others wait on, starts the crackle and shows a remark.
 */
namespace Oddments.Locations.TramStation;

/// <summary>The call button comes to life, and spits sparks until somebody presses it.</summary>
public sealed class LastItem_TramStation : ItemClue
{
    private const float SparkInterval = 3;

    public required ItemInter _button;
    public SceneEvent _activate = new();
    public required AudioClip _lightningSound;
    public required Location _loc;

    private Routine? _sparkSound;

    public override void Activate()
    {
        _button.OnActionFinishedCallback += () => CompleteClue(true);
        _activate.Raise();
        _sparkSound = StartRoutine(Crackle());
        var remark = _loc.LocText<TextData_TramStation>()._beforeClueDialogue;
        _loc.ShowCurrentNarrative(remark.ConvertToNarrative(), null, isLeft: false);
    }

    public void StopSparkSound() => StopRoutine(_sparkSound);

    private IEnumerator Crackle()
    {
        var pause = Wait.Seconds(SparkInterval);
        // The loop has no exit of its own; StopSparkSound ends it through the routine that
        // Activate keeps in _sparkSound.
        while (true)
        {
            SoundManager.PlaySound(_lightningSound);
            yield return pause;
        }
    }
}
