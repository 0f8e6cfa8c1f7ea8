/*
 * Builds the advertisement screen from a drawing and a text table, hangs an AdCard on its root and
 * ties the card's two events to the caller's callbacks. The close button leads to AdCard.Close, so
 * onClosed runs once the screen has been told to go. Open returns while the card is still
 * counting; the outcome arrives only through the callbacks.
 */
namespace Oddments.Services.StandIns;

/// <summary>Lays out the <see cref="AdCard"/>: an air-mail postcard from the Snail Express.</summary>
public static class AdCardTemplate
{
    public static void Open(AdKind kind, Action onRewardEarned, Action onClosed)
    {
        var texts = TextTable.Load("ui/stand-ins/texts.yaml")["advertisement"];
        var isRewarded = kind == AdKind.Rewarded;
        var ui = new ScreenComposer("ui/stand-ins/advertisement.svg", CanvasOrder.StandIn);
        ui.Blocker("backdrop");
        ui.Label("headline", texts["headline"].Text, size: 88).Color = Color.Hex("#b8433a");
        ui.Label("slogan", texts["slogan"].Text, size: 38);
        ui.Label("notice", texts["notice"].Text, size: 28, bold: false);

        // The kind picks both texts now, but finishedText is only handed over; the card swaps it
        // in for the waiting text when its count runs out.
        var card = ui.Root.Add(
            new AdCard
            {
                kind = kind,
                seconds = ui.Label("seconds", size: 58),
                status = ui.Label(
                    "status",
                    texts[isRewarded ? "waitForReward" : "wait"].Text,
                    30,
                    TextAlign.Left,
                    bold: false
                ),
                finishedText = texts[isRewarded ? "rewardEarned" : "over"].Text,
                finishedMark = ui["done"],
                closeButton = ui["close"],
            }
        );
        // Connecting after the card is added is early enough, as the reward comes only after the
        // whole countdown.
        card.RewardEarned.Add(onRewardEarned);
        card.Closed.Add(onClosed);
        ui.BackButton("close", card.Close);

        World.Current.Persistent.Add(ui.Root);
        ui["card"].PunchScale(new Vector3(0.03f), 0.3f);
        ui["snail"].ScaleTo(new Vector2(1.025f, 0.985f), 0.9f).Eased(Ease.InOutSine).Yoyo();
        ui["letters"].RotateLocal(7, 1.3f).Eased(Ease.InOutSine).Yoyo();
    }
}
