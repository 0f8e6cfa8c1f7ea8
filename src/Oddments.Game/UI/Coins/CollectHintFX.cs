/*
 * Runs the coin effect as one routine. StartShowFX stores the callbacks, places the target and
 * starts Show, which raises the big coin, waits for a tap and hands over to Flight. Flight sends
 * the big coin and its copies to the target through Fly and reports each landing to OnHintAdded.
 * When the sparkles have died out, Show calls OnFXFinished and destroys the node, so an instance
 * plays once.
 */
namespace Oddments.UI.Coins;

/// <summary>A big coin springs up with the amount won; after a tap, a stream of coins flies to the counter.</summary>
public sealed class CollectHintFX : Component
{
    public const float TEX_FADE_DURATION = 0.7f;
    public const float ICON_MOVE_UP_DURATION = 1.5f;

    /// <summary>
    /// The big coin flies too, so as many as 13 icons can be in the air.
    /// </summary>
    private const int MostCopies = 12;
    private const float FlightDuration = 1.4f;
    private const float FlightStagger = 0.1f;
    private const float RiseFromY = -5;
    private const float FlightSparkleRate = 140;

    public required Node canvasBlocker;
    public required Renderer darkBg;
    public required Image hintSR;

    /// <summary>Where the coins fly, and the scale they arrive with.</summary>
    public required Node coinsIconMoveTarget;

    public required Label resourceCountText;
    public required Label tapText;
    public required SoundInfo collectCoinsSound;
    public required ParticleEmitter particles;
    public required Func<float, float> scaleHintCurve;
    public float darkBgTransparency = 0.75f;

    /// <summary>
    /// Set by injection, and needed by the time StartShowFX reads the counter's position.
    /// </summary>
    private TopUIPanelCollectFXTargetPositions _targetsContainer = null!;
    private Action<int, int>? OnHintAdded;
    private Action? OnFXFinished;

    private Label[] Labels => [resourceCountText, tapText];

    [Inject]
    public void Construct(TopUIPanelCollectFXTargetPositions targetsContainer) => _targetsContainer = targetsContainer;

    /// <param name="onHintAdded">Gets the whole amount, and how much of it has landed.</param>
    public void StartShowFX(
        int addedHintsCount,
        ResourceType resourceType,
        Action<int, int>? onHintAdded,
        Action? onFXFinished
    )
    {
        // Checked before anything is changed, as the one target known here is the coin counter.
        ArgumentOutOfRangeException.ThrowIfNotEqual(resourceType, ResourceType.Coins);
        (OnHintAdded, OnFXFinished) = (onHintAdded, onFXFinished);
        coinsIconMoveTarget.Position = _targetsContainer.CoinTarget.Node.Position;
        Node.SetActive(true);

        // The tap label takes over the amount's colour as well; both start transparent and are
        // faded in by Show.
        tapText.Color = resourceCountText.Color = resourceCountText.Color.WithAlpha(0);
        resourceCountText.Text = $"+{addedHintsCount}";
        // Reports that nothing has landed yet, which lets the counter take its starting value
        // before the coin rises.
        OnHintAdded?.Invoke(addedHintsCount, 0);
        StartRoutine(Show(addedHintsCount));
    }

