namespace Oddments.Locations.BrannsBathroom;

public enum ConsoleButtonType
{
    StandLeft = 0,
    StandRight = 1,
    SitLeft = 2,
    SitRight = 3,
}

/// <summary>Listed in another order than <see cref="ConsoleButtonType"/>: the two are matched by name.</summary>
public enum ConsoleCharacterState
{
    StandRight = 0,
    StandLeft = 1,
    SitRight = 2,
    SitLeft = 3,
}

/// <summary>Which of the four chutes an egg rolls down.</summary>
public enum Palm
{
    TopLeft = 0,
    TopRight = 1,
    BottomLeft = 2,
    BottomRight = 3,
}

/// <summary>The points of one chute, in the order that an egg visits them.</summary>
public sealed class ConsolePalmPath
{
    public required Node[] _pathPoints;
    public Palm BelongingPalm;

    public Vector2[] GetPoints() => Array.ConvertAll(_pathPoints, point => point.Position.XY());
}

/// <summary>The eggs made once for a game, handed out again and again.</summary>
public sealed class EggsPool(ConsoleEgg[] eggs)
{
    private readonly ConsoleEgg[] _eggs = eggs;

    public IReadOnlyList<ConsoleEgg> Eggs => _eggs;

    public ConsoleEgg? TakeEgg() => Array.Find(_eggs, egg => !egg.Node.IsActive);

    public void DeactivateAllEggs()
    {
        foreach (var egg in _eggs)
            egg.Node.SetActive(false);
    }
}
