namespace Oddments.Core.Speech;

/// <summary>Raises a label line by line, so that the text being revealed stays inside the box it started in.</summary>
public sealed class AutoScroll(Label label)
{
    private const float StepSeconds = 0.15f;

    // Lines that fill the box exactly must not count as out of view for a rounding.
    private const float Tolerance = 0.01f;

    /// <summary>The y below which a character is out of view.</summary>
    private float _textNeedToScrollYPos;
    private float _symbolHeight;
    private bool _scrollInited;
    private Tween? move;

    private float LabelY => label.Node.LocalPosition.Y;

    public void InitTextSize()
    {
        _textNeedToScrollYPos = LabelY + label.Box.Min.Y;
        _symbolHeight = label.CharacterBox(0).Height;
    }

    public void InitScroll()
    {
        InitTextSize();
        _scrollInited = true;
    }

    public void Scroll(int typedSymbolIndex)
    {
        if (!_scrollInited)
            InitScroll();
        if (IsOutOfView(typedSymbolIndex, LabelY))
            MoveTo(LabelY + _symbolHeight);
    }

    public void ScrollToTheEnd()
    {
        if (!_scrollInited)
            InitScroll();
        var y = LabelY;
        for (var i = 0; i < label.CharacterCount; i++)
            if (IsOutOfView(i, y))
                y += _symbolHeight;
        MoveTo(y);
    }

    public void Stop() => move?.Kill();

    private bool IsOutOfView(int index, float labelY) =>
        _textNeedToScrollYPos > labelY + label.CharacterBox(index).Min.Y + Tolerance * _symbolHeight;

    private void MoveTo(float y)
    {
        Stop();
        move = label.Node.MoveLocalY(y, StepSeconds).Eased(Ease.Linear);
    }
}
