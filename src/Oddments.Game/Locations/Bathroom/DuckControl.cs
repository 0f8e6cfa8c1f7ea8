/*
 * Turning the valve far enough raises its finished event, which activates the duck's clickable,
 * fades the oily sprite out and only then lets the duck be clicked.
 */
namespace Oddments.Locations.Bathroom;

/// <summary>One turn of the valve showers the oil off the duck.</summary>
public sealed class DuckControl : Component
{
    public required Vintil _vintil;
    public required SpriteRenderer _dirtyDuck;
    public required ItemDefClick FF_Duck;
    public required AudioClip _showerSound;

    /// <summary>
    /// Passing false sets -1, which Vintil reads as idle and answers with a refusal.
    /// </summary>
    public void EnableVintil(bool enable) => _vintil.ChangeRotateLapAmount(enable ? 1 : Vintil.Idle);

    protected override void Start() => _vintil.OnActionFinishedCallback += Wash;

    private void Wash()
    {
        FF_Duck.Node.SetActive(true);
        _dirtyDuck.FadeTo(0, 1).After(0.5f).Then(() => FF_Duck.EnableInteraction(true));
        SoundManager.PlaySound(_showerSound);
    }
}
