namespace Oddments.Core.Speech;

/// <summary>The speech cloud of a character in the scene. It types a narrative, or reveals it in time with its voice.</summary>
public sealed class NarrativeCloud : Component, INarrativeCloud
{
    public required NarrativeCloudTouchToType _narrativeCloudTouchToType;
    public required NarrativeCloud_Scrollable _narrativeCloudScrollable;

    private INarrativeCloud? _currentNarrative;

    private static readonly HashSet<NarrativeCloud> Shown = [];

    // Tells the end of one speech that the cloud has meanwhile been given the next.
    private int shows;

    /// <summary>Whether a cloud in the scene is speaking, for what must keep still meanwhile, as the HUD's cards.</summary>
    public static bool IsAnyShown
    {
        get
        {
            foreach (var cloud in Shown)
                if (cloud.IsActiveAndEnabled)
                    return true;
            return false;
        }
    }

    public bool IsWaitingForTap => _currentNarrative?.IsWaitingForTap == true;

    public void Show(Narrative narrative, NarrativeClosedDelegate? closedCallback = null)
    {
        var kind = Begin(narrative);
        var show = shows;
        kind.Show(
            narrative,
            () =>
            {
                SoundManager.ResetToOriginBgMusicVolume();
                closedCallback?.Invoke();
                if (show == shows)
                    Node.SetActive(false);
            }
        );
    }

    public IEnumerator ShowWaitForClose(Narrative narrative)
    {
        var kind = Begin(narrative);
        var show = shows;
        yield return kind.ShowWaitForClose(narrative);
        End(show);
    }

    public void OverallColliderClicked() => _currentNarrative?.OverallColliderClicked();

    /// <summary>Closes at once. Only a voiced speech reports such a close to its callback.</summary>
    public void CloseNarrative()
    {
        var show = shows;
        _currentNarrative?.CloseNarrative();
        End(show);
    }

    /// <summary>What the cloud fills, in the terms of its marker, which it is built on.</summary>
    internal Rect area;

    private Vector3? home;

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    protected override void OnDestroy() => Shown.Remove(this);

    private INarrativeCloud Begin(Narrative narrative)
    {
        shows++;
        Node.SetActive(true);
        KeepClearOfHud();
        CloseNarratives();
        SoundManager.ReduceLocationBgMusicVolumeForDialogs();
        if (narrative.VoiceOver is null)
            return _currentNarrative = _narrativeCloudTouchToType;

        _narrativeCloudScrollable.SetUpClouds(_narrativeCloudTouchToType);
        _narrativeCloudScrollable.Node.SetActive(true);
        return _currentNarrative = _narrativeCloudScrollable;
    }

    /// <summary>Moves down or aside from where its marker puts it, as little as takes it clear of the HUD's controls.</summary>
    private void KeepClearOfHud()
    {
        home ??= Node.LocalPosition;
        Node.LocalPosition = home.Value;
        if (Node.Parent is not { } marker || area.IsEmpty)
            return;
        var shift = HudClearance.ShiftClear(Rect.Between(marker.ToWorld(area.Min), marker.ToWorld(area.Max)));
        if (shift != Vector2.Zero)
            Node.Position += shift.WithZ(0);
    }

    private void CloseNarratives()
    {
        _narrativeCloudTouchToType.Node.SetActive(false);
        _narrativeCloudScrollable.Node.SetActive(false);
        _narrativeCloudScrollable.TurnOffVoiceOverSource();
    }

    private void End(int show)
    {
        if (show != shows || !Node.IsActive)
            return;
        SoundManager.ResetToOriginBgMusicVolume();
        Node.SetActive(false);
    }
}
