namespace Oddments.Locations.TramStation;

/// <summary>Introduces the nest, and lets its leaves fall once it has been cleared.</summary>
public sealed class LeavesControl : Component
{
    private const float FallTime = 2;

    public required MiniGame _miniGame;

    /// <summary>For each leaf, the local positions that it falls through.</summary>
    public required Vector3[][] _path;
    public required Node[] _leaves;
    public bool _isMinigameDialogShown;

    public static IEnumerator LeafDrop(Node leaf, Vector3[] positions)
    {
        yield return leaf.FollowLocalPath(positions, FallTime, PathShape.CatmullRom);
    }

    public void OnMiniGameComplete()
    {
        foreach (var (path, leaf) in _path.Zip(_leaves))
            if (leaf.IsActiveInHierarchy)
                StartRoutine(LeafDrop(leaf, path));
    }

    protected override void Start()
    {
        if (_isMinigameDialogShown)
            return;
        _isMinigameDialogShown = true;
        var texts = _miniGame.CurrentLocation.LocText<TextData_TramStation>();
        _miniGame.ShowNarrative(texts.NestMinigame.ConvertToNarrative());
    }
}
