namespace Oddments.Locations.GuestFromTheFuture_2;

/// <summary>A note falling down its string towards the string's zone.</summary>
public abstract class GuitarNote : Component
{
    public GuitarNoteType NoteType;

    /// <summary>Lit while the note is inside its zone.</summary>
    public SpriteRenderer activateGlow = null!;

    /// <summary>The local height below which the note is gone.</summary>
    public float furthesPosY = -6;
    public float speed;
    public bool Completed;
    public GuitarGameLevelNote note = null!;

    /// <summary>Plays it at a point of its zone, and says how long it must still be held.</summary>
    public abstract float CompleteNote(Vector2 position);

    public abstract void PlayCompleteAnim(Action? OnComplete);

    public abstract float GetCompleteDuration(Vector2 accordingToPos);

    public void EnableNote(bool enable) => activateGlow.Node.SetActive(enable);

    /// <summary>Switches it off; it is not destroyed.</summary>
    public void DestroyNote() => Node.SetActive(false);

    public void SetSpeed(float speed) => this.speed = speed;

    protected override void Update()
    {
        Node.LocalPosition -= new Vector3(0, speed * Time.Delta, 0);
        if (Node.LocalPosition.Y < furthesPosY)
            Node.Destroy();
    }
}

/// <summary>A note that is tapped: played, it shrinks into the zone where it was struck.</summary>
public sealed class GuitarNoteDefault : GuitarNote
{
    public Ease completeEase = Ease.InBack;
    public float completeDur = 0.2f;
    private Vector2 _calculationPos;

    public override float CompleteNote(Vector2 position)
    {
        _calculationPos = position;
        Completed = true;
        return GetCompleteDuration(position);
    }

    public override float GetCompleteDuration(Vector2 accordingToPos) => 0;

    public override void PlayCompleteAnim(Action? OnComplete)
    {
        speed = 0;
        var renderer = Node.Get<SpriteRenderer>();
        Node.Position += new Vector3(_calculationPos - renderer.Bounds.Center, 0);
        var pivot = Node.Parent!.AddChild($"Note_{Node.Name}");
        pivot.Position = new Vector3(_calculationPos, Node.Position.Z);
        Node.SetParent(pivot);
        pivot.ScaleTo(0, completeDur).Eased(completeEase).Then(OnComplete);
    }
}

/// <summary>A note that is held: it must be held until its top end reaches the zone.</summary>
public sealed class GuitarNoteLong : GuitarNote
{
    public Node noteTopTr = null!;

    public override float CompleteNote(Vector2 position) => GetCompleteDuration(position);

    public override float GetCompleteDuration(Vector2 accordingToPos)
    {
        // In the space that the note falls through, where its speed is measured; once the top has passed, nothing.
        var space = Node.Parent!;
        var left = space.ToLocal(noteTopTr.Position.XY()).Y - space.ToLocal(accordingToPos).Y;
        return speed <= 0 ? 0 : MathF.Max(0, left) / speed;
    }

    public override void PlayCompleteAnim(Action? OnComplete)
    {
        Node.SetActive(false);
        OnComplete?.Invoke();
    }
}
