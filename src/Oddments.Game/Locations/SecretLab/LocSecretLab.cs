namespace Oddments.Locations.SecretLab;

/// <summary>The laboratory's yard. The talk with the guard does the work of a closing speech.</summary>
public sealed class LocSecretLab : Location
{
    public override LocName LocName => LocName.SecretLab;

    public void ShowMiniGameText() =>
        ShowCurrentNarrative(LocText<TextData_SecretLab>().miniGameStartText.ConvertToNarrative(), null, isLeft: false);

    protected override void ShowFinalSheriffDialog(Action? dialogProcessFinished, bool isMonolog) =>
        dialogProcessFinished?.Invoke();
}
