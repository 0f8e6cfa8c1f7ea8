namespace Oddments.Locations.Tram;

/// <summary>The wipers, which uncover the castle for as long as they lie flat.</summary>
public sealed class CastleControl : Component
{
    private const float Aside = -90;

    public required Node _rightWiper;
    public required Node _leftWiper;
    public required ItemDefClick _castle;

    /// <summary>A stroke begins: true for the one that clears the glass, false for the way back.</summary>
    public Action<bool>? Wiping;

    private Vector3 _rightWiperRotation;
    private Vector3 _leftWiperRotation;
    private Routine? wipe;

    public void StartWipeAnimation() => wipe ??= StartRoutine(Wipe(Aside, repeat: true));

    public void Clean()
    {
        // A wipe under way would bring the wipers back.
        StopAllRoutines();
        wipe = StartRoutine(Wipe(Aside, repeat: false));
    }

    protected override void Start() =>
        (_rightWiperRotation, _leftWiperRotation) = (_rightWiper.LocalEuler, _leftWiper.LocalEuler);

    private IEnumerator Wipe(float angle, bool repeat)
    {
        var isClearing = angle == Aside;
        _rightWiperRotation.Z = _leftWiperRotation.Z = angle;
        _rightWiper.RotateTo(_rightWiperRotation, 1);
        _leftWiper.RotateTo(_leftWiperRotation, 1);
        if (_castle.Exists() && !_castle.IsPlaced)
            _castle.EnableInteraction(isClearing);
        Wiping?.Invoke(isClearing);
        yield return Wait.Seconds(2.5f);

        wipe = isClearing && repeat ? StartRoutine(Wipe(0, repeat)) : null;
    }
}
