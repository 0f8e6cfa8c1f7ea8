namespace Oddments.Locations.Bridge;

/// <summary>
/// The agent with his borrowed sword: after a pause he swings at the left, the middle or the right, and the blow lands
/// a set time into the swing. Knocked down, he drops the stone at the "stone" mark of his fall.
/// </summary>
public sealed class Agent : Component
{
    public const string AGENT_FALLING = "falling down";
    public const string AGENT_IDLE = "idle";
    public const string AGENT_HIT_LEFT = "left";
    public const string AGENT_HIT_MIDDLE = "Middle";
    public const string AGENT_HIT_RIGHT = "right";
    public const string StoneEvent = "stone";

    /// <summary>1 or 2 sends every swing to that side; anything else draws the side at random.</summary>
    public int hitSideHardcodedTEMP;
    public required Rig agentAnim;
    public float delayForEventLeft;
    public float delayForEventMiddle;
    public float delayForEventRight;
    public SoundInfo? swordSwingSound;
    public float hardDelayMin = 0.4f;
    public float hardDelayMax = 1.0f;
    public float softDelayMin = 1.5f;
    public float softDelayMax = 2.0f;

    public Action<HitSide>? OnHitStart;
    public Action<HitSide>? OnHitEnd;
    public Action? OnStoneShouldAppear;

    private AgentState _state = AgentState.idle;
    private HitSide _hitSide;

    public AgentState State => _state;

    public void Init() => agentAnim.Play(AGENT_IDLE, loop: true);

    public void StartFight() => StartRoutine(Swings());

    public void Stop() => StopAllRoutines();

    public void SetState(AgentState state) => _state = state;

    public void Kill()
    {
        var fall = agentAnim.Play(AGENT_FALLING);
        fall.EventRaised += name =>
        {
            if (name == StoneEvent)
                OnStoneShouldAppear?.Invoke();
        };
    }

    public float GetDelayBetweenHits()
    {
        Log.Info($"_state: {_state}");
        return _state switch
        {
            AgentState.fight_soft => Rng.Range(softDelayMin, softDelayMax),
            AgentState.fight_hard => Rng.Range(hardDelayMin, hardDelayMax),
            _ => 0,
        };
    }

    public (string name, float delay) GetAnimName() =>
        _hitSide switch
        {
            HitSide.right => (AGENT_HIT_RIGHT, delayForEventRight),
            HitSide.left => (AGENT_HIT_LEFT, delayForEventLeft),
            _ => (AGENT_HIT_MIDDLE, delayForEventMiddle),
        };

    private IEnumerator Swings()
    {
        while (true)
        {
            yield return Wait.Until(() => _state != AgentState.idle);
            yield return Wait.Seconds(GetDelayBetweenHits());

            _hitSide = hitSideHardcodedTEMP is 1 or 2 ? (HitSide)hitSideHardcodedTEMP : (HitSide)Rng.Range(0, 3);
            OnHitStart?.Invoke(_hitSide);
            var (name, delay) = GetAnimName();
            var swing = agentAnim.Play(name);
            SoundManager.PlayGameSound(swordSwingSound);
            Log.Info("animNam: " + name);
            yield return Wait.Seconds(delay);

            OnHitEnd?.Invoke(_hitSide);
            yield return swing;
            agentAnim.Play(AGENT_IDLE, loop: true);
            Log.Info("++++++++++++");
        }
    }
}
