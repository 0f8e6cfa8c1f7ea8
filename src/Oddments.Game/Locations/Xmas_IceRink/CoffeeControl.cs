namespace Oddments.Locations.Xmas_IceRink;

/// <summary>Once the pot is under the spout, the cup fills from the bottom up.</summary>
public sealed class CoffeeControl : Component
{
    public required SpriteRenderer _coffeeFilled;
    public float _coffeeFillDuration = 2;
    public float _spriteFillTargetAmount;

    /// <summary>Raised when the cup is full.</summary>
    public SceneEvent Filled = new();

    public void PotPlaced() => StartRoutine(Fill());

    private IEnumerator Fill()
    {
        for (var t = 0f; t <= _coffeeFillDuration; t += Time.Delta)
        {
            _coffeeFilled.Size = _coffeeFilled.Size with
            {
                Y = _spriteFillTargetAmount * Math.Clamp(t / _coffeeFillDuration, 0, 1),
            };
            yield return null;
        }
        _coffeeFilled.Size = _coffeeFilled.Size with { Y = _spriteFillTargetAmount };
        Filled.Raise();
    }
}
