/*
 * Shows one of two texts on a turning paper, and two counts. Both text methods go through Flip,
 * which turns the paper edge-on, swaps the active text node there and turns it back, while the
 * counts go straight to their labels.
 */
namespace Oddments.Locations.Father;

/// <summary>The paper beside the pizza: the task on one side, "no more cuts" on the other, and two numbers.</summary>
public sealed class PizzaInfoPanelControl : Component
{
    public const float FlipTime = 0.3f;

    public required Node _infoPaperTransform;
    public required Node _inforPaperChallangeText;
    public required Node _inforPaperFailText;
    public required Label _cutsInfoText;
    public required Label _piecesInfoText;

    public void ShowChallengeText() => Flip(_inforPaperChallangeText, _inforPaperFailText);

    public void ShowFailureText() => Flip(_inforPaperFailText, _inforPaperChallangeText);

    public void SetPiecesCount(int count) =>
        _piecesInfoText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetRemainingCutsCount(int count) =>
        _cutsInfoText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Flip(Node show, Node hide)
    {
        // Asking for the side that already shows leaves the paper still.
        if (show.IsActive)
            return;
        // The swap waits until the paper stands at 90 degrees, where neither side can be read; the
        // two turns last 2 × 0.3 = 0.6 seconds.
        Tween
            .Sequence(_infoPaperTransform)
            .Append(_infoPaperTransform.RotateTo(new Vector3(90, 0, 0), FlipTime))
            .AppendCallback(() =>
            {
                show.SetActive(true);
                hide.SetActive(false);
            })
            .Append(_infoPaperTransform.RotateTo(Vector3.Zero, FlipTime));
    }
}
