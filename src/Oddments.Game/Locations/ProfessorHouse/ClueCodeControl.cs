namespace Oddments.Locations.ProfessorHouse;

/// <summary>
/// The switch panel: a set of switches must be down and all the others up, in any order. The buttons report each
/// press through <see cref="Instance"/>; there is no limit of tries.
/// </summary>
public sealed class ClueCodeControl : Component
{
    public required ClueCodeItems[] _items;
    public required MiniGame _minigame;

    public static ClueCodeControl? Instance { get; private set; }

    protected override void OnCreated()
    {
        if (!Instance.Exists())
            Instance = this;
    }

    public void CheckState()
    {
        if (!Array.TrueForAll(_items, item => item.PressedCorrectly()))
            return;
        foreach (var item in _items)
            item.Enabled = false;
        _minigame.PlayMiniGameWinAnimation(null, true);
    }

    public void Skip()
    {
        foreach (var item in _items)
        {
            item.Enabled = false;
            item.SetRightPosition();
        }
        _minigame.PlayMiniGameWinAnimation(null, true);
    }
}
