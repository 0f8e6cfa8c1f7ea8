namespace Oddments.Locations.NightGuests;

/// <summary>Speaks the ring puzzle's intro when the puzzle opens.</summary>
public sealed class BrainMinigameDialog : Component
{
    public required Location _location;

    protected override void Start() =>
        _location.ShowCurrentNarrative(
            _location.LocText<TextData_NightGuests>().PuzzleMinigame.ConvertToNarrative(),
            null,
            isLeft: true
        );
}