    private IEnumerator Show(int amount)
    {
        var iconTR = hintSR.Node;
        var restingY = iconTR.Position.Y;
        // The place from the layout is kept as the end of the rise, and the coin is put at the
        // starting height before the first wait.
        iconTR.Position = iconTR.Position.WithY(RiseFromY);
        darkBg.Color = Color.Clear;
        darkBg.FadeTo(darkBgTransparency, 0.4f);
        yield return iconTR.MoveY(restingY, ICON_MOVE_UP_DURATION).Eased(Ease.OutBack, 1.2f);
        yield return null;

        resourceCountText.FadeTo(1, TEX_FADE_DURATION);
        foreach (var label in Labels)
            label.Node.ScaleTo(1.1f * label.Node.LocalScale.X, 0.65f).Eased(Ease.Linear).Yoyo();
        yield return Wait.Seconds(0.3f);

        tapText.FadeTo(1, TEX_FADE_DURATION);
        // Waiting starts as the prompt begins to fade in, so a tap counts before the prompt is
        // fully visible.
        yield return Wait.Until(() => Pointer.IsDown);

        SoundManager.PlaySound(collectCoinsSound);
        darkBg.FadeTo(0, TEX_FADE_DURATION).After(TEX_FADE_DURATION);
        foreach (var label in Labels)
        {
            // Ends the pulse and any unfinished fade in, which would otherwise work against the
            // fade out.
            label.Node.KillTweens();
            label.KillTweens();
            label.FadeTo(0, TEX_FADE_DURATION);
        }
        particles.Rate = FlightSparkleRate;
        yield return Flight(amount);

        canvasBlocker.SetActive(false);
        particles.Stop();
        // Destroying the node at once would cut off sparkles already emitted, so the longest
        // lifetime is waited out.
        yield return Wait.Seconds(particles.Style.Lifetime.Max);

        OnFXFinished?.Invoke();
        Node.Destroy();
    }

    private IEnumerator Flight(int amount)
    {
        // The big coin comes first and counts as one: an amount of 1 makes no copies, 5 makes
        // four, and 500 stops at twelve.
        Image[] icons = [hintSR, .. Enumerable.Range(0, Math.Clamp(amount - 1, 0, MostCopies)).Select(CopyOfCoin)];
        foreach (var (i, icon) in icons.Index())
        {
            // Up to 12, each icon stands for one coin. Beyond that the amount is spread over the
            // copies: for 500, the big coin reports 0, the first copy 500 * 1 / 12 = 41 and the
            // twelfth 500.
            var landed = amount <= MostCopies ? i + 1 : amount * i / MostCopies;
            Fly(icon, i * FlightStagger, () => OnHintAdded?.Invoke(amount, landed));
        }
        // The last icon starts latest: 13 icons take 12 * 0.1 + 1.4 = 2.6 seconds.
        yield return Wait.Seconds((icons.Length - 1) * FlightStagger + FlightDuration);
        // Reports the full amount once more, so the total is reached whether or not the last
        // landing has been reported by now.
        OnHintAdded?.Invoke(amount, amount);
    }

    /// <summary>
    /// Adds a copy beside the big coin, under the same parent, so that the same local position puts
    /// it in the same place. It stays transparent until Fly fades it in at the end of its delay,
    /// which hides the waiting copies.
    /// </summary>
    private Image CopyOfCoin(int k)
    {
        var copy = hintSR.Node.Parent!.AddChild(Image.Build(hintSR.Node.Get<Drawn>().Part)).Get<Image>();
        copy.Node.LocalPosition = hintSR.Node.LocalPosition;
        (copy.Alpha, copy.SortingOrder) = (0, hintSR.SortingOrder + k);
        return copy;
    }

    private void Fly(Image icon, float delay, Action onLanded)
    {
        var (from, to) = (icon.Node.Position, coinsIconMoveTarget.Position);
        var rise = to.Y - from.Y;
        // Both control points lie left of the start, so a coin sets off to the left before it
        // turns to the target.
        Vector3[] curve = [new(from.X - 1.2f, 0.3f * rise, 0), new(from.X - 0.7f, 0.7f * rise, 0), to];
        icon.Node.FollowPath(curve, FlightDuration, PathShape.Bezier).Eased(Ease.InOutSine).After(delay);
        icon.FadeTo(1, 0.035f).After(delay);
        // The landing hangs on this tween, which has the same delay and duration as the path, so
        // it is reported as the coin arrives.
        icon.Node.ScaleTo(coinsIconMoveTarget.LocalScale, FlightDuration)
            .Eased(scaleHintCurve)
            .After(delay)
            .Then(() =>
            {
                onLanded();
                icon.FadeTo(0, 0.4f).Then(() => PutAway(icon.Node));
            });
    }

    // The sparkles ride on the first coin, and stay behind when it goes.
    private static void PutAway(Node icon)
    {
        // The children are copied to a list first, because reparenting takes them away from the
        // icon during the loop.
        foreach (var child in icon.Children.ToList())
            child.SetParent(icon.Parent);
        icon.SetActive(false);
    }
}
