namespace Oddments.Locations.Xmas_Letter;

/// <summary>
/// The board game's die: a swipe rolls it, tumbling in a hop. It is an old loaded die from Dad's lost property and
/// always comes up in the same order.
/// </summary>
public sealed class BarretteDiceControl : Component
{
    private const int MostFaceIndex = 5;

    public required FrameSpriteAnimation diceAnim;
    public required ItemDefSwipe swiper;
    public SoundInfo? diceSound;
    public Vector2 diceAnimStartPos;
    public int swipeCounter;

    /// <summary>Raised when the die lies still, with the face index it shows.</summary>
    public Action<int>? OnRolled;

    protected override void Start()
    {
        diceAnimStartPos = diceAnim.Node.LocalPosition.XY();
        diceAnim.Node.SetActive(false);
    }

    public void OnDiceSwiped()
    {
        var d = float.Lerp(0.95f, 1.05f, Random.Shared.NextSingle());
        diceAnim.Node.SetActive(true);
        swiper.Node.SetActive(false);
        swipeCounter++;
        diceAnim
            .Node.RotateLocalBy(720, 0.96f * d)
            .Eased(Ease.OutSine)
            .Then(() =>
            {
                if (swipeCounter > MostFaceIndex)
                    swipeCounter = 0;
            });
        var height = float.Lerp(1.9f, 2.2f, Random.Shared.NextSingle());
        diceAnim
            .Node.JumpLocal(diceAnimStartPos.WithZ(0), height, d)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                diceAnim.Node.SetActive(false);
                swiper.Node.SetActive(true);
                diceAnim.Node.LocalRotation = 0;
                swiper.Node.Get<SpriteRenderer>().Sprite = diceAnim.frames[swipeCounter];
                SoundManager.PlaySound(diceSound);
                OnRolled?.Invoke(swipeCounter);
            });
    }
}
