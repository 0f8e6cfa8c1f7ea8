/*
 * Marks the active card with a set of dots and reports clicks on them. Setup rebuilds the dots for
 * a given count, and SetActiveIndex activates the one that matches. A click only raises
 * ElementClicked; the carousel that listens decides whether to scroll.
 */
namespace Oddments.UI.Carousels;

/// <summary>Shows which of a carousel's cards is in the middle.</summary>
public abstract class CarouselProgressView : Component
{
    public abstract void Setup(int count);

    /// <summary>May be called before <see cref="Setup"/>.</summary>
    public abstract void SetActiveIndex(int index);
}

/// <summary>A clickable dot for each card.</summary>
public class DotCarouselProgressView : CarouselProgressView
{
    public required Prefab<DotCarouselProgressElement> dotTemplate;

    private readonly List<DotCarouselProgressElement> dots = [];
    private int activeIndex;

    public event Action<int>? ElementClicked;

    public override void Setup(int count)
    {
        dots.ForEach(dot => dot.Node.Destroy());
        dots.Clear();
        foreach (var index in Enumerable.Range(0, count))
        {
            dots.Add(dotTemplate.Spawn(Node));
            dots[index].button.Clicked += () => ElementClicked?.Invoke(index);
        }
        // The new dots know nothing of an index set earlier, so it is applied again; if it is now
        // past the end, no dot is active.
        SetActiveIndex(activeIndex);
    }

    public override void SetActiveIndex(int index)
    {
        activeIndex = index;
        for (var i = 0; i < dots.Count; i++)
            dots[i].SetActive(i == index);
    }
}

public class DotCarouselProgressElement : Component
{
    public required Button button;

    public bool IsActive { get; private set; }

    public virtual void SetActive(bool active) => IsActive = active;
}
