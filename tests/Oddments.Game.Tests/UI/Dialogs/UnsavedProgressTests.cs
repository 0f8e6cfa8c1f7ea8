/*
 * Checks that a player is told once when finds cannot be stored, and that those finds still reach
 * the file later. A game session saves to a real file in a temporary folder; Refuse locks that
 * file from a second connection until Accept lets go. The theory makes one find before the lock,
 * two under it and one after it, then opens the folder afresh to read what was kept. The other
 * test needs no file: a memory store that reports itself as not kept is enough to raise the
 * dialog.
 */
using Microsoft.Data.Sqlite;
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.UI.Dialogs;

/// <summary>A save on a real file, whose disk refuses the writes while another program holds it.</summary>
public sealed class UnsavedProgressTests : IDisposable
{
    private const string Dialog = DialogsManager.ERROR_DIALOG_KEY;

    private readonly string folder = Directory.CreateTempSubdirectory("oddments refused ").FullName;
    private readonly SaveFile store;
    private readonly GameSession session;
    private SqliteConnection? rival;
    private SqliteTransaction? refusal;

    public UnsavedProgressTests()
    {
        store = new SaveFile(folder, _ => { }, DataManager.ProgressIn);
        session = AtticTemplate.Session(store);
    }

    private Player Player => session.Player;

    public void Dispose()
    {
        // The lock goes first so that it cannot hinder the session and the store as they close,
        // and the folder goes last, once nothing here holds save.db open.
        Accept();
        session.Dispose();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("de")]
    public void A_find_the_disk_refuses_is_told_once_in_the_players_language_and_the_game_plays_on(string language)
    {
        Localization.Selected = Locale.Find(language)!;
        session.Start(AtticTemplate.Name);
        Player.Find("ball");
        Player.Wait(2);
        Assert.False(IsTold());

        Refuse();
        Player.Find("key", () => Player.Tap("cupboard"));
        Player.Until(() => IsTold() && Player.CanReach($"{Dialog}/done"), "the player to be told");
        var message = Player[$"{Dialog}/message"].Get<Label>();
        Assert.Equal(GameGeneralTexts.Load().progressNotKeptText.In(Localization.Selected), message.Text);
        Assert.Empty(message.Misfits());
        Player.Tap($"{Dialog}/done");
        Player.Until(() => !IsTold(), "the dialog to close");

        // The lock still holds, so this find is refused too, yet no second dialog may come.
        Player.Find("coin", () => Player.Swipe("box", SwipeDirection.right));
        Player.Wait(2);
        Assert.False(IsTold());

        Accept();
        Player.Find("bell", () => Player.Drag("bowl", to: "cat"));
        Assert.True(store.IsKept);
        // Ball, key, coin and bell: what the disk refused went out with the last find.
        using var next = new SaveFile(folder, _ => { });
        Assert.Equal("27", next.Get(DataManager.LOC_STATE_KEY + AtticTemplate.Name));
    }

    [Fact]
    public void A_game_with_nowhere_to_save_says_so_as_the_main_scene_opens()
    {
        using var nowhere = GameSession.InMainScene(store: new MemoryStore { IsKept = false });
        nowhere.Player.Until(
            () => nowhere.World.Scene.Root.Find<ErrorInfoDialog>() is { IsActiveAndEnabled: true },
            "the player to be told"
        );
    }

    private bool IsTold() => session.World.Scene.Root.Find<ErrorInfoDialog>() is { IsActiveAndEnabled: true };

    private void Refuse()
    {
        rival = new SqliteConnection($"Data Source={Path.Combine(folder, "save.db")};Pooling=False");
        rival.Open();
        // BeginTransaction takes SQLite's write lock at once unless asked to defer it, so the
        // store's writes are refused although nothing is written here. With pooling off, disposing
        // the connection closes the file itself.
        refusal = rival.BeginTransaction();
    }

    private void Accept()
    {
        refusal?.Dispose();
        rival?.Dispose();
        (refusal, rival) = (null, null);
    }
}
