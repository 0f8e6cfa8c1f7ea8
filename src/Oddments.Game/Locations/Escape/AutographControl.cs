/*
 * Plays the singer's scene in three steps: ComeOut brings her into the corridor and lets the wig
 * be placed, WigPlaced cheers her up and then offers the autograph, and taking that sends her back
 * behind a closed door. Animation and movement callbacks carry each step to its end.
 */
namespace Oddments.Locations.Escape;

/// <summary>The diva who will not sign without her wig: she comes out, takes it, signs, and slams her door.</summary>
public sealed class AutographControl : Component
{
    public required Rig _operaSinger;

    /// <summary>From: inside her room. To: out in the corridor. Both in her parent's terms.</summary>
    public FromTo<Vector2> _walk;
    public required ItemDefClick FF_Autograph;
    public required ItemDefDrag _wig;
    public required Node _closedDoor;
    public AudioClip? _robotMove;
    public AudioClip? _robotHappy;
    public AudioClip? _doorSlam;

    private bool _isOut;

    public bool IsOut => _isOut;

    public void ComeOut()
    {
        _isOut = true;
        _operaSinger.Play("idle_without_wig", loop: true);
        _operaSinger.Node.MoveLocal(_walk.To.WithZ(0), 0.4f).Eased(Ease.OutQuad);
        SoundManager.PlaySound(_robotMove, 1);
    }

    public void WigPlaced()
    {
        SoundManager.PlaySound(_robotHappy, 1);
        _operaSinger.Play("happy");
        _operaSinger.Completed += OnHappy;

        void OnHappy(string name)
        {
            // Other animations may finish too, so only the end of "happy" unlocks the autograph;
            // the handler then removes itself so that it runs once.
            if (name != "happy")
                return;
            _operaSinger.Completed -= OnHappy;
            _operaSinger.Play("idle_with_list", loop: true);
            FF_Autograph.EnableInteraction(true);
        }
    }

    protected override void Start()
    {
        FF_Autograph.OnActionFinishedCallback += OnAutographTaken;
        // The flag is read at each attempt to place the wig, so hooking this up before she comes
        // out is fine.
        _wig.AdditionalConditionForPlacing += () => _isOut;
    }

    private void OnAutographTaken()
    {
        SoundManager.PlaySound(_robotMove, 1);
        _operaSinger.Play("idle_with_wig", loop: true);
        _operaSinger.FlipX = true;
        _operaSinger
            .Node.MoveLocal(_walk.From.WithZ(0), 0.8f)
            .Eased(Ease.OutQuad)
            .Then(() =>
            {
                // The door shuts only when her 0.8 s walk back has ended.
                SoundManager.PlaySound(_doorSlam, 1);
                _closedDoor.SetActive(true);
            });
    }
}
