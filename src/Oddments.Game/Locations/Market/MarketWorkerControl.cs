namespace Oddments.Locations.Market;

/// <summary>
/// The fish seller. She greets the heroine, minds her red fish, and sells it for two coins at the cheap price: the
/// coin stays a decoy, refused with a word, until the cheap tag is on the fish and the second coin has been found.
/// </summary>
public sealed class MarketWorkerControl : Component
{
    /// <summary>Shown once the cheap tag is on the stand: its being active is the cheap price.</summary>
    public required Node _cheapPricetagIsPlaced;
    public required BackpackItemDrag _coin;

    /// <summary>Takes the fish once it is bought.</summary>
    public required ItemDefClick _fish;

    /// <summary>The fish before it is bought: a touch makes her speak.</summary>
    public required ItemDefClick _fishTouch;
    public required NarrativeCloud _workerCloud;
    public required Location _loc;

    public bool _secondCoinIsPlaced;
    public int touchedCount;

    private TextData_Market Texts => _loc.LocText<TextData_Market>();

    // Her greeting waits for the heroine's opening speech, so that the two clouds do not talk at once.
    protected override void Start() => StartRoutine(IntroduceOnceStarted());

    private IEnumerator IntroduceOnceStarted()
    {
        yield return Wait.Until(() => GameManager.shared.gameMain.IsLocationStarted);
        IntroducingDialog();
    }

    public void IntroducingDialog() => Say(Texts.WomanIntroducingHerself);

    public void AngryDialog() => Say(Texts.WomanAngry);

    public void FishTouched()
    {
        if (touchedCount == 0)
        {
            Say(Texts.TouchesRedFishFirstTime);
            touchedCount++;
        }
        else
            Say(Texts.TouchesRedFishSecondTime);
    }

    public void PriceTagIsPlaced() => _coin.MakeDecoy(!_secondCoinIsPlaced);

    public void SecondCoinFound()
    {
        _secondCoinIsPlaced = true;
        _coin.MakeDecoy(!_cheapPricetagIsPlaced.IsActive);
    }

    public void NotEnoughCoins()
    {
        if (_cheapPricetagIsPlaced.IsActiveInHierarchy)
            OneCoinInsteadOfTwo();
        else
            Say(Texts.NotEnoghtMoney);
    }

    public void OneCoinInsteadOfTwo() => Say(Texts.OneCoinINsteadOfTwo);

    public void CoinIsPlaced()
    {
        if (!_cheapPricetagIsPlaced.IsActiveInHierarchy)
        {
            NotEnoughCoins();
            return;
        }
        _coin.Node.SetActive(false);
        _fish.EnableInteraction(true);
        _fishTouch.EnableInteraction(false);
        Say(Texts.ZidozBoughtTheFish);
    }

    private void Say(LocationText text) =>
        StartRoutine(
            _loc.MakeConversation(_workerCloud, isZidozSpeaksFirst: false, () => { }, text.ConvertToNarrative())
        );
}
