namespace Oddments.Locations.Pub;

/// <summary>The box of darts: a press takes the last dart still in it.</summary>
public sealed class DartsBox : PointerFollower
{
    public required Node[] _dartsTips;

    public void ResetState()
    {
        foreach (var dart in _dartsTips)
            dart.SetActive(true);
    }

    protected override void OnPointerDown()
    {
        for (var i = _dartsTips.Length - 1; i >= 0; i--)
        {
            Log.Info($"_dartsTips[i].activeInHierarchy {(_dartsTips[i].IsActiveInHierarchy ? "True" : "False")}");
            if (!_dartsTips[i].IsActiveInHierarchy)
                continue;
            _dartsTips[i].SetActive(false);
            DartsBoard.Instance!.DartsTipIsSelected();
            return;
        }
    }
}
