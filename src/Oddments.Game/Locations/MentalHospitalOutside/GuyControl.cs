namespace Oddments.Locations.MentalHospitalOutside;

/// <summary>
/// The boy with the slingshot. Asked to shoot, he lets fly from where he stands: low from the gravel, and from the top
/// of the big stone once it has been rolled under his feet.
/// </summary>
public sealed class GuyControl : Component
{
    public required ItemDefDrag _rock;
    public required Rig _guy;
    public required TweenPlayer _nutAnimation;
    public AudioClip? _slingShot;
    public Vector2 _nutBottomFlyPos;
    public Vector2 _nutTopFlyPos;
    public bool _isRockSet;

    private string? shout;

    public bool IsShootingHigh => _rock.IsPlaced || _isRockSet;

    protected override void Start() => _guy.EventRaised += OnEvent;

    public void SetRockSet() => _isRockSet = true;

    public void RegisterNutPlacing()
    {
        var high = IsShootingHigh;
        shout = high ? "shout2_outside_hospital" : "shout1_outside_hospital";
        _guy.Play(shout);
        _guy.Queue(high ? "idle2_outside_hospital" : "idle1_outside_hospital", loop: true);
        _nutAnimation.Node.LocalPosition = new Vector3(high ? _nutTopFlyPos : _nutBottomFlyPos, 0);
    }

    private void OnEvent(string name)
    {
        if (name != "hiden" || _guy.Current?.Name != shout)
            return;
        _nutAnimation.Node.SetActive(true);
        _nutAnimation.Kill();
        _nutAnimation.Play();
        SoundManager.PlaySound(_slingShot, 1);
    }
}
