/*
 * Moves each bird round its own ring of perches, one perch per click, and shows the findable when
 * both indexes stand at the last perch. Both click handlers go through Fly, which returns the next
 * index at takeoff; the landing callback then runs CheckForWin. The findable is hidden at each
 * takeoff and decided afresh at each landing.
 */
namespace Oddments.Locations.Xmas_Letter;

/// <summary>Two birds in the fir outside the window, each hopping to its next twig at a tap.</summary>
public sealed class BirdsControl : Component
{
    private const float FlightTime = 1;

    public required SoundPlayActionUtility _flyingSound;
    public required Node _greenBird;
    public required SkeletalAnimationUtility _greenBirdIdle;
    public required SkeletalAnimationUtility _greenBirdFlying;
    public required Node[] _greenBirdPositions;
    public int _greenBirdIndex;
    public required Node _orangeBird;
    public required SkeletalAnimationUtility _orangeBirdIdle;
    public required SkeletalAnimationUtility _orangeBirdFlying;
    public required Node[] _orangeBirdPositions;
    public int _orangeBirdIndex;
    public required Node _birdsCollectable;

    /// <summary>Raised each time both birds settle on their last perches and the findable shows.</summary>
    public Action? OnCollectableShown;

    public int GreenIndex => _greenBirdIndex;
    public int OrangeIndex => _orangeBirdIndex;

    protected override void Start()
    {
        // Puts each bird on the perch its index names, so a starting index other than zero is
        // honoured.
        _greenBird.Position = _greenBirdPositions[_greenBirdIndex].Position;
        _orangeBird.Position = _orangeBirdPositions[_orangeBirdIndex].Position;
    }

    public void GreenBirdClicked() =>
        _greenBirdIndex = Fly(_greenBird, _greenBirdFlying, _greenBirdIdle, _greenBirdPositions, _greenBirdIndex);

    public void OrangeBirdClicked() =>
        _orangeBirdIndex = Fly(_orangeBird, _orangeBirdFlying, _orangeBirdIdle, _orangeBirdPositions, _orangeBirdIndex);

    public void CheckForWin()
    {
        Log.Info($"Indexes = {_greenBirdIndex} {_orangeBirdIndex}");
        var both =
            _greenBirdIndex == _greenBirdPositions.Length - 1 && _orangeBirdIndex == _orangeBirdPositions.Length - 1;
        // Sets the findable either way, so a landing that leaves one bird short of its last perch
        // keeps it hidden.
        _birdsCollectable.SetActive(both);
        if (both)
            OnCollectableShown?.Invoke();
    }

    private int Fly(
        Node bird,
        SkeletalAnimationUtility flying,
        SkeletalAnimationUtility idle,
        Node[] perches,
        int index
    )
    {
        _birdsCollectable.SetActive(false);
        flying.PlayAnimation();
        // Wraps past the end: with three perches the index goes 0, 1, 2, 0, so a bird sent on from
        // its last perch must go all the way round again.
        var next = (index + 1) % perches.Length;
        _flyingSound.PlayClip();
        bird.MoveTo(perches[next].Position, FlightTime)
            .Then(() =>
            {
                _flyingSound.StopClipByFade(0.5f);
                idle.PlayAnimation();
                CheckForWin();
            });
        return next;
    }
}
