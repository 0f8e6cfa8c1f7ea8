namespace Oddments.Locations.Friends;

/// <summary>
/// The gate's round lock: rings that turn a tenth of a turn a tap. Set right, they lock together and the key goes in,
/// and turns the centre half round.
/// </summary>
public sealed class CircledLock : Component
{
    public const float KeyTurnTime = 2;

    public required CircledLockPart[] _parts;
    public required MiniGame _minigame;
    public required ItemDefDrag _key;
    public required Node _center;
    public required Node _skipKey;
    public SoundPlayActionUtility? _keySound;

    public static CircledLock? Instance;

    protected override void Start()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        _minigame.ShowNarrative(
            _minigame.CurrentLocation.LocText<TextData_Friends>().LockMinigame.ConvertToNarrative()
        );
    }

    public void PartIsRotated()
    {
        _key.isDecoy = true;
        if (_parts.All(part => part.IsPartInARightRotation()))
        {
            foreach (var part in _parts)
                part.Node.Get<Collider>().Enabled = false;
            _key.isDecoy = false;
        }
        Log.Info($"Key___ {(_key.isDecoy ? "True" : "False")}");
    }

    public void RotateKey()
    {
        // The lock is solved the moment the key turns: the skip is withdrawn at once, and cannot run the win again.
        if (!_minigame.MarkSolved())
            return;
        _keySound?.PlayClip();
        _minigame.EnableMiniGameInteraction(false);
        _center
            .RotateLocal(new Vector3(0, 0, -180), KeyTurnTime)
            .Then(() => _minigame.PlayMiniGameWinAnimation(null, true));
    }

    public void Skip()
    {
        foreach (var part in _parts)
            part.RotateToSolution();
        _skipKey.SetActive(true);
        RotateKey();
    }

    public void Restart()
    {
        foreach (var part in _parts)
            part.ResetToStartPosition();
    }
}
