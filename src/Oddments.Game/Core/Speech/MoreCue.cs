/*
 * Bounces an arrow for as long as its node is active. Follow switches the node by the speech
 * state, enabling it starts the tween, and disabling it puts the arrow back at the height read at
 * creation.
 */
namespace Oddments.Core.Speech;

/// <summary>The arrow that invites the next tap. It bounces while its node is active.</summary>
public sealed class MoreCue : Component
{
    private const float Dip = 6 / View.PixelsPerUnit;

    private float originY;

    public static void Rest(Node arrow, float originY)
    {
        arrow.KillTweens();
        arrow.LocalPosition = arrow.LocalPosition.WithY(originY);
    }

    public static void Bounce(Node arrow, float originY)
    {
        // Resting first ends a tween still running, so repeated calls neither pile up nor start
        // from a displaced height.
        Rest(arrow, originY);
        arrow.MoveLocalY(originY - Dip, 0.28f).Yoyo().After(0.3f);
    }

    public void Follow(SpeechState state) => Node.SetActive(state == SpeechState.WaitingForTap);

    protected override void OnCreated() => originY = Node.LocalPosition.Y;

    protected override void OnEnable() => Bounce(Node, originY);

    protected override void OnDisable() => Rest(Node, originY);
}
