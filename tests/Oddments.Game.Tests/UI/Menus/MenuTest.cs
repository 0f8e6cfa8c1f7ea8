namespace Oddments.Game.Tests.UI.Menus;

/// <summary>A game on its main menu, in which every location that a test enters is an empty room.</summary>
public abstract class MenuTest : IDisposable
{
    protected GameSession Session { get; set; } = null!;

    protected Player Player => Session.Player;

    protected DialogOnWire? Dialog => Session.World.ActiveComponents.OfType<DialogOnWire>().SingleOrDefault();

    public void Dispose()
    {
        Session.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Begin(LocName reached)
    {
        Session = GameSession.OnMainMenu(reached);
        foreach (var location in Enum.GetValues<LocName>())
            Session.Application.Catalog.Add(new EmptyRoom(location));
    }

    protected bool IsShowing<T>() => Session.World.ActiveComponents.OfType<T>().Any();

    /// <summary>As for a player who has seen the map since it last changed.</summary>
    protected void OpenMapOf(LocName location)
    {
        var part = DevelopmentUtils.GetPartTypeOfLocation(location);
        Prefs.SetInt(
            $"prev_las_loc_opened_{part}",
            DataManager.GetActiveLocName(Session.Get<GameConfig>().GetPartInfo(part)!)
        );
        Player.See<MainMenu>().Hide();
        Player.See<MapMenu>().ShowMap(part, isFromPackMenu: true);
        Settle();
    }

    /// <summary>Waits for the location that was asked for, ends it, and waits for whatever comes after.</summary>
    protected void Play(LocName location, bool completes = true)
    {
        Player.Until(() => Session.Location is { IsInitialized: true }, "the location");
        Assert.Equal(location, Session.Location!.LocName);
        Assert.False(IsShowing<MainMenu>() || IsShowing<MapMenu>() || IsShowing<PackageMenu>());
        if (completes)
            DataManager.SaveLocationCompleted(location, true);
        // A visit is played with the pointer: it never ends where the press that opened it was.
        Player.MoveTo(View.Size / 2, 0.1f);
        GameManager.shared.gameMain.FinishGame(completes);
        Settle();
    }

    protected void CloseDialog()
    {
        Dialog!.Hide();
        Player.Wait(2);
    }

    protected void Settle() => Player.Wait(6);

    private sealed class EmptyRoom(LocName name) : Template
    {
        public override string Key => name.ToString();

        public override Node Build()
        {
            var root = new Node(Key);
            root.Add(
                new Room(name)
                {
                    findableItems = [],
                    clueItem = root.Add<Ending>(),
                    textsData = new() { hintsData = [new("clue", [])] },
                }
            );
            return root;
        }
    }

    private sealed class Ending : ItemClue
    {
        public override void Activate() { }
    }

    private sealed class Room(LocName name) : Location
    {
        public override LocName LocName => name;

        public override void LocStartPoint() { }
    }
}
