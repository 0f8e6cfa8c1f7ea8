namespace Oddments.Locations.SebSecretRoom;

/// <summary>Mina's jewellery box: its dancer turns to the tune, and her face can be opened only as it faces front.</summary>
public sealed class JewelryBoxControl : Component
{
    public const string FaceEvent = "on";

    public required Rig _figure;
    public required ItemDefClick _face;
    public required SoundPlayActionUtility _boxSound;
    public bool _boxOpened;

    public void BoxOpened()
    {
        _boxOpened = true;
        _boxSound.PlayClip();
    }

    protected override void Start() => _figure.EventRaised += name => _face.EnableInteraction(name == FaceEvent);

    protected override void OnEnable()
    {
        if (_boxOpened)
            _boxSound.PlayClip();
    }

    protected override void OnDisable() => _boxSound.StopClipByFade(1);
}

/// <summary>The box's lid, which holds no behaviour of its own.</summary>
public sealed class JewelryBoxControl1 : Component;

/// <summary>Marks the place of the den's last find; it holds no behaviour of its own.</summary>
public sealed class SebRoomClue : Component;
