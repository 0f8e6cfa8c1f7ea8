/*
 * Keeps the order of the jar puzzle: placing the spider sets a flag, the lid's placing condition
 * reads it, and the findable appears when the lid's animation has completed.
 */
namespace Oddments.Locations.Inside;

/// <summary>The escaped tarantula: first into the jar, then the lid on.</summary>
public sealed class TarantulControl : Component
{
    public required Rig _tarantul;
    public required Findable FF_Tarantul;
    public required ItemDefDrag _jarCap;

    private bool _tarantulPlaced;

    /// <summary>
    /// nameof turns these into animation names, so renaming a member changes the animation asked
    /// for.
    /// </summary>
    public enum TarantulAnimNames
    {
        idle,
        inside,
        outside,
    }

    public void TarantulPlacedInJar()
    {
        _tarantul.Play(nameof(TarantulAnimNames.outside), loop: true);
        _tarantulPlaced = true;
    }

    public void JarCapPlaced() =>
        _tarantul.Play(nameof(TarantulAnimNames.inside)).Completed += _ => FF_Tarantul.Node.SetActive(true);

    protected override void Start() => _jarCap.AdditionalConditionForPlacing += () => _tarantulPlaced;
}
