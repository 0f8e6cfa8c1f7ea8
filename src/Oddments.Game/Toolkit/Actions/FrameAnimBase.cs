namespace Oddments.Toolkit.Actions;

/// <summary>Shows one picture after another, the first of them an interval after it begins to play.</summary>
public abstract class FrameAnimBase : Component
{
    public float timeInterval;
    public bool isPlayingOnStart = true;
    public bool isLooping;

    private float timer;
    private int ind;
    private bool isStopped;
    private bool blockStartMethodWorkStopped;

    public bool IsPlaying => !isStopped;

    protected abstract int ItemsCount { get; }

    /// <summary>Plays on from the current picture, or from the first if it had run out.</summary>
    public virtual void StartAnim()
    {
        isStopped = false;
        blockStartMethodWorkStopped = true;
    }

    public void StopAnim()
    {
        Log.Info($"Anim {Name} stopped");
        isStopped = true;
        blockStartMethodWorkStopped = true;
    }

    /// <summary>Makes the first picture the next to be shown.</summary>
    public void Reset() => (timer, ind) = (0, 0);

    protected abstract void ChangeState(int itemIndex);

    protected override void Start()
    {
        if (!isPlayingOnStart && !blockStartMethodWorkStopped)
            StopAnim();
    }

    protected override void Update()
    {
        if (isStopped || ItemsCount == 0)
            return;
        if (timer >= timeInterval)
            ShowNext();
        timer += Time.Delta;
    }

    private void ShowNext()
    {
        // It was restarted without a reset, or a script has put in fewer pictures.
        if (ind >= ItemsCount)
            ind = 0;
        ChangeState(ind);
        if (++ind >= ItemsCount)
            (ind, isStopped) = isLooping ? (0, false) : (ind, true);
        timer = 0;
    }
}
