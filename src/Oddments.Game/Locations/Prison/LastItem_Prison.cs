namespace Oddments.Locations.Prison;

/// <summary>Doug comes in; the portal's cut scene ends it through <see cref="Complete"/>.</summary>
public sealed class LastItem_Prison : ItemClue
{
    public required PrisonControl _prisonControl;

    public override void Activate() => _prisonControl.EnableClue();

    public void Complete() => CompleteClue(true);
}
