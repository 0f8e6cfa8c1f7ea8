namespace Oddments.Core.Rooms;

/// <summary>Two black bars, above and below the picture, that stay until they are sent away.</summary>
public sealed class BlackCanvasForBunker : Component
{
    public required Node topPanel;
    public required Node bottomPanel;

    public void hideCanvas() => Node.SetActive(false);

    protected override void Start()
    {
        topPanel.SetActive(true);
        bottomPanel.SetActive(true);
    }
}
