namespace Oddments.Workbench.Playing;

// Code locks, worked as someone would who knows the code.
public sealed partial class Player
{
    private const float DialDegreesPerFrame = 2;

    /// <summary>Taps each of the buttons "series-0", "series-1" and so on until it shows its value.</summary>
    public void EnterCode(string series, params int[] code)
    {
        foreach (var (index, value) in code.Index())
        {
            var button = this[$"{series}-{index}"].Get<ItemSafeNumBtn>();
            for (var taps = 0; button.CurrentNumber != value; taps++)
            {
                if (taps > button.MaxIndexValue)
                    throw new PlayException($"'{button.Node.Path}' never shows {value}.");
                Tap(button.Node);
            }
        }
    }

    /// <summary>Turns a dial to each number by the shorter way, and lets it bounce.</summary>
    public void Dial(string name, params float[] numbers)
    {
        var dial = this[name].Get<CodeLockSpinner>();
        foreach (var number in numbers)
        {
            Reach(dial.Node);
            float Left() => Maths.DeltaAngle(dial.Node.Rotation, number * dial.C);
            var centre = Aim.OnScreen(dial.Node.Position.XY());
            var radius = dial.attachedCollider.Bounds.Height * 0.22f * View.PixelsPerUnit;
            Press(centre + Maths.Direction(0) * radius);
            for (var hand = 0f; MathF.Abs(Left()) >= dial.angleStepThreshold * dial.C; )
            {
                hand += MathF.CopySign(MathF.Min(MathF.Abs(Left()), DialDegreesPerFrame), Left());
                if (MathF.Abs(hand) > 720)
                    throw new PlayException($"'{dial.Node.Path}' does not turn to {number}.");
                MoveTo(centre + Maths.Direction(hand) * radius, 0);
            }
            Release();
            Wait(0.7f);
        }
    }
}
