/*
 * Runs the wave puzzle. Start ties each knob to Adjust, which writes the knob's position into the
 * movable wave's material, and to CheckForWin, which compares both materials once a knob is let
 * go. Skip copies the target's values instead of comparing. Both ways end in Win, which locks the
 * knobs and completes the mini-game after the colours have changed.
 */
namespace Oddments.Locations.Inside;

/// <summary>The oscilloscope: its knobs bend one wave until it lies on the other.</summary>
public sealed class SinusoidMiniGameControl : Component
{
    /// <summary>
    /// Applies to each knob's value on its own: with a target of 1, anything from 0.75 to 1.25
    /// passes.
    /// </summary>
    private const float Tolerance = 0.25f;

    public required Location _location;
    public required MiniGame _miniGame;
    public required SpriteRenderer _sinusoid;

    /// <summary>The wave to match.</summary>
    public required SpriteRenderer _sinusoidUnder;
    public required SinusoidButton[] _buttons;
    public required Findable FF_Sinusoid;
    public required SpriteRenderer[] _greenLights;
    public required Color _sinusoidColor;
    public required AudioClip _winSound;

    private Material Wave => _sinusoid.Material!;
    private Material Target => _sinusoidUnder.Material!;

    public void Adjust(SinusoidButton button)
    {
        // One lap out of four gives a share of 0.25, so a range of 2 to 6 yields 3. The clamp
        // keeps an overshoot past a stop inside the range.
        var share = Math.Clamp(button.LapsComplete / button.GetRotateLapsAmount(), 0, 1);
        var range = button.GetShederVariableRange;
        Wave.SetFloat(button.GetShederVariableName, float.Lerp(range.X, range.Y, share));
    }

    public void CheckForWin()
    {
        var names = _buttons.Select(button => button.GetShederVariableName);
        if (names.All(name => MathF.Abs(Wave.GetFloat(name) - Target.GetFloat(name)) <= Tolerance))
            Win();
    }

    public void Skip()
    {
        foreach (var name in _buttons.Select(button => button.GetShederVariableName))
            Wave.SetFloat(name, Target.GetFloat(name));
        Win();
    }

    public void Win()
    {
        // A refusal from MarkSolved ends it here, before knobs, lights, sound or completion are
        // touched.
        if (!_miniGame.MarkSolved())
            return;
        foreach (var button in _buttons)
        {
            button.disableInteractionAtFinish = true;
            button.EnableInteraction(false);
        }

        StartRoutine(LightUp());
        _sinusoid.ColorTo(_sinusoidColor, 1);
        _sinusoidUnder
            .ColorTo(_sinusoidColor, 1)
            .Then(() =>
            {
                FF_Sinusoid.Node.SetActive(true);
                _miniGame.CompleteMiniGame();
            });
        SoundManager.PlaySound(_winSound);
    }

    protected override void Start()
    {
        foreach (var button in _buttons)
        {
            button.OnSpin += () => Adjust(button);
            button.OnTouchedUp += CheckForWin;
        }
        var intro = _location.LocText<TextData_Inside>().SinusoidMiniGame;
        _miniGame.ShowNarrative(intro.ConvertToNarrative());
    }

    private IEnumerator LightUp()
    {
        foreach (var light in _greenLights)
        {
            light.Node.SetActive(true);
            yield return Wait.Seconds(0.2f);
        }
    }
}
