namespace Oddments.Locations.Brann;

/// <summary>
/// Brann's lucky dice on the games board. Each swipe throws it in a hop and a spin and shows the face it lands on; only
/// the sixth throw leaves it lying still, on its one, to be taken.
/// </summary>
public sealed class DiceControl : Component
{
    public const int Throws = 6;

    public required FrameSpriteAnimation diceAnim;
    public required ItemDefClick diceCollect;
    public required ItemDefSwipe swiper;
    public SoundInfo? diceSound;
    public Vector2 diceAnimStartPos;
    public int swipeCounter;
    public float diceTimer;
    public bool isFinalSpriteSet;

    /// <summary>A pip for each throw, lit as the throw lands, so that the count can be seen.</summary>
    public Node[] throwMarks = [];

    private SpriteRenderer Rolling => diceAnim.Node.Get<SpriteRenderer>();

    protected override void Start()
    {
        diceAnimStartPos = diceAnim.Node.LocalPosition.XY();
        diceAnim.Node.SetActive(false);
    }

    /// <summary>The board was swiped: one throw.</summary>
    public void OnDiceSwiped()
    {
        var duration = Rng.Range(0.95f, 1.05f);
        var dice = diceAnim.Node;
        diceAnim.StartAnim();
        dice.SetActive(true);
        diceCollect.Node.SetActive(false);
        swiper.Node.SetActive(false);
        swipeCounter++;
        dice.RotateLocalBy(720, 0.96f * duration)
            .Eased(Ease.OutSine)
            .Then(() =>
            {
                if (swipeCounter <= Throws - 1)
                    return;
                diceAnim.frames = [diceAnim.frames[0]];
                diceAnim.Reset();
                Rolling.Sprite = diceAnim.frames[0];
                swiper.EnableInteraction(false);
                diceCollect.EnableInteraction(true);
            });
        (diceTimer, isFinalSpriteSet) = (0, false);
        dice.JumpLocal(diceAnimStartPos.WithZ(0), Rng.Range(1.9f, 2.2f), duration)
            .Eased(Ease.Linear)
            .OnUpdate(() =>
            {
                if (diceTimer / duration > 0.5f && !isFinalSpriteSet)
                    SettleFace();
                diceTimer += Time.Delta;
            })
            .Then(() =>
            {
                dice.SetActive(false);
                diceCollect.Node.SetActive(true);
                swiper.Node.SetActive(true);
                dice.LocalRotation = 0;
                SoundManager.PlaySound(diceSound);
                ShowThrows();
            });
    }

    /// <summary>Lights a pip for every throw so far.</summary>
    public void ShowThrows()
    {
        foreach (var (index, mark) in throwMarks.Index())
            if (index < swipeCounter && !mark.IsActive)
            {
                mark.SetActive(true);
                mark.LocalScale = Vector3.Zero;
                mark.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
            }
    }

    private void SettleFace()
    {
        isFinalSpriteSet = true;
        diceAnim.StopAnim();
        diceCollect.sr.Sprite = swipeCounter < diceAnim.frames.Length ? Rolling.Sprite : diceAnim.frames[0];
    }
}
