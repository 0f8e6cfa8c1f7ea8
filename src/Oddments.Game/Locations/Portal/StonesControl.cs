namespace Oddments.Locations.Portal;

/// <summary>
/// Stepping stones carved with the moon's phases, pressed in the order of the moon. A pressed stone sinks and greys;
/// a wrong one lets them all rise again; the last one slides the slab beside them.
/// </summary>
public sealed class StonesControl : Component
{
    public const float PressSeconds = 0.2f;
    public const float PressDepth = 0.2f;

    /// <summary>In the order in which they must be pressed.</summary>
    public required ItemDefClick[] _stones;
    public required TweenAnimation _lastPieceAnim;
    public int _lastClickedStone { get; private set; }
    public required SoundPlayActionUtility _clickSound;
    public required SoundPlayActionUtility _moveStoneSound;

    /// <summary>A stone pressed out of the moon's order, as every stone rises again: the scene answers it.</summary>
    public Action<int>? OnWrongStone;

    private Vector3[] _starts = [];

    protected override void Start()
    {
        _starts = [.. _stones.Select(stone => stone.Node.LocalPosition)];
        for (var i = 0; i < _stones.Length; i++)
        {
            var index = i;
            _stones[i].OnActionFinishedCallback += () => Clicked(index);
        }
    }

    private SpriteRenderer Face(int i) => _stones[i].Node.Get<SpriteRenderer>();

    public void Clicked(int i)
    {
        if (i == _lastClickedStone)
        {
            _lastClickedStone = i + 1;
            if (i == _stones.Length - 1)
            {
                foreach (var stone in _stones)
                    stone.EnableInteraction(false);
                _moveStoneSound.PlayClip();
                _lastPieceAnim.Play();
                return;
            }
            _clickSound.PlayClip();
            var pressed = _stones[i];
            pressed.EnableInteraction(false);
            Face(i).ColorTo(Color.Hex("#9a9a9a"), PressSeconds);
            pressed
                .Node.MoveLocal(_starts[i] - new Vector3(0, PressDepth, 0), PressSeconds)
                .Then(() => pressed.EnableInteraction(true));
            return;
        }
        RaiseAll(enableAfter: true);
        _lastClickedStone = 0;
        OnWrongStone?.Invoke(i);
    }

    /// <summary>The whistle under the slab is taken: the stones rise and are done with.</summary>
    public void BoneCollected() => RaiseAll(enableAfter: false);

    private void RaiseAll(bool enableAfter)
    {
        for (var i = 0; i < _stones.Length; i++)
        {
            var stone = _stones[i];
            stone.EnableInteraction(false);
            Face(i).ColorTo(Color.White, PressSeconds);
            stone
                .Node.MoveLocal(_starts[i], PressSeconds)
                .Then(() =>
                {
                    if (enableAfter)
                        stone.EnableInteraction(true);
                });
        }
    }
}
