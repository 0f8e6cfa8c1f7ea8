/*
 * Checks that a close-up opens for scripts at once but is drawn only when its pictures are ready.
 * The constructor starts a session, brings the player to the chest and makes the host hold
 * background work back, so a test decides with RunBackgroundWork when the pictures are done.
 */
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Toolkit;

public sealed class CloseUpTests : IDisposable
{
    private readonly GameSession session = AtticTemplate.Session();
    private readonly Player player;
    private readonly CloseUp closeUp;

    public CloseUpTests()
    {
        session.Start(AtticTemplate.Name);
        player = session.Player;
        player.Reach("chest");
        closeUp = player["chest-inside"].Get<CloseUp>();

        // Its pictures are made, and handed to the graphics card, in the background: that takes some frames.
        (session.Host.PixelScale, session.Host.DefersBackgroundWork) = (0.25f, true);
    }

    /// <summary>
    /// Both parts are needed, since a waiting close-up is active in the hierarchy while its alpha
    /// is still 0.
    /// </summary>
    private bool IsSeen => closeUp.Node.IsActiveInHierarchy && closeUp.Node.Get<DrawGroup>().Alpha > 0;

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_close_up_first_opened_is_open_at_once_and_fades_in_only_once_its_pictures_are_ready()
    {
        var frames = new List<bool>();
        session.Stepped += () => frames.Add(IsSeen);

        player.Tap("chest");
        player.Wait(0.5f);
        Assert.True(closeUp.IsOpen && closeUp.Node.IsActiveInHierarchy, "it is open for the scripts it wakes");
        Assert.DoesNotContain(true, frames);

        session.Host.RunBackgroundWork();
        // Drops the unseen frames of the wait, so that the count below covers the fade alone.
        frames.Clear();
        player.Until(() => !closeUp.shield.Enabled, "the close-up to open");
        Assert.Equal(1, closeUp.Node.Get<DrawGroup>().Alpha);
        Assert.True(frames.Count(seen => seen) > 1, "it fades in");
    }

    [Fact]
    public void A_close_up_closed_before_its_pictures_are_ready_stays_closed()
    {
        closeUp.Open();
        player.Wait(0.2f);
        // The pictures are still pending here. Finishing them afterwards must not bring the
        // close-up back.
        closeUp.Close();
        player.Wait(0.5f);
        session.Host.RunBackgroundWork();
        player.Wait(0.5f);

        Assert.False(closeUp.IsOpen);
        Assert.False(closeUp.Node.IsActiveInHierarchy);
    }
}
