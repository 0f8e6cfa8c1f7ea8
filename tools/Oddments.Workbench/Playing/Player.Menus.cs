namespace Oddments.Workbench.Playing;

// Finding one's way through the menus, whatever dialog or advertisement stands in it.
public sealed partial class Player
{
    private const float MenuPatience = 120;
    private const float MenuPause = 0.5f;
    private const float MapDragLength = 700;

    private static readonly string[] WaysOutOfDialogs =
    [
        "cancel",
        "close",
        "done",
        "accept",
        "quit-yes",
        "map-list-list",
        "location-list-list",
    ];

    public bool IsOnMenus =>
        Showing<MainMenu>() is not null || Showing<PackageMenu>() is not null || Showing<MapMenu>() is not null;

    /// <summary>The first active component of a type, to look at.</summary>
    public T? Showing<T>()
        where T : class => session.World.ActiveComponents.OfType<T>().FirstOrDefault();

    /// <summary>Goes to a location's map and taps its icon. Returns once it is ready and its opening has begun.</summary>
    public Location Enter(LocName name)
    {
        var part = DevelopmentUtils.GetPartTypeOfLocation(name);
        Navigate(() => session.Location is not null, $"the menus to lead to {name}", StepTowardsIt);
        Until(() => session.Location!.IsInitialized, $"{name} to be ready", listening: false);
        return session.Location!.LocName == name
            ? session.Location
            : throw new PlayException($"The icon of {name} leads to {session.Location.LocName}.");

        // A side quest is entered as a player who has just been told of it would: by the main menu's quest board.
        bool StepTowardsIt() =>
            Showing<Map>() is { } map
                ? map.GamePartType == part
                    ? TryIcon(map, name)
                    : TryButton("back")
                : Showing<PackageMenu>() is not null
                    ? TryChapter(part)
                    : QuestButtonName(part) is { } quest
                        ? TryButton(quest, "quests")
                        : TryButton("chapters", "questsBack");
    }

    /// <summary>Leaves whatever is open, one screen after another, or stops where <paramref name="stopAt"/> says.</summary>
    public void GoToMainMenu(Func<bool>? stopAt = null) =>
        Navigate(
            () =>
                stopAt?.Invoke() == true
                || Showing<MainMenu>() is not null && CanReach("continue") && Showing<DialogOnWire>() is null,
            "a way back to the main menu",
            () => TryButton("back", "questsBack")
        );

    private static string? QuestButtonName(GamePartType part) =>
        part switch
        {
            GamePartType.PartHalloween => "halloween",
            GamePartType.PartXmas => "christmas",
            _ => null,
        };

    private void Navigate(Func<bool> hasArrived, string what, Func<bool> tryStep)
    {
        for (var deadline = Time.Now + MenuPatience; !hasArrived(); )
        {
            if (Time.Now > deadline)
                throw new PlayException($"Waited in vain for {what}.");
            var hasCoinsToCollect = Showing<CollectHintFX>() is { canvasBlocker.IsActive: true };
            if (hasCoinsToCollect || !TryButton(WaysOutOfDialogs) && !tryStep() && IsSpeechOpen)
                Tap(OpenSpeech() is CharacterNarrativeBase ? PortraitTap : SpeechTap);
            for (var end = Time.Now + MenuPause; Time.Now < end && !hasArrived(); )
                session.Step();
        }
    }

    private bool TryButton(params string[] names) =>
        session
            .World.ActiveComponents.OfType<Button>()
            .Where(button => names.Contains(button.Name))
            .ToList()
            .Exists(TryPress);

    private bool TryPress(Button button)
    {
        if (Aim.At(button.Node) is not { } point)
            return false;
        Note($"{button.Node.FindAbove<Canvas>()!.Name}: {button.Name}");
        Tap(point);
        return true;
    }

    private bool TryChapter(GamePartType part)
    {
        if (QuestButtonName(part) is { } quest)
            return TryButton(quest);

        // The carousel switches off the cards that are far from its middle, so the card in the middle shows the way.
        var middle = session
            .World.ActiveComponents.OfType<PackageCell>()
            .MinBy(card => MathF.Abs(card.Node.Position.X));
        var way = string.CompareOrdinal($"chapter {(int)part + 1}", middle?.Name);
        return middle is not null && (way == 0 ? TryPress(middle.button) : TryButton(way > 0 ? "next" : "previous"));
    }

    private bool TryIcon(Map map, LocName name)
    {
        var icon = map.Node.Find($"{name} icon")!.Get<Button>();
        var x = icon.Frame.ToScreen(icon.Frame.Bounds.Center).X;
        if (x is > 0 and < View.Width)
        {
            if (!TryPress(icon))
                return false;
            // A tap that the map was not ready for is tried again after a pause, as a person would, since taps in a
            // quick run are not taken until they stop.
            for (var end = Time.Now + Map.CalmTime; Time.Now < end && session.Location is null; )
                session.Step();
            return true;
        }

        if (InterfaceInput.ControlAt(View.Size / 2)?.Node.FindAbove<MapMenu>() is null)
            return false;
        Press(View.Size / 2);
        MoveTo(position - Vector2.UnitX * MathF.Sign(x) * MapDragLength);
        Wait(Pause);
        Release();
        return true;
    }
}
