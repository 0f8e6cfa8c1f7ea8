namespace Oddments.Engine.Animation;

/// <summary>How a part differs from the way it was drawn, in the picture's terms: pixels, y down, degrees clockwise.</summary>
internal struct PartPose
{
    public static readonly PartPose AsDrawn = new() { Scale = Vector2.One, Alpha = 1 };

    public Vector2 Offset;
    public float Rotation;
    public Vector2 Scale;
    public float Alpha;
    public bool? Shown;

    public void Add(Channel channel, float value)
    {
        switch (channel)
        {
            case Channel.X:
                Offset.X += value;
                break;
            case Channel.Y:
                Offset.Y += value;
                break;
            case Channel.Rotate:
                Rotation += value;
                break;
            case Channel.ScaleX:
                Scale.X *= value;
                break;
            case Channel.ScaleY:
                Scale.Y *= value;
                break;
            case Channel.Alpha:
                Alpha *= value;
                break;
            case Channel.Show:
                Shown = value != 0;
                break;
        }
    }

    /// <summary>Draws this pose back towards an earlier one. What is shown does not blend.</summary>
    public void Blend(in PartPose earlier, float weight)
    {
        Offset = Vector2.Lerp(Offset, earlier.Offset, weight);
        Rotation += MathF.IEEERemainder(earlier.Rotation - Rotation, 360) * weight;
        Scale = Vector2.Lerp(Scale, earlier.Scale, weight);
        Alpha = float.Lerp(Alpha, earlier.Alpha, weight);
    }

    /// <summary>The pose as a transform with y up, for a part whose pivot rests at a joint of its parent.</summary>
    public readonly Matrix3x2 At(Vector2 joint) =>
        Matrix3x2.CreateScale(Scale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(-Rotation))
        * Matrix3x2.CreateTranslation(joint.X + Offset.X, joint.Y - Offset.Y);
}
