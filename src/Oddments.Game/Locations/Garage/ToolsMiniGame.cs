/*
 * Runs the packing puzzle by listening to its tools. Start hooks their events and the hint and
 * skip buttons: a drag tints what the tool touches, a release clears the tint, and an accepted
 * drop leads to CheckIsGameOver. Hint and skip both go through PlaceToolInToolbox, which swaps a
 * tool for its picture, and end in the same check. A win raises OnGameFinished, on which
 * ToolboxControl closes the box.
 */
namespace Oddments.Locations.Garage;

/// <summary>Packing the toolbox: won when every tool is inside and none touches another or the rim.</summary>
public sealed class ToolsMiniGame : Component
{
    public required LocGarage location;
    public required SpriteRenderer frame_1;
    public required SpriteRenderer frame_2;
    public required SpriteRenderer frame_3;
    public required ToolDrag[] tools;

    /// <summary>For each tool, a picture of it in its place, which a hint or the skip shows instead of it.</summary>
    public required Node[] toolsOnPlaces;

    /// <summary>The loose tools all lie below it.</summary>
    public required Node bottomBoxPos;
    public required MiniGameUI miniGameUI;

    /// <summary>None draws a sprite as it is.</summary>
    public Material? spriteDefMaterial;
    public required Material intersectMaterial;
    public Action? OnGameFinished;

    private SpriteRenderer[] toolsSR = [];
    private SpriteRenderer[] toolsPlacedSR = [];
    private bool isMakingHint;
    private bool isMakingSkip;

    public void PlaceToolInToolbox(int toolIndex)
    {
        var (tool, place) = (tools[toolIndex].Node, toolsOnPlaces[toolIndex]);
        // A tween still running would carry the tool off its place again. The position matters
        // even though the tool is hidden, for CheckIsGameOver reads it.
        tool.KillTweens();
        (tool.Position, tool.Rotation) = (place.Position, place.Rotation);
        tool.SetActive(false);
        place.SetActive(true);
    }

    public void CheckIsGameOver()
    {
        // Hidden tools count too, by the position PlaceToolInToolbox gave them. One tool touching
        // something or lying below the mark is enough to keep the game going.
        if (tools.Any(tool => tool.HasIntersection() || tool.Node.Position.Y < bottomBoxPos.Position.Y))
            return;
        // When this returns false nothing more happens here: the tools stay enabled and
        // OnGameFinished is not raised.
        if (!miniGameUI.Game.MarkSolved())
            return;
        foreach (var tool in tools)
            tool.EnableInteraction(false);
        isMakingHint = isMakingSkip = false;
        OnGameFinished?.Invoke();
    }

    public void OnHintClicked()
    {
        if (!isMakingHint)
            StartRoutine(MakeHint());
    }

    public void OnSkipClicked()
    {
        if (!isMakingSkip)
            StartRoutine(MakeSkip());
    }

    public void ResetDefaultMaterials()
    {
        foreach (var sprite in toolsSR.Concat(toolsPlacedSR).Concat([frame_1, frame_2, frame_3]))
            sprite.Material = spriteDefMaterial;
    }

    protected override void Start()
    {
        toolsSR = [.. tools.Select(tool => tool.srs)];
        toolsPlacedSR = [.. toolsOnPlaces.Select(place => place.Get<SpriteRenderer>())];
        foreach (var tool in tools)
        {
            tool.OnToolPlaced += _ => CheckIsGameOver();
            tool.OnTouchedUp += OnToolTouchedUp;
            tool.OnDrag += OnDrag;
        }
        miniGameUI.OnSkipClicked += OnSkipClicked;
        miniGameUI.OnHintClicked += OnHintClicked;
        ResetDefaultMaterials();

        var intro = location.LocText<TextData_Garage>().miniGame_TOOLS_start;
        miniGameUI.Game.ShowNarrative(intro.ConvertToNarrative());
    }

    private void OnDrag(ToolDrag tool, List<Collider> intersectedTools)
    {
        // Clearing all tints first drops those of things the tool no longer touches.
        ResetDefaultMaterials();
        foreach (var touched in intersectedTools)
            touched.Node.TryGet<SpriteRenderer>()?.Material = intersectMaterial;
    }

    private void OnToolTouchedUp()
    {
        Log.Info("OnToolTouchedUp");
        ResetDefaultMaterials();
    }

    /// <summary>The player's own packing may not suit the hinted one, so it is tipped out first.</summary>
    private IEnumerator MakeHint()
    {
        isMakingHint = miniGameUI.Game.IsBusy = true;
        var packed = Array.FindAll(tools, tool => tool.Node.IsActive && tool.IsOverToolBox());
        foreach (var tool in packed)
            tool.ReinitOnOutsidePosition();
        if (packed.Length > 0)
            yield return Wait.Seconds(0.45f);

        // Earlier hints left their tools inactive, so this takes the first one still loose: with 0
        // and 1 hinted, it is 2.
        PlaceToolInToolbox(Array.FindIndex(tools, tool => tool.Node.IsActive));
        yield return Wait.Seconds(0.3f);
        // Cleared before the check, so that a hint which does not finish the packing hands the
        // game back to the player.
        isMakingHint = miniGameUI.Game.IsBusy = false;
        CheckIsGameOver();
    }

    private IEnumerator MakeSkip()
    {
        isMakingSkip = true;
        for (var i = 0; i < tools.Length; i++)
            PlaceToolInToolbox(i);
        yield return Wait.Seconds(0.3f);
        CheckIsGameOver();
    }
}
