namespace Oddments.Locations.PoliceOffice;

/// <summary>Goes round the radio's screws by itself, once it has been brought to them.</summary>
public sealed class Screwdriver : Component
{
    public required Node picture;
    public required RadioControl radio;
    public required SoundInfo turnSound;

    /// <summary>Keeps hands off the cover, which is loose as soon as the last screw starts to turn.</summary>
    public required Collider shield;

    public void UndoScrews() => StartRoutine(GoRound());

    protected override void OnAdded() => shield.Enabled = false;

    private IEnumerator GoRound()
    {
        shield.Enabled = true;
        picture.SetActive(true);
        foreach (var (index, screw) in radio.screws.Index())
        {
            yield return picture.MoveTo(screw.Position.XY(), 0.25f);
            radio.OnScrewUsed(index);
            SoundManager.PlaySound(turnSound);
            yield return picture.PunchRotation(new Vector3(0, 0, 8), 0.7f);
        }
        picture.FadeActive(false);
        yield return Wait.While(() => radio.screws[^1].IsActive);
        shield.Enabled = false;
    }
}
