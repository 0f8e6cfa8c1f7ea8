namespace Oddments.Toolkit.Actions;

/// <summary>Tints the rig of its node from the start on.</summary>
public sealed class SkeletalColorChanger : Component
{
    public Color color = Color.White;

    private Rig? anim;

    public void SetColor(Color newColor) => anim?.Color = newColor;

    protected override void Start()
    {
        anim = Node.Get<Rig>();
        SetColor(color);
    }
}
