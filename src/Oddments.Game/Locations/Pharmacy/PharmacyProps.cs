namespace Oddments.Locations.Pharmacy;

/// <summary>The bell over the shop door, which swings and rings when the door is touched.</summary>
public sealed class BellSoundControl : Component
{
    public required Node _bellOnDoor;
    public AudioClip? _bellSound;

    public void PlayBellAnim()
    {
        SoundManager.PlaySound(_bellSound);
        _bellOnDoor.KillTweens();
        _bellOnDoor
            .RotateLocal(new Vector3(0, 0, 25), 0.15f)
            .Eased(Ease.Linear)
            .Then(() =>
                _bellOnDoor
                    .RotateLocal(new Vector3(0, 0, -25), 0.3f)
                    .Yoyo(6)
                    .Then(() => _bellOnDoor.RotateLocal(Vector3.Zero, 0.15f).Eased(Ease.Linear))
            );
    }
}

/// <summary>The first-aid box on the top shelf, which lands with a thud.</summary>
public sealed class FirstAidBox : Component
{
    public AudioClip? _boxDropSound;

    public void PlayBoxDropSound() => SoundManager.PlaySound(_boxDropSound);
}

/// <summary>The teaching skeleton in the corner, whose bones rattle.</summary>
public sealed class WatchControl : Component
{
    public AudioClip? _skeleton;

    public void PlaySkeletonSOund() => SoundManager.PlaySound(_skeleton);
}

/// <summary>Jars that stand before a findable: it can be taken once every jar has been swiped aside.</summary>
public sealed class MedecineJarControl : Component
{
    public required ItemDefSwipe[] _swipableDrags;
    public required ItemDefClick FF_Drag;

    protected override void Start()
    {
        foreach (var jar in _swipableDrags)
            jar.OnActionFinishedCallback += JarSwiped;
    }

    private void JarSwiped()
    {
        if (Array.TrueForAll(_swipableDrags, jar => jar.IsPlaced))
            FF_Drag.EnableInteraction(true);
    }
}
