/*
 * Holds two small pieces of state that meet at the battery. Each snip of the scissors raises a
 * counter: the first drops one rope, the second announces the battery and drops the other, after
 * which the full bag gives way to the one on the ground. The red button toggles a flag, and
 * UpdateRedButton derives sprite, horn, sound and shaking from that flag and the battery flag:
 * tune with both, crackle with the button alone, silence otherwise.
 */
namespace Oddments.Locations.ThePortal;

/// <summary>A loudspeaker that only crackles until it has its battery, and the bag on two ropes in which that is kept.</summary>
public sealed class LoudspeakerControl : Component
{
    public required ItemDefDrag scissors;
    public required Node rope_1;
    public required Node rope_2;
    public required Node ropeTarget_1;
    public required Node ropeTarget_2;
    public float dropSpeed = 5;
    public required Node bagFull;
    public required Node bagGround;
    public required ClickCatcher redButtonClicker;
    public required SpriteRenderer redButton;
    public required SoundInfo workingLoudspeakerSound;
    public required SoundInfo glitchSound;
    public required Sprite redBtnPressed;
    public required Sprite redBtnDefault;
    public required Node loudspeakerOnTr;
    public required Node loudspeakerOffTr;
    public float shakeTurnDur = 0.3f;
    public float shakeAngle = 5;
    public SceneEvent OnGreenBatteryAppeared = new();

    private int scissorPlacedCounter;
    private bool isRedButtonPressed;
    private bool isGreenBatteryPlaced;
    private SoundHandle? loudspeakerAudio;
    private Tween? shakingTween;

    private bool IsPlaying => isRedButtonPressed && isGreenBatteryPlaced;

    public void OnRedButtonClicked()
    {
        isRedButtonPressed = !isRedButtonPressed;
        UpdateRedButton();
    }

    /// <summary>
    /// The button pops out as the battery goes in, which ends any crackle, so the next click is a
    /// press and starts the tune.
    /// </summary>
    public void OnGreenBatteryPlaced()
    {
        (isRedButtonPressed, isGreenBatteryPlaced) = (false, true);
        UpdateRedButton();
    }

    public void OnSoundCollected()
    {
        redButtonClicker.EnableInteraction(false);
        shakingTween?.Inverted();
        loudspeakerAudio?.Stop();
    }

    public void OnScissorsPlacedRope_1()
    {
        scissorPlacedCounter++;
        if (scissorPlacedCounter == 1)
            DropRope(rope_1, ropeTarget_1, isSecondRope: false);
        else if (scissorPlacedCounter == 2)
        {
            // Raised as the second rope starts to fall, not when it lands; the template completes
            // its cut-down step on this.
            OnGreenBatteryAppeared.Raise();
            DropRope(rope_2, ropeTarget_2, isSecondRope: true);
        }
    }

    protected override void Start()
    {
        bagFull.SetActive(true);
        bagGround.SetActive(false);
        UpdateRedButton();
    }

    private void UpdateRedButton()
    {
        redButton.Sprite = isRedButtonPressed ? redBtnPressed : redBtnDefault;
        loudspeakerOnTr.SetActive(IsPlaying);
        loudspeakerOffTr.SetActive(!IsPlaying);
        if (IsPlaying)
            loudspeakerAudio = SoundManager.PlaySound(workingLoudspeakerSound);
        else if (isRedButtonPressed)
        {
            loudspeakerAudio = SoundManager.PlaySound(glitchSound);
            shakingTween = loudspeakerOffTr.RotateLocal(shakeAngle, shakeTurnDur).Yoyo(12).Eased(Ease.Linear);
        }
        else
        {
            loudspeakerAudio?.Stop();
            shakingTween?.Kill();
            // A killed tween can leave the horn tilted, so it is set straight by hand.
            loudspeakerOffTr.LocalRotation = 0;
        }
    }

    private void DropRope(Node rope, Node ropeTarget, bool isSecondRope) =>
        rope.MoveTo(ropeTarget.Position, dropSpeed)
            .AtSpeed()
            .Then(() =>
            {
                rope.LocalScale = ropeTarget.LocalScale;
                // The bag changes only once the second rope has landed; the first landing just
                // sends the scissors back.
                if (isSecondRope)
                {
                    bagFull.SetActive(false);
                    bagGround.SetActive(true);
                    scissors.isDecoy = true;
                }
                scissors.ReinitAtOriginPos();
            });
}
