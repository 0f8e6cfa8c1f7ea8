namespace Oddments.Locations.PoliceOffice;

/// <summary>Goes round the radio's screws by itself, once it has been brought to them.</summary>
public sealed class Screwdriver : Component
{
    public required Node picture;
    public required RadioControl radio;
    public required SoundInfo turnSound;

    public void UndoScrews() => StartRoutine(GoRound());

    private IEnumerator GoRound()
    {
        picture.SetActive(true);
        foreach (var (index, screw) in radio.screws.Index())
        {
            yield return picture.MoveTo(screw.Position.XY(), 0.25f);
            radio.OnScrewUsed(index);
            SoundManager.PlaySound(turnSound);
            yield return picture.PunchRotation(new Vector3(0, 0, 8), 0.7f);
        }
        picture.FadeActive(false);
    }
}
