/*
 * Gives the node's image a material and copies the colours, shape and fill into it on every
 * LateUpdate. Callers only set fields and properties, and a change reaches the material with the
 * next copy.
 */
namespace Oddments.UI.Widgets;

/// <summary>A rounded progress bar that a material draws over its node's image.</summary>
public sealed class ShadedProgressBar : Component
{
    public const string ShaderName = "Unlit/Shaded Progress Bar";

    public Color _startColor = Color.White;
    public Color _endColor = Color.White;
    public Color _backColor = Color.Black;

    private Image _image = null!;
    private Material _material = null!;

    public float Gradient { get; set; }
    public float Roundness { get; set; } = 0.5f;
    public float BorderSize { get; set; } = 0.15f;

    /// <summary>Not clamped: the loading screen waits for it to pass a target that reaches 1.</summary>
    public float FillAmount { get; set; } = 1;

    protected override void OnCreated()
    {
        _image = Node.Get<Image>();
        _image.Material = _material = Material.Load(ShaderName);
        // Copies the values at once, so that the material does not wait for the first LateUpdate;
        // image and material must both be set by now.
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        _material.SetColor("_MainColor", _image.Color);
        _material.SetColor("_StartColor", _startColor);
        _material.SetColor("_EndColor", _endColor);
        _material.SetColor("_BackColor", _backColor);
        _material.SetFloat("_Gradient", Gradient);
        _material.SetFloat("_Roundness", Roundness);
        _material.SetFloat("_BorderSize", BorderSize);
        _material.SetFloat("_FillAmount", FillAmount);
        // The world scale is counted in, so scaling a parent changes the size sent: a 200 by 20
        // frame at scale 2 sends 400 by 40.
        _material.SetVector("_Size", new Vector4(Node.WorldScale.XY() * _image.Frame.Size, 0, 0));
    }
}
