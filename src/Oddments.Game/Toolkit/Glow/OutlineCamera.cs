/*
 * Builds a second camera at start, with a volume below it that carries the outline profile. Start
 * runs SetUp only if the resources, the profile and its outline settings are all present.
 * LateUpdate then refits the second camera to the screen and the scene camera. If a check failed,
 * the camera field stays null and the later steps do nothing.
 */
using Oddments.Engine.Rendering.Effects;

namespace Oddments.Toolkit.Glow;

/// <summary>
/// Put on the scene camera, it outlines one layer through a second camera that sees nothing else. The outline shows
/// once the scene camera has an <see cref="EffectStack"/> whose <see cref="GlowOutlineComposeSettings"/> name the layer.
/// </summary>
public sealed class OutlineCamera : Component
{
    public EffectResources? _resources;
    public EffectProfile? _profile;
    public float _weight = 1;
    public float _priority;

    private Camera? _outlineCamera;
    private RenderTexture? _targetRenderTexture;

    protected override void Start()
    {
        if (_resources is null)
            Log.Warning("Post processing resources is not set, outline will be disabled");
        else if (_profile is null)
            Log.Warning("Post processing profile is not set, outline will be disabled");
        else if (_profile.Find<GlowOutlineSettings>() is not { } settings)
            Log.Warning("Post processing profile doesn't contain outline settings, outline will be disabled");
        else
            SetUp(settings.Layer, _resources, _profile);
    }

    protected override void LateUpdate()
    {
        if (_outlineCamera is not null)
            MatchScreen(_outlineCamera);
    }

    protected override void OnDestroy()
    {
        _outlineCamera?.Node.Destroy();
        _targetRenderTexture?.Dispose();
    }

    /// <summary>
    /// The layer is read once, so changing it in the profile later leaves this camera on the old
    /// one.
    /// </summary>
    private void SetUp(int layer, EffectResources resources, EffectProfile profile)
    {
        var cameraNode = new Node($"Outline camera - {layer}");
        _outlineCamera = cameraNode.Add(
            new Camera
            {
                Order = Node.Get<Camera>().Order - 1,
                Background = Color.Clear,
                Layers = LayerMask.Of(layer),
            }
        );
        MatchScreen(_outlineCamera);
        cameraNode.Add(new EffectStack(resources) { VolumeLayers = LayerMask.Of(layer) });

        var volumeNode = cameraNode.AddChild($"Outline volume - {layer}");
        // VolumesRegistry matches a volume by its node, so this layer must be the outlined one.
        volumeNode.Layer = LayerMask.NameOf(layer);
        volumeNode.Add(
            new EffectVolume
            {
                SharedProfile = profile,
                Weight = _weight,
                Priority = _priority,
            }
        );
        // Added after the EffectVolume, which the holder looks up on its node when it is created.
        volumeNode.Add<VolumeHolder>();
        Node.AddChild(cameraNode);
    }

    /// <summary>Follows the window's size and the scene camera's zoom.</summary>
    private void MatchScreen(Camera camera)
    {
        var (width, height) = View.PixelSize;
        // The texture goes to the field as well as the camera, so that the next call can pass it
        // in and OnDestroy can dispose of it.
        camera.Target = _targetRenderTexture = RenderTexture.Sized(_targetRenderTexture, width, height);
        camera.Size = Node.Get<Camera>().Size;
    }
}
