namespace Oddments.Locations.Tram;

/// <summary>A luggage label that a tap turns by a quarter. Positions count clockwise from pointing up.</summary>
public sealed class LabelLock : Component
{
    private const int Positions = 4;

    public int initialRotation;
    public int rightRotation;

    public int currRotation { get; private set; }

    public void OnClick()
    {
        TurnTo((currRotation + 1) % Positions);
        LabelControl.Instance!.CheckState();
    }

    protected override void Start()
    {
        TurnTo(initialRotation);
        Node.Get<ItemDefClick>().OnActionFinishedCallback += OnClick;
    }

    private void TurnTo(int position)
    {
        currRotation = position;
        Node.Get<SpriteRenderer>().Sprite = LabelControl.Instance!._rotationSprites[position];
    }
}
