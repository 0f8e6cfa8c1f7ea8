namespace Oddments.Workbench.Playing;

// What a walkthrough says beyond taps and drags.
public sealed partial class Player
{
    public Route Route { get; set; }

    /// <summary>Raised when a findable is about to be tapped.</summary>
    public event Action<Findable>? Reached;

    /// <summary>Raised after a findable has been collected; the flag tells whether it was new to the save.</summary>
    public event Action<Findable, bool>? Found;

    /// <summary>A mini-game has just been won on this visit, before whatever it gives is taken.</summary>
    public event Action<MiniGameStep>? Won;

    /// <summary>Does what it takes to reach a findable, and collects it. Passed over when it is already gone.</summary>
    public void Find(string id, Action? toReachIt = null)
    {
        var findable =
            session.Location!.Findables.FirstOrDefault(each => each.Name == id)
            ?? throw new PlayException($"'{id}' is not a findable.");
        if (findable.IsCurrentlyFound)
            return;

        var isNew = !findable.IsFound;
        toReachIt?.Invoke();
        if (!findable.IsCurrentlyFound)
        {
            Reach(findable.Node);
            Note($"{id} within reach");
            Reached?.Invoke(findable);
            Tap(findable.Node);
        }
        Until(() => findable.IsCurrentlyFound, $"'{id}' to be collected", patience: 2);
        Found?.Invoke(findable, isNew);
    }

    /// <summary>Does the moves of a named step, unless a resumed visit has it done already.</summary>
    public void Once(string step, Action moves)
    {
        if (this[step].TryGet<Step>() is not { IsDone: true })
            moves();
    }

    /// <summary>Opens a close-up unless it is open, does something in it, and closes it unless it has closed itself.</summary>
    public void CloseUp(string opener, Action inside)
    {
        if (OpenCloseUp() is null)
            Tap(opener);
        Until(() => OpenCloseUp() is { shield.Enabled: false }, $"'{opener}' to open its close-up", listening: false);
        var closeUp = OpenCloseUp()!;
        Note($"close-up {closeUp.Name}");
        inside();
        Close(closeUp);
    }

    /// <summary>Takes a tool from the backpack's belt to a target.</summary>
    public void Use(string tool, string on)
    {
        var node = this[$"{tool}-tool"];
        if (node.TryGet<Step>() is { WasRestored: true })
            return;

        // The belt snaps shut when a find flies into it, so open it only once the tool has arrived.
        Until(() => Seek(tool) is not { IsActiveInHierarchy: true }, $"'{tool}' to reach the backpack");
        // A belt that is sliding shut, as after a find it showed by itself, is gone before the hand gets there.
        var backpack = See<Backpack>();
        while (!backpack.isShown || !node.IsActiveInHierarchy || !node.Get<ItemInter>().IsInteractionEnabled())
        {
            Tap(backpack.backpackCollider.Node);
            Wait(backpack.showHideDuration);
            if (!node.IsActive)
                throw new PlayException($"'{tool}' is not in the backpack.");
        }
        // One sliding out is taken once it has come out from behind the bag.
        Until(() => Aim.At(node) is not null, $"'{tool}' to come out of the backpack");
        Drag(node, this[on]);
    }

    /// <summary>Leaves by the HUD's back button.</summary>
    public void LeaveLocation()
    {
        Tap(GameManager.shared.uiGamePlay.Node.Find("back")!);
        Tap("quit-yes");
        Until(() => session.Location is null, "the location to be left");
    }

    private void Close(CloseUp closeUp)
    {
        var button = closeUp.Node.Descendants().Last(node => node.Name == "close");
        for (var deadline = Time.Now + Patience; closeUp.IsOpen && closeUp.Exists(); Wait(0.3f))
        {
            Listen();
            if (Time.Now > deadline)
                throw new PlayException($"The close-up '{closeUp.Name}' does not close.");
            if (Aim.At(button) is { } point)
                Tap(point);
        }
    }

    private CloseUp? OpenCloseUp() =>
        session.World.ActiveComponents.OfType<CloseUp>().LastOrDefault(closeUp => closeUp.IsOpen);

    // A door that an earlier visit left open is not there to be opened.
    private void UnlessRestored(string name, Action action)
    {
        if (
            Seek(name) is not { } node
            || node.TryGet<Step>() is not { WasRestored: true }
            || !node.Get<ItemInter>().disableInteractionAtFinish
        )
            action();
    }
}
