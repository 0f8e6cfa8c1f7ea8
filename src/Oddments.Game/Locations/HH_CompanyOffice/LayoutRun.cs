namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>
/// The clue: the little night train runs round the office's model layout and stops in the cutting behind the
/// farm, and Grandpa works out where the real one was stopped.
/// </summary>
public sealed class LayoutRun : Component
{
    public required LastItem_HH_CompanyOffice _clue;
    public required LocHH_CompanyOffice _location;
    public required Node _train;
    public Vector3[] _route = [];
    public float _time = 4;
    public SoundPlayActionUtility? _sound;
    public Node? _farmLamp;

    public bool HasStopped { get; private set; }

    public void Run()
    {
        _train.SetActive(true);
        _sound?.PlayClip();
        _train.FollowPath(_route, _time).Eased(Ease.InOutSine).Then(Stopped);
    }

    private void Stopped()
    {
        HasStopped = true;
        _sound?.StopClip();
        _farmLamp?.SetActive(true);
        StartRoutine(Speak());
    }

    private IEnumerator Speak()
    {
        foreach (var line in _location.LocText<TextData_HH_CompanyOffice>().ClueSpeech.ConvertToNarrative())
            yield return _location.ShowCurrentNarrativeWaiting(line, false);
        _clue.Complete();
    }
}
