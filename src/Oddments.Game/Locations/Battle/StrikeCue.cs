namespace Oddments.Locations.Battle;

/// <summary>
/// Says when: a light round the punch while a blow may go in, the fist loaded and Waldo between his swings, and one
/// round the guard while he draws back to swing and the guard is ready. Both pulse, so that they catch the eye.
/// </summary>
public sealed class StrikeCue : Component
{
    private const float PulsesPerSecond = 1.6f;
    private const float PulseScale = 0.06f;

    public required BattleGame game;
    public required BattleUI ui;
    public required Node punchNow;
    public required Node guardNow;

    protected override void LateUpdate()
    {
        var waldo = game.waldo;
        var isFought = !game.IsOver && !ui.IsRestartShown && waldo.HP > 0 && game.sheriff.HP > 0;
        var isSwinging = waldo.Node.TryGet<Rig>()?.Current?.Name is PlayerWaldo.MAKE_HIT_1 or PlayerWaldo.MAKE_HIT_2;
        Light(punchNow, isFought && !isSwinging && ui.punchButton.IsPressable);
        Light(guardNow, isFought && isSwinging && ui.blockButton.IsPressable);
    }

    private static void Light(Node cue, bool isOn)
    {
        if (cue.IsActive != isOn)
            cue.SetActive(isOn);
        if (isOn)
            cue.LocalScale = new Vector3(
                1 + PulseScale * MathF.Sin(Time.Now * PulsesPerSecond * MathF.Tau),
                1 + PulseScale * MathF.Sin(Time.Now * PulsesPerSecond * MathF.Tau),
                1
            );
    }
}
