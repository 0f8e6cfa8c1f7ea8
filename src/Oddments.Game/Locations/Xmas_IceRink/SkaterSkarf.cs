namespace Oddments.Locations.Xmas_IceRink;

/// <summary>
/// The long scarf of one skater. Caught while she passes the tree, it stops her; pulled out to its full length and
/// let go, it finishes. Let go short, she skates on from where she stopped. Pressed anywhere else on her way, it
/// flutters and says to wait for the tree.
/// </summary>
public sealed class SkaterSkarf : ItemInter
{
    private const float FullLengthSlack = 0.1f;

    public required SpriteRenderer _sprite;
    public FromTo<float> _scratchBounds = new(1, 2);
    public float _touchBoundsOffset = 0.05f;
    public FromTo<float> _touchBoundsForTree;
    public AudioClip? _stratchSound;
    public required Rig _skater;
    public required ItemDefClick _stars;

    /// <summary>What a press on the scarf away from the tree is answered with.</summary>
    [Remark]
    public LocalizedString? missRemark;

    private FromTo<float> _touchBounds;
    private Vector2 _previousPos;
    private bool _catched;

    private Node SkaterNode => _skater.Node;

    public bool IsCaught => _catched;

    protected override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        _touchBounds = new(_touchBoundsOffset, 1 - _touchBoundsOffset);
    }

    public override void TouchDown(Vector3 mousePos)
    {
        _previousPos = mousePos.XY();
        var onScreen = cameraProvider.MainCamera.WorldToScreen(mousePos).X / View.Width;
        var byTree = SkaterNode.Parent!.ToLocal(mousePos).X;
        if (
            onScreen < _touchBounds.From
            || onScreen > _touchBounds.To
            || byTree < _touchBoundsForTree.From
            || byTree > _touchBoundsForTree.To
        )
        {
            var refusal = Node.GetOrAdd<Refusal>();
            if (missRemark is not null)
                refusal.Says(RefusalKind.NotYet, missRemark);
            refusal.Refuse(RefusalKind.NotYet);
            return;
        }
        if (_stratchSound is not null)
            SoundManager.PlaySound(_stratchSound);
        _sprite.Enabled = true;
        _skater.Play("almost falls down2", loop: true);
        SkaterNode.PauseTweens();
        _catched = true;
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        if (!_catched)
            return;
        var d = mouseWorldPos.X - _previousPos.X;
        var scale = Node.LocalScale;
        var x = Node.Parent!.LocalScale.X >= 0 ? scale.X - d : scale.X + d;
        Node.LocalScale = new(Math.Clamp(x, _scratchBounds.From, _scratchBounds.To), scale.Y, 0);
        _previousPos = mouseWorldPos.XY();
    }

    public override void TouchUp(bool isDragged)
    {
        if (!_catched)
            return;
        base.TouchUp(isDragged);
        if (_scratchBounds.To - Node.LocalScale.X < FullLengthSlack)
            ActionFinished();
        else
        {
            Node.LocalScale = originScale.WithZ(0);
            _skater.Play("skateing", loop: true);
            SkaterNode.TogglePauseTweens();
        }
        _sprite.Enabled = false;
        _catched = false;
    }

    public override void ResetItem()
    {
        Node.LocalScale = originScale.WithZ(0);
        _skater.Play(_stars.IsPlaced ? "skateing2" : "skateing", loop: true);
        _sprite.Enabled = false;
        _catched = false;
        _stars.Node.SetActive(false);
        Node.SetActive(true);
        EnableInteraction(true);
    }

    /// <summary>Holds the skater where she is, or lets her go on.</summary>
    public void ResetMoving() => SkaterNode.TogglePauseTweens();
}
