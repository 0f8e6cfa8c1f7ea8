/*
 * Turns one channel of a pose into a change to a scene node. The first Set records how the node
 * stands, and values are worked out from that record and not from what earlier calls wrote, so
 * repeated calls do not pile up.
 */
namespace Oddments.Engine.Animation;

/// <summary>A node that a <see cref="PropAnimator"/> may move, and how it stood before the first move.</summary>
internal sealed class Prop(Node node)
{
    private Rest? rest;

    public void Set(Channel channel, in PartPose pose)
    {
        if (node.IsDestroyed)
            return;
        rest ??= new Rest(node);
        // Read afresh on each call, so that writing one axis keeps whatever the others hold now.
        var (position, scale) = (node.LocalPosition, node.LocalScale);
        switch (channel)
        {
            case Channel.X:
                node.LocalPosition = position with { X = rest.Position.X + pose.Offset.X / rest.PixelsPerUnit };
                break;
            case Channel.Y:
                // Pose pixels run down and the node's Y runs up: 8 pixels at 16 to the unit lower
                // it by 0.5.
                node.LocalPosition = position with { Y = rest.Position.Y - pose.Offset.Y / rest.PixelsPerUnit };
                break;
            case Channel.Rotate:
                node.LocalRotation = rest.Rotation - pose.Rotation;
                break;
            case Channel.ScaleX:
                node.LocalScale = scale with { X = rest.Scale.X * pose.Scale.X };
                break;
            case Channel.ScaleY:
                node.LocalScale = scale with { Y = rest.Scale.Y * pose.Scale.Y };
                break;
            case Channel.Alpha:
                foreach (var renderer in rest.Renderers)
                    renderer.Alpha = pose.Alpha;
                break;
            case Channel.Show:
                // A pose that leaves Shown null, such as AsDrawn, brings back the recorded state.
                node.SetActive(pose.Shown ?? rest.IsActive);
                break;
        }
    }

    private sealed class Rest(Node node)
    {
        public Vector3 Position { get; } = node.LocalPosition;
        public float Rotation { get; } = node.LocalRotation;
        public Vector3 Scale { get; } = node.LocalScale;
        public bool IsActive { get; } = node.IsActive;
        public List<Renderer> Renderers { get; } = node.FindAll<Renderer>();
        public float PixelsPerUnit { get; } = node.TryGet<Drawn>()?.PixelsPerUnit ?? View.PixelsPerUnit;
    }
}
