/*
 * Plays the ticket clip through the shared sound manager when called.
 */
namespace Oddments.Locations.Tram;

public sealed class TicketControl : Component
{
    public required AudioSource _ticketAudio;

    public void PlayTicketSound() => SoundManager.shared.PlaySound(_ticketAudio, _ticketAudio.Clip);
}
