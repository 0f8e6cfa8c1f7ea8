namespace Oddments.Locations.Supermarket;

/// <summary>
/// At the till the salesman talks while she finds the money; the scene calls <see cref="Complete"/> once it is on the
/// counter, they talk again, and the cut scene shows the man across the street.
/// </summary>
public sealed class LastItem_Supermarket : ItemClue
{
    public SceneEvent OnActivate = new();
    public required NarrativeCloud _salesCloud;
    public required CutScenesControl _cutScene;
    public required Location _loc;

    private TextData_Supermarket Texts => _loc.LocText<TextData_Supermarket>();

    public override void Activate()
    {
        _loc.StartRoutine(
            _loc.MakeConversation(
                _salesCloud,
                isZidozSpeaksFirst: false,
                null,
                Texts._salemanConvesationBeforeMoney.ConvertToNarrative()
            )
        );
        if (OnActivate.HasListeners)
            OnActivate.Raise();
    }

    public void Complete() =>
        _loc.StartRoutine(
            _loc.MakeConversation(
                _salesCloud,
                isZidozSpeaksFirst: false,
                () => _cutScene.PlayCutScenes(() => CompleteClue(true)),
                Texts._salemanConvesationAfterMoney.ConvertToNarrative()
            )
        );
}
