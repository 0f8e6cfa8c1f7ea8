namespace Oddments.Locations.SabRoom;

/// <summary>The sounds of sawing through the pipe in which a banana is stuck.</summary>
public sealed class BananaControl : Component
{
    private const float SawnAngle = 1;

    public required Node pipeLong;
    public required AudioClip sawSound_1;
    public required AudioClip sawSound_2;
    public required AudioClip pipeTurnSound;
    public required AudioClip bananaDrop;

    /// <summary>How many strokes it takes.</summary>
    public int loopsCount;

    private int stepsCount;

    public void OnBananaDropped() => SoundManager.PlaySound(bananaDrop);

    public void OnSawAnimationStarted() => OnSawAnimationStepCompleted();

    public void OnSawAnimationStepCompleted()
    {
        var stroke = stepsCount % 2 == 0 ? sawSound_1 : sawSound_2;
        SoundManager.PlaySound(stepsCount == loopsCount ? pipeTurnSound : stroke);
        stepsCount++;
    }

    public void ActivateSavedState() => pipeLong.LocalRotation = SawnAngle;
}
