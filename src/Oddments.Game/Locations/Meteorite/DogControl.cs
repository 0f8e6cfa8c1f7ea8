/*
 * Drives the dog and the fire by the shed. Start sets the opening state and sends the dog to and
 * fro. Placing the extinguisher plays the spray and, at its end, sets isFireExtinguished, the flag
 * that lets the key be placed. OnKeysPlaced then swaps the doors and stands the dog still at the
 * end of its run; it uses the scale that Start saves, so Start must have run before it.
 */
namespace Oddments.Locations.Meteorite;

/// <summary>Biscuit runs to and fro until the fire is out and the shed is open.</summary>
public sealed class DogControl : Component
{
    private const string WALK = "walk";
    private const string IDLE = "idle";
    private const string SPRAY = "animation";

    public required ItemDefDrag key;
    public required Rig smokeAnimation;
    public required Node fireExtStatic;
    public required SpriteRenderer fire;
    public required Rig dogAnim;
    public required ItemDefClick dogFind;
    public required Node doorOpened;
    public required Node doorClosed;
    public required Vector2 dogStartPos;
    public required Vector2 dogEndPos;
    public required SoundInfo fireExtSound;

    /// <summary>Seconds for each leg of the run.</summary>
    public float dur = 0.7f;

    private int scaleSign;
    private float dogOriginScale;
    private bool isFireExtinguished;

    private Node Dog => dogAnim.Node;

    public void OnFireExtinguisherPlaced() => StartRoutine(Extinguish());

    public void RestoreExtinguished()
    {
        fire.Color = Color.White.WithAlpha(0);
        isFireExtinguished = true;
    }

    public void OnKeysPlaced()
    {
        doorClosed.SetActive(false);
        doorOpened.SetActive(true);
        // The run must be stopped first, or it would go on moving the dog away from the spot set
        // below.
        Dog.KillTweens();
        Dog.LocalPosition = dogEndPos.WithZ(0);
        Dog.LocalScale = new(dogOriginScale);
        dogFind.Node.SetActive(true);
        dogAnim.Play(IDLE, loop: true);
    }

    protected override void Start()
    {
        dogAnim.Play(WALK, loop: true);
        // Saved before Face first writes the scale, which it can make negative.
        dogOriginScale = Dog.LocalScale.X;
        Face(1);
        Dog.LocalPosition = dogStartPos.WithZ(0);
        // At each turn the sign flips, 1 to -1 and back, which mirrors the dog on X for the way
        // back.
        Dog.MoveLocal(dogEndPos, dur).Eased(Ease.Linear).Yoyo().OnLoop(() => Face(-scaleSign));

        // Read at each try to place the key, so the key is refused until the spray has ended.
        key.AdditionalConditionForPlacing += () => isFireExtinguished;
        doorClosed.SetActive(true);
        doorOpened.SetActive(false);
        fireExtStatic.SetActive(false);
        fire.Color = Color.White;
    }

    private void Face(int sign)
    {
        scaleSign = sign;
        Dog.LocalScale = new(dogOriginScale * scaleSign, dogOriginScale, 1);
    }

    private IEnumerator Extinguish()
    {
        fireExtStatic.SetActive(true);
        var spray = smokeAnimation.Play(SPRAY);
        fire.FadeTo(0, spray.Duration);
        var hiss = SoundManager.PlaySound(fireExtSound);
        yield return spray;

        hiss?.Stop();
        fireExtStatic.SetActive(false);
        isFireExtinguished = true;
    }
}
