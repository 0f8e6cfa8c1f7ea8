namespace Oddments.Locations.HH_CompanyOffice;

/// <summary>
/// The office and the manager's room behind its frosted door, changed behind a fade to the lamp-lit green of the
/// office. Going in, the camera first goes up to the door and the player's steps are heard.
/// </summary>
public sealed class CompanyOfficeLocChange : FadeRoomSwitch
{
    public AudioClip? _walkSound;

    public Node _mainLoc => _location_Outside;
    public Node _secondLoc => _location_Inside;

    public void OpenSecondRoom()
    {
        SoundManager.PlaySound(_walkSound, 1);
        OpenLocationInside();
    }

    public void OpenMainRoom() => OpenLocationOutside();
}
