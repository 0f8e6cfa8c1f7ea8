namespace Oddments.Game.Tests.Fixtures;

/// <summary>A location with every mistake that a check should find, and a lever that does whatever a test likes.</summary>
public sealed class CellarTemplate(Action<Location>? onLever = null) : LocationTemplate<CellarTexts>
{
    private const string SWING_ANIM = "swing";

    public override LocName LocName => LocName.Portal;
    public override string Folder => "../tests/Oddments.Game.Tests/Fixtures/Cellar";

    protected override Location Compose(Composer scene, CellarTexts texts)
    {
        var cellar = new Cellar { cloud = scene.Cloud("cloud", scene.Renderer("jar")) };
        scene["pin"].Add(new CircleCollider { Radius = 0.1f });
        scene.Findable("pin");
        scene.Findable("jar");
        scene.Findable("bottle");
        scene.Findable("mat");
        scene.Button("lever", () => onLever?.Invoke(cellar));
        scene["lever"].Add(new Refusal()).Says(RefusalKind.Locked, texts.stuck);
        scene.Drag("rag", to: "pail-rim");
        scene.Drag("sack", to: "drain");
        // A bag at the lower left, over a box that is tapped there.
        _ = scene.Backpack;
        scene.Button("box", () => { });
        // A hatch under the coins that the way through never presses, though a player may.
        scene.Button("hatch", () => { });
        scene["pail"].Add(new Pail { spills = texts.spills });
        scene["plaque"].AddLabel(texts.sign, 30);
        scene["price"].AddLabel(texts.price, 30);
        scene.Clue(new AtticClue()).OnClueCompletedEvent += _ => scene.Root.Find<Rig>()?.Play(SWING_ANIM);
        return cellar;
    }

    /// <summary>Says its words on a card once the game runs, which nothing in the template shows.</summary>
    private sealed class Pail : Component
    {
        [Remark]
        public required LocalizedString spills;
    }

    private sealed class Cellar : Location
    {
        public required NarrativeCloud cloud;

        public override LocName LocName => LocName.Portal;

        public override void Init()
        {
            base.Init();
            findableItems[1].ItemDefClickOwner.EnableInteraction(!Prefs.Has("jammed"));
        }

        protected override void ShowInitialSheriffDialog(Action dialogProcessFinished, bool isMonolog) =>
            cloud.Show(LocText<CellarTexts>().mutter.ConvertToNarrative(), dialogProcessFinished.Invoke);
    }
}

public sealed class CellarTexts : LocationTextsData
{
    public required LocalizedString sign;
    public required LocalizedString spare;
    public required LocalizedString price;
    public required LocalizedString stuck;
    public required LocalizedString spills;
    public required LocationText mutter;
}

public sealed class CellarWalkthrough : Walkthrough
{
    public override LocName LocName => LocName.Portal;

    public override void Search(Player player)
    {
        player.Find("pin");
        player.Drag("rag", "pail-rim");
        player.Drag("sack", "drain");
        player.Tap("box");
        player.Find("jar");
        player.Find("bottle");
        player.Find("mat");
    }
}
