namespace Oddments.Locations.SebSecretRoom;

/// <summary>
/// The den's last find, as the scene plays it: the jewellery box opens, the dancer's face hides the capsule, and once
/// she has read it Doug is at the hatch with Sab behind him.
/// </summary>
public sealed class CapsuleSequence : Component
{
    public required LastItem_SebSecretRoom _clue;
    public required LocSebSecretRoom _location;
    public required JewelryBoxControl _box;
    public required ItemDefClick _lid;
    public required ItemDefClick _capsule;
    public required Rig _doug;
    public required Rig _sab;

    /// <summary>Where Doug stops inside the hatch, in his parent's terms.</summary>
    public float _dougStop;

    private CharacterNarrativeController _narrator = null!;

    [Inject]
    public void Construct(CharacterNarrativeController narrator) => _narrator = narrator;

    protected override void Start()
    {
        _clue.OnClueActivate.Add(() => _lid.EnableInteraction(true));
        _lid.OnActionFinishedCallback += OpenBox;
        _box._face.OnActionFinishedCallback += OpenFace;
        _capsule.OnActionFinishedCallback += () => StartRoutine(Caught());
    }

    private void OpenBox()
    {
        _box.BoxOpened();
        _box._figure.Play("dance", loop: true);
    }

    private void OpenFace()
    {
        _box._figure.Stop();
        _box._face.EnableInteraction(false);
        _capsule.Node.SetActive(true);
        _capsule.Node.LocalScale = Vector3.Zero;
        _capsule.Node.ScaleTo(1, 0.4f).Eased(Ease.OutBack).Then(() => _capsule.EnableInteraction(true));
    }

    private IEnumerator Caught()
    {
        _clue.ShowZidozClueText();
        yield return null;
        yield return Wait.Until(() => !_narrator.IsOpened);
        _box._boxSound.StopClipByFade(1);
        _location.ChangeBackgroundMusic();
        _doug.Node.SetActive(true);
        _doug.Play("walk", loop: true);
        yield return _doug.Node.MoveLocalX(_dougStop, 1.6f).Eased(Ease.OutSine);
        _doug.Play("idle", loop: true);
        _sab.Node.SetActive(true);
        _clue.CompleteLastItem();
    }
}
