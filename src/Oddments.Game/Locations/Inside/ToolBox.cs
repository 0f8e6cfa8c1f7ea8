/*
 * Swaps each animated tool for a separate draggable node once its hop along a local path ends, and
 * makes the wrench's placing depend on the pipe.
 */
namespace Oddments.Locations.Inside;

/// <summary>The wrench and the hammer hop out of their box, and can be dragged from where they land.</summary>
public sealed class ToolBox : Component
{
    private const float WrenchLandingAngle = 36;
    private const float HopTime = 0.7f;

    public required Node _wrench;
    public required Node _hummer;
    public required ItemDefDrag _wrenchDragable;
    public required ItemDefDrag _hummerDragable;
    public required ItemDefDrag _pipe;
    public required AudioClip _wrenchSound;
    public required AudioClip _hummerSound;
    public required Vector3[] _wrenchPath;
    public required Vector3[] _hummerPath;

    public void MakeWrenchPath()
    {
        // Turn and hop start together and share HopTime, so the wrench reaches its angle just as
        // it lands.
        _wrench.RotateLocal(WrenchLandingAngle, HopTime);
        Hop(_wrench, _wrenchPath, _wrenchDragable, _wrenchSound);
    }

    public void MakeHummerPath() => Hop(_hummer, _hummerPath, _hummerDragable, _hummerSound);

    /// <summary>
    /// The wrench can be placed only once the pipe is; the hammer gets no such condition here.
    /// </summary>
    protected override void Start() => _wrenchDragable.AdditionalConditionForPlacing += () => _pipe.IsPlaced;

    private static void Hop(Node tool, Vector3[] path, ItemDefDrag landed, AudioClip sound) =>
        tool.FollowLocalPath(path, HopTime, PathShape.CatmullRom)
            .Then(() =>
            {
                // The path should end where the draggable lies, or the tool seems to jump at the
                // swap.
                tool.SetActive(false);
                landed.Node.SetActive(true);
                SoundManager.PlaySound(sound);
            });
}
