namespace Oddments.Locations.Vacation;

/// <summary>
/// The frog on the bank: each tap tries a jump to the next lily leaf, which works only while the frog's leaf and the
/// next one both lie in their jump areas. On the last leaf, the frog can be taken.
/// </summary>
public sealed class FrogControl : Component
{
    public const float JumpDuration = 0.8f;

    public enum FrogAnimNames
    {
        get_ready = 0,
        idle = 1,
        jump = 2,
        say_no = 3,
    }

    public required Rig _frog;
    public required ItemDefClick _frogClick;
    public required LilyLeaf[] _leafs;
    public required Findable FF_Frog;
    public AudioClip? _jump;
    public AudioClip? _frogSound;

    /// <summary>A tap that the frog shook its head at, for the scene to say why.</summary>
    public SceneEvent OnRefused = new();

    /// <summary>The frog has reached the last leaf, and the lily beside it has opened.</summary>
    public SceneEvent OnCrossed = new();
    private LilyLeaf? _currentLeaf;
    private int _jumpIndex;
    private Node bank = null!;

    public LilyLeaf? CurrentLeaf => _currentLeaf;

    public int JumpIndex => _jumpIndex;

    protected override void Start()
    {
        bank = _frog.Node.Parent!;
        _frogClick.OnActionFinishedCallback += Tapped;
        for (var i = 1; i < _leafs.Length; i++)
        {
            var before = _leafs[i - 1];
            _leafs[i].AdditionalConditionForJumping.Add(() => _currentLeaf == before);
        }
    }

    private void Tapped()
    {
        if (_jumpIndex >= _leafs.Length)
            return;
        var leaf = _leafs[_jumpIndex];
        if (_currentLeaf is { } from && !from.CanJumpFromLeaf() || !leaf.CanJumpOnLeaf())
        {
            SoundManager.PlaySound(_frogSound, 1);
            Play(FrogAnimNames.say_no);
            OnRefused.Raise();
            return;
        }
        Play(FrogAnimNames.jump);
        SoundManager.PlaySound(_jump, 1);
        var frog = _frog.Node;
        // Off the leaf it leaves, so that the jump's size is measured against the bank's and not the old leaf's.
        frog.SetParent(bank);
        var scale = frog.LocalScale;
        var size = new Vector3(scale.X / leaf.originScale.X, scale.Y / leaf.originScale.Y, 0);
        // Onto the leaf from the start, so that it lands where the leaf has floated to meanwhile, and floats on with it:
        // its size then follows the leaf's as the leaf grows and shrinks.
        frog.SetParent(leaf.Node);
        frog.JumpLocal(Vector3.Zero.WithZ(frog.LocalPosition.Z), 1 / leaf.Node.LocalScale.Y, JumpDuration)
            .Eased(Ease.InSine);
        frog.ScaleTo(size, JumpDuration);
        _currentLeaf = leaf;
        if (leaf == _leafs[^1])
        {
            _frogClick.EnableInteraction(false);
            FF_Frog.Node.SetActive(true);
            OnCrossed.Raise();
        }
        _jumpIndex++;
        if (_jumpIndex == _leafs.Length)
        {
            _frogClick.SetDisableInteractionAtFinish(true);
            _frogClick.EnableInteraction(false);
        }
    }

    private void Play(FrogAnimNames animation)
    {
        _frog.Play(animation.ToString());
        _frog.Queue(nameof(FrogAnimNames.idle), loop: true);
    }
}
