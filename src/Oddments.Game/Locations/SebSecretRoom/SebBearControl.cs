namespace Oddments.Locations.SebSecretRoom;

/// <summary>The letters under the painting: with every one pressed in, the painting swings down and shows what hangs behind it.</summary>
public sealed class SebBearControl : Component
{
    public required SebLetter[] _letters;
    public required PropAnimator _painting;
    public required ItemDefClick FF_Bear;
    public required HintStepTracker _track;
    public required SebLetter E;
    public required SebLetter B;

    public void DropPainting()
    {
        // The letter pressed last is still finishing, and takes its interaction from this once its callbacks are done.
        foreach (var letter in _letters)
        {
            letter.SetDisableInteractionAtFinish(true);
            letter.EnableInteraction(false);
        }
        // Its only animation plays once it is enabled.
        _painting.Enabled = true;
        FF_Bear.EnableInteraction(true);
    }

    protected override void Start()
    {
        foreach (var letter in _letters)
            letter.OnActionFinishedCallback += () =>
            {
                if (_letters.All(each => each.IsClicked))
                    DropPainting();
            };
        E.OnActionFinishedCallback += () =>
        {
            if (B.IsPlaced)
                _track.CompleteStep();
        };
        B.OnActionFinishedCallback += () =>
        {
            if (E.IsPlaced)
                _track.CompleteStep();
        };
    }
}
