namespace Oddments.Locations.HH_SheriffsHouse;

/// <summary>What a knot of the web carries: a numbered target, or nothing.</summary>
public sealed record SpiderTarget(bool IsActive, int Index)
{
    public static readonly SpiderTarget None = new(false, 0);
}

/// <summary>A knot of the spider's web that is tapped to send the spider there; once left it is crossed out.</summary>
public sealed class WebNode : ItemDefClick
{
    public required SpriteRenderer _X;
    public SpiderTarget Target = SpiderTarget.None;

    public WebNode[] Neighbours = [];
    public int Index;

    public bool IsActive { get; private set; } = true;

    public SpriteRenderer _srs => sr;

    public WebNode() => disableInteractionAtFinish = false;

    public void EnableNode(bool enable)
    {
        IsActive = enable;
        _X.Node.SetActive(!enable);
    }
}
