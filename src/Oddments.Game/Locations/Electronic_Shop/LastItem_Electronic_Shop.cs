namespace Oddments.Locations.Electronic_Shop;

/// <summary>
/// The salesman's errand: he walks out to the stockroom after the opening talk, and once everything is found he walks
/// back in with the parcel, speaks first, and leaves it on the counter. Taking it calls <see cref="Complete"/>.
/// </summary>
public sealed class LastItem_Electronic_Shop : ItemClue
{
    public const string Walking = "walking";
    public const string WalkingWithBox = "walking_box";
    public const string IdleWithBox = "idle_box";

    public required Location _loc;
    public required NarrativeCloud _cloud;
    public required Rig _guy;
    public required ItemDefClick _box;
    public float _walkTime = 2;
    public Vector2 _posOutRoom;
    public Vector2 _posInsideRoom;
    public required HintStepTracker _clueTracker;

    /// <summary>He has gone through to the stockroom.</summary>
    public SceneEvent OnWentOut = new();

    private TextData_Electronic_Shop Texts => _loc.LocText<TextData_Electronic_Shop>();

    public override void Initialize(Location location) => this.location = location;

    /// <summary>The return, which the base's activation does not take part in.</summary>
    public override void Activate()
    {
        var guy = _guy.Node;
        guy.SetActive(true);
        guy.LocalScale = guy.LocalScale.WithX(-MathF.Abs(guy.LocalScale.X));
        guy.LocalPosition = new Vector3(_posOutRoom, 0);
        _guy.Play(WalkingWithBox, loop: true);
        guy.MoveLocal(_posInsideRoom, _walkTime)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                _guy.Play(IdleWithBox, loop: true);
                guy.LocalScale = guy.LocalScale.WithX(MathF.Abs(guy.LocalScale.X));
                _loc.StartRoutine(
                    _loc.MakeConversation(
                        _cloud,
                        isZidozSpeaksFirst: false,
                        () =>
                        {
                            // He puts the parcel down on the counter for her.
                            _guy.Play("idle", loop: true);
                            _box.Node.SetActive(true);
                            _box.EnableInteraction(true);
                        },
                        Texts.SaleManReturned.ConvertToNarrative()
                    )
                );
            });
    }

    /// <summary>He goes out to the stockroom, facing the door.</summary>
    public void ManGo()
    {
        _guy.Play(Walking, loop: true);
        _guy.Node.MoveLocal(_posOutRoom, _walkTime).Eased(Ease.Linear).Then(OnWentOut.Raise);
    }

    /// <summary>The parcel has been taken.</summary>
    public void Complete()
    {
        _clueTracker.CompleteStep();
        CompleteClue(true);
    }
}
