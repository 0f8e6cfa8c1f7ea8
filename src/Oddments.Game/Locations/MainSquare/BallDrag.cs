namespace Oddments.Locations.MainSquare;

/// <summary>A drag that holds only once the rope is in place; dropped before, it knocks the hanging weight swinging.</summary>
public sealed class BallDrag : ItemDefDrag
{
    public required ItemDefDrag _rope;
    public required TweenPlayer _ball;
    public required AudioSource _ballAudio;

    protected override bool IsInsidePlaceableArea(Node? destination, float radius)
    {
        var isInside = base.IsInsidePlaceableArea(destination, radius);
        if (isInside && !_rope.IsPlaced)
        {
            _ball.Restart();
            SoundManager.shared.PlaySound(_ballAudio, _ballAudio.Clip);
        }
        return isInside && _rope.IsPlaced;
    }
}
