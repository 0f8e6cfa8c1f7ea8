namespace Oddments.Locations.SabRoom;

/// <summary>Sab on his charger, whose three lights fill up as the room is put in order.</summary>
public sealed class SabControl : Component
{
    private const int FindsPerLight = 3;
    private const float ProgressStep = 0.6f;
    private const float FullChargeStep = 0.4f;
    private const int FullChargeCycles = 4;

    public required Rig _sab;
    public required ItemDefClick _sabClickCatcher;
    public required NarrativeCloud _sabCloud;
    public required Location _location;
    public required Node _sabEnergy;
    public required SpriteRenderer _redLight;
    public required SpriteRenderer _yellowLight;
    public required SpriteRenderer _greenLight;
    public required SpriteRenderer _wireOn;
    public required SpriteRenderer _wireOff;
    public required AudioClip _energyFullCharged;
    public required AudioClip _sabMoveSound;
    public Action? OnClueComplete;

    private bool _clueEnabled;
    private int _index;
    private Routine? _energyAnimation;

    private enum SabAnimNames
    {
        no_battary,
        wake_up,
        wake_up_idle,
    }

    private Node[] Lights => field ??= [_redLight.Node, _yellowLight.Node, _greenLight.Node];

    public void EnableClue()
    {
        _sabClickCatcher.EnableInteraction(true);
        StartRoutine(ShowFullCharge());
        _energyAnimation?.Stop();
        _clueEnabled = true;
    }

    public void OnSabClicked()
    {
        if (!_clueEnabled)
            return;
        _sabEnergy.SetActive(false);
        _sabClickCatcher.disableInteractionAtFinish = true;
        _sabClickCatcher.EnableInteraction(false);
        _wireOn.Node.SetActive(false);
        _wireOff.Node.SetActive(true);
        SoundManager.PlaySound(_sabMoveSound);
        StartRoutine(WakeUp());
    }

    protected override void Start()
    {
        foreach (var findable in _location.findableItems)
            findable.OnItemFound += (_, _) => _index++;
        _sabClickCatcher.OnActionFinishedCallback += OnSabClicked;
        if (!_clueEnabled)
            _energyAnimation = StartRoutine(ShowProgress());
    }

    /// <summary>The light that is being earned blinks, and the one before it stays on.</summary>
    private IEnumerator ShowProgress()
    {
        var pause = Wait.Seconds(ProgressStep);
        SwitchLights(false);
        while (_index / FindsPerLight is var level && level < Lights.Length)
        {
            if (level > 0)
                Lights[level - 1].SetActive(true);
            Lights[level].SetActive(true);
            yield return pause;
            Lights[level].SetActive(false);
            yield return pause;
        }
    }

    private IEnumerator ShowFullCharge()
    {
        SoundManager.PlaySound(_energyFullCharged);
        _redLight.Color = _yellowLight.Color = _greenLight.Color;
        for (var cycle = 0; cycle < FullChargeCycles; cycle++)
        {
            SwitchLights(false);
            foreach (var light in Lights)
            {
                light.SetActive(true);
                yield return Wait.Seconds(FullChargeStep);
            }
        }
    }

    private IEnumerator WakeUp()
    {
        yield return _sab.Play(nameof(SabAnimNames.wake_up));
        _sab.Play(nameof(SabAnimNames.wake_up_idle), loop: true);
        var lines = _location.LocText<TextData_SabRoom>().SabAndZIdozConversation.ConvertToNarrative();
        yield return _location.MakeConversation(_sabCloud, isZidozSpeaksFirst: true, OnClueComplete, lines);
    }

    private void SwitchLights(bool on)
    {
        foreach (var light in Lights)
            light.SetActive(on);
    }
}
