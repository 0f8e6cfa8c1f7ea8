namespace Oddments.Locations.LittleSheriff;

/// <summary>
/// The water-ring toy: each press of a button pushes the balls above it away from its bubbles, more strongly the
/// nearer they are. The basket opens when the ball marked 0 is the first to land in it.
/// </summary>
public sealed class WaterBallsControl : Component
{
    // Below this length a direction has none.
    private const float Tiny = 0.00001f;

    /// <summary>How long the basket waits for a tap after the win before it is taken by itself.</summary>
    public const float BasketGivenUpAfter = 1.5f;

    public required MiniGame _miniGame;
    public required WaterBall[] _balls;
    public required WaterBallButtons[] _buttons;
    public float _forceMagnitude;
    public float _forceForDopArea;
    public required ItemDefClick FF_Basket;
    private List<WaterBall> _basketPlaceOrder = [];

    public IReadOnlyList<WaterBall> BasketPlaceOrder => _basketPlaceOrder;

    protected override void Start()
    {
        foreach (var button in _buttons)
            button.OnActionFinishedCallback += () => RegisterOnButtonClickerd(button);
        foreach (var ball in _balls)
            ball.OnBasketEntered += () =>
            {
                _basketPlaceOrder.Add(ball);
                CheckForWin();
            };
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_LittleSheriff>().WaterBasketMiniGame.ConvertToNarrative()
        );
    }

    public void RegisterOnButtonClickerd(WaterBallButtons button)
    {
        foreach (var ball in _balls)
        {
            var position = ball.Node.Position.XY();
            if (!button.IsBallInsideForceArea(position) || ball.IsInsideBasket)
                continue;
            if (ball.IsInDopForceArea)
                ball.AddForce(Push(button.CalculateVectorDirectionFromUpByPosition(position), _forceForDopArea));
            ball.AddForce(Push(button.CalculateVectorDirectionFromStartByPosition(position), _forceMagnitude));
        }
    }

    /// <summary>Away from the bubbles, at full strength within a unit of them and weaker further off.</summary>
    public static Vector2 Push(Vector2 away, float cap)
    {
        var distance = away.Length();
        return distance > Tiny ? away / distance * Math.Clamp(cap / distance, 0, cap) : Vector2.Zero;
    }

    public void CheckForWin()
    {
        for (var i = 0; i < _basketPlaceOrder.Count; i++)
            if (_basketPlaceOrder[i].Id != i)
                return;
        Win();
    }

    /// <summary>The basket may be taken; the game is over, so its skip is withdrawn.</summary>
    public void Win()
    {
        if (!_miniGame.MarkSolved())
            return;
        FF_Basket.EnableInteraction(true);
        _miniGame.CompleteMiniGame();
        GiveUpTheBasket();
    }

    public void Skip()
    {
        foreach (var ball in _balls)
            ball.Node.SetActive(false);
        FF_Basket.sr.Enabled = true;
        FF_Basket.EnableInteraction(true);
        _miniGame.CompleteMiniGame();
        GiveUpTheBasket();
    }

    /// <summary>
    /// Once the game is over the basket is taken, by the player's tap or a moment later by itself, and taking it
    /// closes the toy: a solved game is not left open with nothing more to do.
    /// </summary>
    private void GiveUpTheBasket() =>
        Tween
            .Delay(this, BasketGivenUpAfter)
            .Then(() =>
            {
                if (FF_Basket.IsInteractionEnabled())
                    FF_Basket.clicked();
            });

    public void Restart()
    {
        foreach (var ball in _balls)
            ball.ResetBall();
        _basketPlaceOrder = [];
    }
}
