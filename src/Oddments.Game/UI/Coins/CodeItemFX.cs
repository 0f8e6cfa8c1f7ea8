/*
 * Plays the reveal of a found code. showFX prepares the scene and starts the Reveal routine, which
 * puts the copy where the original lies and then tweens it to its own pose while the veil darkens
 * and the burn value runs from 0 to 1. After that the copy pulses, the click catcher comes on, and
 * the callback follows 2.3 seconds later. The final pose is read from codeItemTr itself, so it
 * must still be in place when showFX is called.
 */
namespace Oddments.UI.Coins;

/// <summary>Lifts a code found in the scene into a large, glowing copy over a dark veil.</summary>
public sealed class CodeItemFX : Component
{
    public const string BURN_FX_PROP = "_T";

    private const float GrowDuration = 2.4f;
    private const float FadeDuration = 0.72f;
    private const float PulseDuration = 0.6f;
    private const float CatcherLift = 29;

    /// <summary>The item where it lies in the scene.</summary>
    public required SpriteRenderer originCI;

    /// <summary>The copy, posed as it ends up. Unless it has a material, it gets the burning one.</summary>
    public required Node codeItemTr;

    public required Renderer darkBg;
    public required float darkBgTransparency;
    public required ClickCatcher clickCatcher;
    public Node[] objectToDisable = [];
    public AudioClip? showEffectSound;

    public void showFX(Action? onFXFinished)
    {
        Node.SetActive(true);
        clickCatcher.Node.SetActive(false).Position -= new Vector3(0, 0, CatcherLift);
        foreach (var node in objectToDisable)
            node.SetActive(false);
        SoundManager.PlaySound(showEffectSound);
        StartRoutine(Reveal(onFXFinished));
    }

    private IEnumerator Reveal(Action? onFXFinished)
    {
        var copy = codeItemTr.Get<SpriteRenderer>();
        // Kept before the copy is moved onto the original, because these are the values the tweens
        // below bring it back to.
        var (scale, position) = (codeItemTr.LocalScale, codeItemTr.LocalPosition);
        originCI.Node.SetParent(codeItemTr.Parent);
        originCI.Node.SetActive(false);
        // Matches the two widths on screen: an original 1 unit wide and a copy 4 units wide
        // multiply the copy's scale by 0.25.
        codeItemTr.LocalScale *= originCI.Bounds.Width / copy.Bounds.Width;
        (codeItemTr.Position, codeItemTr.Rotation) = (originCI.Node.Position, originCI.Node.Rotation);

        darkBg.Color = Color.Clear;
        darkBg.FadeTo(darkBgTransparency, FadeDuration);
        copy.Material ??= Material.Load("Burn");
        copy.Material.SetFloat(BURN_FX_PROP, 0);
        copy.TweenMaterial(BURN_FX_PROP, 1, FadeDuration);
        codeItemTr.MoveLocal(position, GrowDuration).Eased(Ease.OutSine);
        codeItemTr.RotateTo(0, GrowDuration);
        // The routine waits on this tween alone; the move and the turn started above it take the
        // same time.
        yield return codeItemTr.ScaleTo(scale, GrowDuration);
        yield return null;

        copy.TweenMaterial(BURN_FX_PROP, 0.6f, PulseDuration).Eased(Ease.Linear).Yoyo();
        codeItemTr.ScaleTo(scale * 0.94f, PulseDuration).Eased(Ease.Linear).Yoyo();
        // Off since showFX, so it takes no clicks while the copy is still growing.
        clickCatcher.Node.SetActive(true);
        yield return Wait.Seconds(2.3f);
        onFXFinished?.Invoke();
    }
}
