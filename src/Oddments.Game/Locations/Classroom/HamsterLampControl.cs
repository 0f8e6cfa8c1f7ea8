/*
 * Hides the lamp at the start, flickers it on once the hamster is placed, and stops the wheel and
 * its sound when the lamp is collected.
 */
namespace Oddments.Locations.Classroom;

/// <summary>The hamster's wheel, whose dynamo lights a bulb.</summary>
public sealed class HamsterLampControl : Component
{
    private const string NO_ROTATING = "idle2";
    private const string RUNNING = "running_light";
    private const string STOP_IDLE = "idle_light";
    /// <summary>
    /// Keep this even: the last pass, i = 5, is odd and leaves the lamp shown, while five passes
    /// would end with it hidden.
    /// </summary>
    private const int Flickers = 6;

    public required ItemDefClick lamp;
    public required SoundInfo hamsterSound;
    public required Rig hamsterAnim;

    private SoundHandle? hamsterAudio;

    public void EnableHamsterOnWheel() => hamsterAnim.Play(RUNNING, loop: true);

    public void OnHamsterPlaced() => StartRoutine(LightLamp());

    public void OnLampCollect()
    {
        hamsterAudio?.Stop();
        hamsterAnim.Play(STOP_IDLE, loop: true);
    }

    protected override void Start()
    {
        hamsterAnim.Play(NO_ROTATING, loop: true);
        lamp.Node.SetActive(false);
    }

    private IEnumerator LightLamp()
    {
        hamsterAudio = SoundManager.PlaySound(hamsterSound);
        EnableHamsterOnWheel();
        for (var i = 0; i < Flickers; i++)
        {
            lamp.Node.SetActive(i % 2 == 1);
            // The waits lengthen from 0.05 to 0.3 seconds, 1.05 in all, before the lamp takes
            // clicks.
            yield return Wait.Seconds(0.05f * (i + 1));
        }
        lamp.EnableInteraction(true);
    }
}
