/*
 * Turns a press on a stick into a selection in the shared ChopstickGameController, which must
 * exist by then. The stick keeps its own flag and tint, while the controller keeps the list and
 * count that decide whether another may be chosen.
 */
namespace Oddments.Locations.Pub;

/// <summary>One stick of the row: a press selects or lets it go; a third one wiggles instead.</summary>
public sealed class Chopstick : PointerFollower
{
    private static readonly Color Selected = new(0.5f, 0.5f, 0.5f, 1);
    private const float WiggleDegrees = 1.5f;
    private const float WiggleStep = 0.2f;

    public required int _index;

    private bool _isSelected;
    private SpriteRenderer _spriteRenderer = null!;

    public int GetIndex() => _index;

    public bool IsChopstickSelected() => _isSelected;

    public void SetSelected() => _spriteRenderer.Color = Selected;

    /// <summary>
    /// Clears the tint only: a stick flying to a pile keeps its selected flag until Reset.
    /// </summary>
    public void Taken() => _spriteRenderer.Color = Color.White;

    public void Reset()
    {
        _isSelected = false;
        _spriteRenderer.Color = Color.White;
    }

    protected override void Start() => _spriteRenderer = Node.Find<SpriteRenderer>()!;

    protected override void OnPointerDown()
    {
        var game = ChopstickGameController.Instance!;
        if (!game.CanPlayerInteract())
        {
            Log.Info("return");
            return;
        }
        // With two already held, a held stick can still be let go; only an unselected one wiggles.
        if (!game.CanSelect() && !_isSelected)
        {
            StartRoutine(Wiggle());
            return;
        }

        _isSelected = !_isSelected;
        if (_isSelected)
        {
            game.ChopstickSelected(_index);
            SetSelected();
        }
        else
        {
            game.ChopstickDeselected(_index);
            Taken();
        }
    }

    private IEnumerator Wiggle()
    {
        // The collider is off during the wiggle, so that another press cannot start a second one
        // over it.
        var collider = Node.Get<Collider>();
        collider.Enabled = false;
        foreach (var angle in new[] { -WiggleDegrees, 0, WiggleDegrees, 0 })
            yield return Node.RotateLocal(angle, WiggleStep);
        collider.Enabled = true;
    }
}
