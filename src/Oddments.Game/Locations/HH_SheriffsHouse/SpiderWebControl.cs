using System.Text;

namespace Oddments.Locations.HH_SheriffsHouse;

/// <summary>
/// The spider on the web at the back of the boy's book. The web is <see cref="Dept"/> rings of as many knots each, the
/// outermost first, and a centre last. The spider goes only to a knot next to its own that it has not left before,
/// and the numbered knots must be reached in their order; the seventh wins.
/// </summary>
public sealed class SpiderWebControl : Component
{
    public const int TargetIndex = 7;

    public required MiniGame _miniGame;
    public required Node _spider;
    public int _initialNode;
    public required WebNode[] _webState;
    public int Dept = 3;
    public Color _activeColor = Color.Hex("#f0c060");
    public AudioClip? _errorSound;
    public AudioClip? _correctSound;
    public AudioClip? _move;

    public int NumberOfNodes { get; private set; }
    public int _currentNode { get; private set; }
    public int _lastTargetIndex { get; private set; }

    private Vector2 _initialSpiderPos;

    protected override void Start()
    {
        _initialSpiderPos = _spider.LocalPosition.XY();
        InitializeWeb();
        foreach (var node in _webState)
            node.OnActionFinishedCallback += () => HandleOnNodeClicked(node);
        EnableNodeNeighbours(_webState[_currentNode]);
        _miniGame.UI.OnSkipClicked += Skip;
        _miniGame.UI.OnRestartClicked += Restart;
    }

    public void InitializeWeb()
    {
        var count = _webState.Length;
        var perRing = (count - 1) / Dept;
        var centre = count - 1;
        NumberOfNodes = count;
        _currentNode = _initialNode;
        for (var i = 0; i < count; i++)
            _webState[i].Index = i;
        for (var j = 0; j < centre; j++)
        {
            var first = perRing * (j / perRing);
            var neighbours = new List<WebNode>
            {
                _webState[first + (j + 1) % perRing],
                _webState[first + (j + perRing - 1) % perRing],
            };
            if (j - perRing >= 0)
                neighbours.Add(_webState[j - perRing]);
            neighbours.Add(_webState[j + perRing < count ? j + perRing : centre]);
            _webState[j].Neighbours = [.. neighbours];
        }
        _webState[centre].Neighbours = [.. Enumerable.Range(0, perRing).Select(k => _webState[centre - 1 - k])];

        var log = new StringBuilder();
        foreach (var node in _webState)
            log.AppendLine($"{node.Index}:" + string.Concat(node.Neighbours.Select(n => $" {n.Index}")));
        Log.Info(log.ToString());
    }

    public void EnableNodeNeighbours(WebNode node)
    {
        foreach (var each in _webState)
            each._srs.Color = each.IsActive && node.Neighbours.Contains(each) ? _activeColor : Color.White;
    }

    public void HandleOnNodeClicked(WebNode node)
    {
        if (!node.Neighbours.Contains(_webState[_currentNode]) || !node.IsActive)
        {
            SoundManager.PlaySound(_errorSound, 1);
            return;
        }
        if (node.Target.IsActive)
        {
            if (node.Target.Index != _lastTargetIndex + 1)
            {
                SoundManager.PlaySound(_errorSound, 1);
                return;
            }
            SoundManager.PlaySound(_correctSound, 1);
            _lastTargetIndex++;
        }
        _spider.Position = node.Node.Position.WithZ(_spider.Position.Z);
        _webState[_currentNode].EnableNode(false);
        _currentNode = node.Index;
        if (_lastTargetIndex == TargetIndex)
            Win();
        else
            EnableNodeNeighbours(node);
        SoundManager.PlaySound(_move, 1);
    }

    public void Win() => _miniGame.PlayMiniGameWinAnimation(null, true);

    public void Restart()
    {
        foreach (var node in _webState)
            node.EnableNode(true);
        _currentNode = _initialNode;
        _lastTargetIndex = 0;
        _spider.LocalPosition = new Vector3(_initialSpiderPos, 0);
        EnableNodeNeighbours(_webState[_currentNode]);
    }

    /// <summary>A paid skip puts the web back as it began, with no knot lit, and wins: it is paid for.</summary>
    public void Skip()
    {
        Restart();
        foreach (var node in _webState)
        {
            node.EnableNode(true);
            node._srs.Color = Color.White;
        }
        Win();
    }
}
