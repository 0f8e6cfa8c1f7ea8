namespace Oddments.Locations.NewLands;

/// <summary>Answers the animation in which "HELP" is cut off the stall's banner.</summary>
public sealed class HelpControl : Component
{
    public required ItemDefClick _help;
    public required AudioClip _scissorsCut;

    public void AnimEnded() => _help.EnableInteraction(true);

    public void PlayScissorsCutSound() => SoundManager.PlaySound(_scissorsCut);
}
