namespace Oddments.Locations.HH_TrainStation;

public sealed class TextData_HH_TrainStation : LocationTextsData
{
    /// <summary>Mark in his cloud first, once he has come in at the door.</summary>
    public required LocationText[] BeforeClueMarkAppearedConversation;

    /// <summary>The sheriff first, over the picture of the phantom; it ends the location.</summary>
    public required LocationText[] PictureShowedConversation;

    public required LocationText WrongPlaceForClueActivation;
    public required LocationText CashierTextBeforeMinigame;
    public required LocationText[] CashierTextAfterMinigame;
    public required LocationText MoneyGame;
    public required LocationText TileGame;

    /// <summary>Typed on the black screen before the cut scene.</summary>
    public required LocationText IntroText;

    /// <summary>Said by a bottle on the buffet's shelf tapped while its cap is on.</summary>
    public required LocalizedString bottleCapped;

    /// <summary>Said by an open bottle tapped, where it is to be dragged to the punch bowl.</summary>
    public required LocalizedString bottleToBowl;
}
