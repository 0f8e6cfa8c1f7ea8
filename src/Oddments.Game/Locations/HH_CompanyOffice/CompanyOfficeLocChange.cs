namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>
/// The office and the manager's room behind its frosted door, changed behind a fade to the lamp-lit green of the
/// office. Going in, the door swings open on the lit room as the camera goes up to it, and the player's steps are
/// heard; it is shut again when the office is shown once more.
/// </summary>
public sealed class CompanyOfficeLocChange : FadeRoomSwitch
{
    public AudioClip? _walkSound;
    public Node? _doorOpen;

    public Node _mainLoc => _location_Outside;
    public Node _secondLoc => _location_Inside;

    public void OpenSecondRoom()
    {
        _doorOpen?.SetActive(true);
        SoundManager.PlaySound(_walkSound, 1);
        OpenLocationInside();
    }

    public void OpenMainRoom() => OpenLocationOutside();

    protected override void OnOutsideShown() => _doorOpen?.SetActive(false);
}
