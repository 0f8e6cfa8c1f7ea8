namespace Oddments.Locations.WilsonsApartment;

/// <summary>
/// Wilson's television. Its channel buttons flick through the programmes; a counter in the corner of the screen runs
/// from 0 to 15 over and over, and the findable shows only while it reads 7. Sound plays only once the set is on.
/// </summary>
public sealed class TV_Control : Component
{
    public const float FlickerSeconds = 0.15f;
    public const int Shown = 7;
    public const int Values = 16;

    public required MiniGame _miniGame;
    public required Node[] _channels;
    public required Node _noSignalChannel;
    public required SoundPlayActionUtility _noSignalSound;
    public required SoundPlayActionUtility _tvNoise;
    public required Node _channelChangeScreen;
    public required Label _text;
    public required ItemDefClick FF_TV_Number;
    public float _waitTime = 0.6f;
    public bool _turnedOn;
    public int _channelIndex;

    private Routine? counting;

    /// <summary>What the counter reads now.</summary>
    public int Counter { get; private set; }

    public void TurnOn(bool on) => _turnedOn = on;

    public void MoveForward() => StartRoutine(ChangeChannel(+1));

    public void MoveBackward() => StartRoutine(ChangeChannel(-1));

    protected override void OnEnable()
    {
        counting = StartRoutine(Count());
        SetUpSound();
    }

    protected override void OnDisable()
    {
        counting?.Stop();
        counting = null;
    }

    private IEnumerator Count()
    {
        for (var value = 0; ; value = (value + 1) % Values)
        {
            Counter = value;
            _text.Text = $"{value}";
            // Once taken, it is on its way to the belt and no longer the screen's.
            if (FF_TV_Number.Exists() && FF_TV_Number.Node.TryGet<Findable>() is not { IsCurrentlyFound: true })
                FF_TV_Number.Node.SetActive(value == Shown);
            yield return Wait.Seconds(_waitTime);
        }
    }

    private IEnumerator ChangeChannel(int by)
    {
        _miniGame.EnableMiniGameInteraction(false);
        _channelChangeScreen.SetActive(true);
        yield return Wait.Seconds(FlickerSeconds);
        _channelChangeScreen.SetActive(false);
        _channels[_channelIndex].SetActive(false);
        _channelIndex = (_channelIndex + by + _channels.Length) % _channels.Length;
        _channels[_channelIndex].SetActive(true);
        SetUpSound();
        _miniGame.EnableMiniGameInteraction(true);
    }

    private void SetUpSound()
    {
        if (!_turnedOn)
            return;
        if (_channels[_channelIndex] == _noSignalChannel)
        {
            _tvNoise.StopClip();
            _noSignalSound.PlayClip();
        }
        else
        {
            _tvNoise.PlayClip();
            _noSignalSound.StopClip();
        }
    }
}
