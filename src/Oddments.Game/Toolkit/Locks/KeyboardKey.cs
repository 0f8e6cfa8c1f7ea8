namespace Oddments.Toolkit.Locks;

/// <summary>A key of a keyboard in the scene. It carries a value, and its label flashes when it is touched.</summary>
public class KeyboardKey : ItemDefClick
{
    private const float HalfFlashTime = 0.15f;

    public int _keyValue;
    public Color _clickColor = Color.Black;

    private Label? _text;
    private Color _initialColor;

    public int KeyValue => _keyValue;

    public override void TouchDown(Vector3 mousePos)
    {
        base.TouchDown(mousePos);
        if (_text is not { } text)
            return;
        text.KillTweens();
        text.ColorTo(_clickColor, HalfFlashTime).Then(() => text.ColorTo(_initialColor, HalfFlashTime));
    }

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);

        // A key that draws its own cap has the label on a child.
        _text = Node.Find<Label>();
        if (_text is not null)
            _initialColor = _text.Color;
    }
}
