namespace Oddments.Core.Speech;

/// <summary>Raises a label by whole lines, so that the text being revealed stays inside the box it started in.</summary>
public sealed class AutoScroll(Label label)
{
    private const float StepSeconds = 0.15f;

    // Lines that fill the box exactly must not count as out of view for a rounding.
    private const float Tolerance = 0.01f;

    /// <summary>The y below which a character is out of view.</summary>
    private float _textNeedToScrollYPos;
    private float _symbolHeight;
    private bool _scrollInited;
    private float _textScrollBottomPos;
    private Tween? move;

    // A step counts from where the one under way will end, or the top line would come to rest cut in half.
    private float RestingY => move is { IsActive: true } ? _textScrollBottomPos : label.Node.LocalPosition.Y;

    public void InitTextSize()
    {
        _textNeedToScrollYPos = label.Node.LocalPosition.Y + label.Box.Min.Y;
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
        var hidden = _textNeedToScrollYPos - (RestingY + label.CharacterBox(typedSymbolIndex).Min.Y);
        var lines = MathF.Ceiling(hidden / _symbolHeight - Tolerance);
        if (lines <= 0)
            return;

        _textScrollBottomPos = RestingY + lines * _symbolHeight;
        Stop();
        move = label.Node.MoveLocalY(_textScrollBottomPos, StepSeconds).Eased(Ease.Linear);
    }

    public void ScrollToTheEnd() => Scroll(label.CharacterCount - 1);

    public void Stop() => move?.Kill();
}
