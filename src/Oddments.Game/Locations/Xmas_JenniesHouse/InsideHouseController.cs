namespace Oddments.Locations.Xmas_JenniesHouse;

/// <summary>The fire is lit when Odile first comes in, and Jenny's mother greets her unless Jenny is already down.</summary>
public sealed class InsideHouseController : Component
{
    public required LastItem_Xmas_JenniesHouse _lastItem;
    public required LocXmas_JenniesHouse _loc;
    public required NarrativeCloud _momCloud;
    public ParticleEmitter[] _fire = [];

    protected override void Start()
    {
        foreach (var flame in _fire)
            flame.Play();
        if (!_lastItem.ClueActivated)
            _loc.StartRoutine(
                _loc.MakeConversation(
                    _momCloud,
                    isZidozSpeaksFirst: true,
                    _loc.LocText<TextData_Xmas_JenniesHouse>().DavorureEntersHouse.ConvertToNarrative()
                )
            );
    }
}
