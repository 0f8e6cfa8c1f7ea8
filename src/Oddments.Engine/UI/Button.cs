namespace Oddments.Engine.UI;

/// <summary>A control that swells under the pointer, gives way to a press and reports a click.</summary>
public class Button : Control, IEscapeTarget
{
    private const float HoverSwell = 0.05f;
    private const float PressSwell = -0.07f;
    private const float SwellSpeed = 1.4f;

    // However large the button, its edge moves no further than that of one this wide.
    private const float FullSwellWidth = 400;

    public SceneEvent Clicked = new();

    /// <summary>Raised instead of <see cref="Clicked"/> while the button is not interactable: the place to say why.</summary>
    public SceneEvent Refused = new();

    private float swell;
    private Vector3 restingScale;
    private Vector3 swollenScale;

    /// <summary>Called before <see cref="Clicked"/>: the place for the click's sound.</summary>
    public Action? ClickFeedback { get; set; }

    /// <summary>Off for a button that is only an area, such as the backdrop that closes a panel.</summary>
    public bool Swells { get; set; } = true;

    /// <summary>A button that is not interactable turns grey and ignores the pointer, but still blocks it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (GreysOut)
                Node.FindAll<Image>().ForEach(image => image.Greyscale = !value);
        }
    } = true;

    public bool GreysOut { get; set; } = true;

    /// <summary>A back or close button, which Escape presses while it could be clicked.</summary>
    public bool AnswersEscape { get; set; }

    /// <summary>
    /// Its place for Escape in place of its canvas's order: for a way out that stands behind what opens over the same
    /// canvas, such as the button that leaves a location while a close-up is open.
    /// </summary>
    public int? EscapeOrder { get; set; }

    int IEscapeTarget.EscapeOrder => EscapeOrder ?? Node.FindAbove<Canvas>()?.Order ?? 0;

    bool IEscapeTarget.CanEscape => AnswersEscape && InterfaceInput.AimAt(this) is not null;

    void IEscapeTarget.Escape() => OnClick();

    protected internal override void OnClick()
    {
        if (!Interactable)
        {
            Refused.Raise();
            return;
        }
        ClickFeedback?.Invoke();
        Clicked.Raise();
    }

    // The area stays put while the picture shrinks, or a press near the edge would slip off.
    protected internal override bool Contains(Vector2 local) => base.Contains(local * SwellFactor);

    protected internal override void LateUpdate()
    {
        var wanted = Swells && Interactable && IsHovered ? (IsPressed ? PressSwell : HoverSwell) : 0;
        if (wanted != 0 || swell != 0)
            Swell(Maths.MoveTowards(swell, wanted, SwellSpeed * Time.Delta));
    }

    protected override void OnDisable()
    {
        if (swell != 0)
            Swell(0);
    }

    private float SwellFactor => 1 + swell * MathF.Min(1, FullSwellWidth / MathF.Max(Frame.Width, Frame.Height));

    private void Swell(float amount)
    {
        // A script may scale the button too; whatever it wrote last is the size to swell from.
        if (swell == 0 || Node.LocalScale != swollenScale)
            restingScale = Node.LocalScale;
        swell = amount;
        Node.LocalScale = swollenScale = restingScale * SwellFactor;
    }
}
