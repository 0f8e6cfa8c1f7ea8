namespace Oddments.Locations.Brann;

/// <summary>
/// The portal machine. Once all else is found it rises out of its crate and fires a beam at the ceiling; a mirror hung
/// in the beam bends it onto the yellow door, whose light blinks faster and faster until it flares and the portal
/// takes her.
/// </summary>
public sealed class LastItem_Brann : ItemClue
{
    private const int Blinks = 15;
    private const float CutSceneAt = 0.3f;

    public required BrannLocationCutScene cutScene;
    public required Node portalDevice;
    public required float portalDevTopPos;
    public required float portalDevDownPos;
    public required Node portalLight;
    public required Vector2 portalInterScale;
    public required Vector2 portalLightLargeScale;
    public required Node laser_1;
    public required Node laser_2;
    public required ItemDefDrag mirrorDrag;
    public bool isMirrorPlaced;
    public bool isReadyToStartCutScene;

    private Location loc = null!;

    private TextData_Brann Texts => loc.LocText<TextData_Brann>();

    public override void Initialize(Location location)
    {
        base.Initialize(location);
        loc = location;
        laser_1.SetActive(false);
        laser_2.SetActive(false);
        portalDevice.LocalPosition = new Vector3(portalDevice.LocalPosition.X, portalDevDownPos, 0);
        mirrorDrag.isDecoy = true;
        // Hung before the machine has risen, it says what it waits for, and how many finds are left before it rises.
        var early = mirrorDrag.Node.GetOrAdd<Refusal>();
        early.waitsOn = () => mirrorDrag.isDecoy ? portalDevice : null;
        void CountDown()
        {
            var left = location.Findables.Count(findable => !findable.IsFound);
            early.Says(
                RefusalKind.NotYet,
                Texts.mirrorWaitsForBeam.Map(text => text.Replace("{n}", $"{left}", StringComparison.Ordinal))
            );
        }
        CountDown();
        foreach (var findable in location.Findables)
        {
            findable.OnInitialized += CountDown;
            findable.OnItemFound += (_, _) => CountDown();
        }
    }

    // The base would raise the activation event; nothing here listens for it.
    public override void Activate() => StartRoutine(Sequence());

    /// <summary>The mirror was hung in the beam.</summary>
    public void OnMirrorPlaced()
    {
        isMirrorPlaced = true;
        laser_2.SetActive(true);
    }

    private IEnumerator Sequence()
    {
        yield return portalDevice.MoveLocalY(portalDevTopPos, 1).Eased(Ease.OutSine);
        laser_1.SetActive(true);
        yield return loc.ShowCurrentNarrativeWaiting(Texts.zidozClueStartText.ConvertToNarrative(), false);
        mirrorDrag.isDecoy = false;
        yield return Wait.Until(() => isMirrorPlaced);
        StartRoutine(BlinkPortalLight(() => isReadyToStartCutScene = true));
        yield return Wait.Until(() => isReadyToStartCutScene);
        cutScene.StartCutScene(() => CompleteClue(true));
    }

    /// <summary>Blinks ever faster as it swells, then flares and fades; the callback comes early in the fade.</summary>
    public IEnumerator BlinkPortalLight(Action onReadyToStartCutScene)
    {
        portalLight.ScaleTo(portalInterScale, 2);
        for (var i = 0; i < Blinks; i++)
        {
            portalLight.SetActive(i % 2 == 0);
            var left = 1 - i / (float)(Blinks - 1);
            yield return Wait.Seconds(left * left * 0.23f + 0.07f);
        }
        portalLight.KillTweens();
        var sprite = portalLight.Get<Renderer>();
        portalLight.ScaleTo(portalLightLargeScale, 1.1f).Eased(Ease.OutSine);
        var timer = 0f;
        var fired = false;
        yield return sprite
            .FadeTo(0, 0.77f)
            .After(0.33f)
            .Eased(Ease.Linear)
            .OnUpdate(() =>
            {
                if (timer / 1.1f > CutSceneAt && !fired)
                {
                    fired = true;
                    onReadyToStartCutScene();
                }
                timer += Time.Delta;
            });
    }
}
