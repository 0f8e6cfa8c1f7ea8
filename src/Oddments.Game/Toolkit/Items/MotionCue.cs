namespace Oddments.Toolkit.Items;

public enum DeviceMotion
{
    Tilt,
    Shake,
}

/// <summary>
/// While its node is active, pins up a card with the keys that stand in for tilting or shaking. Tilt and shake items
/// bring their own; add one beside any script that reads the <see cref="Accelerometer"/> itself.
/// </summary>
public sealed class MotionCue : Component
{
    private const float FadeTime = 0.25f;

    public required DeviceMotion motion;

    /// <summary>Whether the motion does anything just now.</summary>
    public Func<bool> isLive = () => true;

    /// <summary>Pinned in the other top corner from its usual one, which has something to tap or see.</summary>
    public bool isAcross;

    private DrawGroup? card;

    public bool IsShown => card?.Alpha > 0;

    protected override void Update()
    {
        var isWanted = isLive();
        if (isWanted)
            card ??= PinUp();
        card?.Alpha = Maths.MoveTowards(card.Alpha, isWanted ? 1 : 0, Time.Delta / FadeTime);
    }

    protected override void OnDisable()
    {
        card?.Node.Destroy();
        card = null;
    }

    private DrawGroup PinUp()
    {
        // At the top of the scene, where neither the item's moves nor the camera's reach it, and under every canvas.
        var cards = Node.Scene!.Add(Drawing.Load("ui/motion-cues.svg").Build());
        var (tilt, shake) = (cards.Find("tilt")!, cards.Find("shake")!);
        tilt.SetActive(motion == DeviceMotion.Tilt);
        shake.SetActive(motion == DeviceMotion.Shake);
        // Each card lies where the other would, moved across the top.
        if (isAcross)
            (tilt.Position, shake.Position) = (
                tilt.Position with
                {
                    X = shake.Position.X,
                },
                shake.Position with
                {
                    X = tilt.Position.X,
                }
            );
        cards.Find("tilt-sign")!.RotateLocalBy(24, 0.9f).Eased(Ease.InOutSine).Yoyo();
        cards.Find("shake-sign")!.RotateLocalBy(14, 0.16f).Eased(Ease.InOutSine).Yoyo();
        return cards.Add(
            new DrawGroup
            {
                IsInterface = true,
                SortingLayer = SortingLayers.Background,
                Alpha = 0,
            }
        );
    }
}
