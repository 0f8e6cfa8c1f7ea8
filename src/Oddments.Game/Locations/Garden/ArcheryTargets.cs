namespace Oddments.Locations.Garden;

/// <summary>Something an arrow can land in.</summary>
public interface IArcheryTarget
{
    void OnArrowHit(Vector2 hitPosition);

    void ResetTargetState();
}

/// <summary>The apple on the post: each hit shows one more mark, and it is won once every mark shows.</summary>
public sealed class AppleTarget : Component, IArcheryTarget
{
    public required SpriteRenderer[] hitRenderers;
    public int hitCount { get; private set; }
    public bool IsTargetCompleted { get; private set; }

    public void OnArrowHit(Vector2 hitPosition)
    {
        if (hitCount < hitRenderers.Length)
            hitRenderers[hitCount].Node.SetActive(true);
        hitCount++;
        if (hitCount >= hitRenderers.Length)
            IsTargetCompleted = true;
    }

    public void ResetTargetState()
    {
        foreach (var mark in hitRenderers)
            mark.Node.SetActive(false);
        hitCount = 0;
        IsTargetCompleted = false;
    }
}

/// <summary>A straw butt, a screen or the pine: an arrow that lands there stays stuck until the restart.</summary>
public sealed class DefaultTarget : Component, IArcheryTarget
{
    public required SpriteRenderer arrowToInstantiate;
    public readonly List<SpriteRenderer> spawnedArrows = [];

    public void OnArrowHit(Vector2 hitPosition)
    {
        var copy = Node.AddChild("stuck arrow");
        copy.Position = hitPosition.WithZ(0);
        copy.LocalScale = Vector3.One;
        var sprite = copy.Add(
            new SpriteRenderer { Sprite = arrowToInstantiate.Sprite, SortingOrder = arrowToInstantiate.SortingOrder }
        );
        spawnedArrows.Add(sprite);
    }

    public void ResetTargetState()
    {
        foreach (var arrow in spawnedArrows)
            arrow.Node.Destroy();
        spawnedArrows.Clear();
    }
}

/// <summary>Finds the target under the point where an arrow lands.</summary>
public sealed class ArcherTargetsController : Component
{
    public IArcheryTarget[] targets = [];

    public void Init() => targets = [.. Node.FindAll<Component>().OfType<IArcheryTarget>()];

    public bool CheckForTargetAtPosition(Vector2 position, out IArcheryTarget? target)
    {
        target = Collider
            .AllAt(position)
            .Select(collider => collider.Node.Components.OfType<IArcheryTarget>().FirstOrDefault())
            .FirstOrDefault(found => found is not null);
        return target is not null;
    }

    public void ResetAllTargets()
    {
        foreach (var target in targets)
            target.ResetTargetState();
    }
}

/// <summary>The arrows left in the quiver.</summary>
public sealed class ArcherLivesUI : Component
{
    public required SpriteRenderer[] arrows;

    public void ShowLives(int number)
    {
        for (var i = 0; i < arrows.Length; i++)
            arrows[i].Node.SetActive(i < number);
    }
}

/// <summary>The panel after three misses, with its button to try again.</summary>
public sealed class ArcherGameOverUI : Component
{
    public required ItemDefClick resartClick;
    public Action? OnRestartClicked;

    public void Init() => resartClick.OnTouchedDown += () => OnRestartClicked?.Invoke();

    public void ShowGameOver(bool show) => Node.SetActive(show);
}
