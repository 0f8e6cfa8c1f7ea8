namespace Oddments.Toolkit.Items;

/// <summary>Passes its clicks and swipes on as events, and never finishes.</summary>
public class ItemMultipurpose : ItemInter
{
    public SceneEvent OnClicked = new();
    public SceneEvent<SwipeDirection> OnSwiped = new();

    public override void clicked() => OnClicked.Raise();

    public override void Swiped(SwipeDirection dir) => OnSwiped.Raise(dir);
}
