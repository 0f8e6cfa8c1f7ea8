namespace Oddments.Locations.Escape;

/// <summary>A pipe that drips every second and a half; a cup put under it fills a third at a drop.</summary>
public sealed class WaterDropAnimPrison : Component
{
    public required SpriteRenderer _waterDrop;

    /// <summary>The local y where a drop ends.</summary>
    public float _targetYPos;
    public AudioClip? _sparkSound;
    public required ItemDefDrag _cup;
    public required CupFillingControl _fillAnimControl;

    private bool _stopAnim;

    public void StopAnim()
    {
        _stopAnim = true;
        _waterDrop.Node.SetActive(false);
        StopAllRoutines();
    }

    protected override void Start() => StartRoutine(Drip());

    private IEnumerator Drip()
    {
        var start = _waterDrop.Node.Position;
        while (!_stopAnim)
        {
            yield return Wait.Seconds(1.5f);
            _waterDrop.Node.Position = start;
            _waterDrop.Node.SetActive(true);
            yield return _waterDrop.Node.MoveLocalY(_targetYPos, 0.6f).Eased(Ease.Linear);
            _waterDrop.Node.SetActive(false);
            SoundManager.PlaySound(_sparkSound, 1);
            if (_cup.IsPlaced)
                _fillAnimControl.Fill();
        }
    }
}
