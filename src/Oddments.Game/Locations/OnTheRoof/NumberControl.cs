namespace Oddments.Locations.OnTheRoof;

/// <summary>
/// Chalk put to the wall draws a number stroke by stroke: each stroke's mask grows along its length, and the chalk
/// rides on the growing tip. The number can be taken only once it is whole.
/// </summary>
public sealed class NumberControl : Component
{
    private const float StrokeShareOfSound = 0.55f;
    private const float PauseBetweenStrokes = 0.2f;

    public required Node chalkToDraw;
    public required Node[] numMasks;
    public required float[] maskTargetScales;
    public required ItemDefClick numberCollect;
    public SoundInfo? chalkSound;
    public Node? currentChalkPos;
    public bool isDrawing;

    protected override void Start()
    {
        numberCollect.Node.SetActive(false);
        chalkToDraw.SetActive(false);
        foreach (var mask in numMasks)
            mask.LocalScale = new Vector3(mask.LocalScale.X, 0, 1);
    }

    public void OnChalkPlaced() => StartRoutine(DrawNumber());

    public IEnumerator DrawNumber()
    {
        isDrawing = true;
        numberCollect.Node.SetActive(true);
        chalkToDraw.SetActive(true);
        var strokeTime = StrokeShareOfSound * (chalkSound?.clip?.Length ?? 1);
        for (var i = 0; i < numMasks.Length; i++)
        {
            SoundManager.PlaySound(chalkSound);
            currentChalkPos = numMasks[i].Children[0];
            yield return numMasks[i].ScaleY(maskTargetScales[i], strokeTime).Eased(Ease.Linear);
            yield return Wait.Seconds(PauseBetweenStrokes);
        }
        numberCollect.EnableInteraction(true);
        chalkToDraw.SetActive(false);
        isDrawing = false;
    }

    protected override void Update()
    {
        if (isDrawing && currentChalkPos is not null)
        {
            var tip = currentChalkPos.Position;
            chalkToDraw.Position = new Vector3(tip.X, tip.Y, 0);
        }
    }
}
