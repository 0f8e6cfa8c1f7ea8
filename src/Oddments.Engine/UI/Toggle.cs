namespace Oddments.Engine.UI;

/// <summary>A button that each click switches on or off.</summary>
public sealed class Toggle : Button
{
    /// <summary>Raised by a click, and not when a script sets <see cref="IsOn"/>.</summary>
    public SceneEvent<bool> Switched = new();

    public Toggle(Node onMark)
    {
        OnMark = onMark.SetActive(false);
        Clicked += () => Switched.Raise(IsOn = !IsOn);
    }

    /// <summary>What is shown while the toggle is on.</summary>
    public Node OnMark { get; }

    public bool IsOn
    {
        get => OnMark.IsActive;
        set => OnMark.SetActive(value);
    }
}
