namespace Oddments.Locations.LittleSheriff;

/// <summary>
/// The campfire: the lighter takes only once the wood and the paper are laid; the sausage, held over the lit fire
/// before or after it is lit, browns and can be taken.
/// </summary>
public sealed class SausageControl : Component
{
    public const string Lights = "match light";
    public const string Burns = "match idle";
    public const float CookTime = 2;

    public required ItemDefDrag _sausageDragable;
    public required ItemDefDrag _lighter;
    public required ItemDefDrag _woods;
    public required ItemDefDrag _paper;
    public required Rig[] _fires;
    public required SpriteRenderer _sousageNotCooked;
    public required ItemDefClick FF_Sausage;

    protected override void Start()
    {
        _lighter.AdditionalConditionForPlacing = () => _woods.IsPlaced && _paper.IsPlaced;
        _lighter.OnActionFinishedCallback += Light;
        _sausageDragable.OnActionFinishedCallback += CheckBeforeCook;
    }

    public void CheckBeforeCook()
    {
        if (_sausageDragable.IsPlaced && _lighter.IsPlaced)
            CookSousage();
    }

    public void CookSousage() =>
        _sousageNotCooked
            .FadeTo(0, CookTime)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                _sousageNotCooked.Node.SetActive(false);
                FF_Sausage.EnableInteraction(true);
            });

    /// <summary>The flames, lit and then burning; also what a resumed visit shows of a fire lit before.</summary>
    public void Light()
    {
        foreach (var fire in _fires)
        {
            fire.Node.SetActive(true);
            fire.Play(Lights).Completed += _ => fire.Play(Burns, loop: true);
        }
        CheckBeforeCook();
    }
}
