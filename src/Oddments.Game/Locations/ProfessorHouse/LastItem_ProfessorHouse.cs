namespace Oddments.Locations.ProfessorHouse;

/// <summary>Once all is found the bookcase swings aside on its hidden hinge; the end of its swing ends the visit.</summary>
public sealed class LastItem_ProfessorHouse : ItemClue
{
    public required TweenAnimation _animation;

    public override void Activate() => _animation.Play();

    public void Complete() => CompleteClue(true);
}
