namespace Oddments.Locations.Bathroom;

/// <summary>The flower can be picked once the sponge has done with it.</summary>
public sealed class FlowerControl : Component
{
    public required ItemDefClick FF_Flower;
    public required SoundPlayActionUtility _cleanSound;

    public void SpongAnimEnded()
    {
        FF_Flower.EnableInteraction(true);
        _cleanSound.StopClip();
    }
}
