namespace Oddments.Locations.NightRoad;

/// <summary>
/// The road from Sato's house towards Kasumi, at night. The usual speeches open and close the visit. Once everything
/// is found her line unrolls Yumi's map, and the map's route game takes over from the rolled map in the grass.
/// </summary>
public sealed class LocNightRoad : Location
{
    /// <summary>The route map, opened once her line is closed.</summary>
    public required MiniGameStep _mapMinigame;
    public required Node _mapIcon;

    public override LocName LocName => LocName.NightRoad;

    public void ShowClueActivatedDialog() =>
        ShowCurrentNarrative(
            LocText<TextData_NightRoad>().OnClueActivatedText.ConvertToNarrative(),
            () =>
            {
                _mapMinigame.Open();
                _mapIcon.SetActive(false);
            },
            isLeft: false
        );
}
