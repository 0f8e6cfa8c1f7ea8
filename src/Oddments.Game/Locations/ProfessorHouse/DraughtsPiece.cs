namespace Oddments.Locations.ProfessorHouse;

/// <summary>
/// One position of the peg board. Active, it holds a peg; inactive, it is a hole. A hole offered as a landing place
/// shows a faint peg, the marker, until it is pressed or the selection moves on.
/// </summary>
public sealed class DraughtsPiece : PointerFollower
{
    public const float MarkerAlpha = 0.5f;

    public required Sprite _defaultSprite;
    public required Sprite _selectedSprite;
    public int _indexI;
    public int _indexJ;
    public bool _isSelected;
    public bool _isMarkedAsAvailablePos;

    private SpriteRenderer? _spriteRenderer;

    private SpriteRenderer Renderer => _spriteRenderer ??= Node.Get<SpriteRenderer>();

    public bool IsMarked() => _isMarkedAsAvailablePos;

    public bool IsSelected => _isSelected;

    public void SetIndexes(int i, int j)
    {
        _indexI = i;
        _indexJ = j;
        _isSelected = false;
        _isMarkedAsAvailablePos = false;
        Node.SetActive(true);
        SetSprite();
    }

    /// <summary>The peg leaves this position: it becomes a hole.</summary>
    public void Move()
    {
        _isSelected = false;
        _isMarkedAsAvailablePos = false;
        SetSprite();
        Node.SetActive(false);
    }

    public void Deselect()
    {
        _isSelected = false;
        if (_isMarkedAsAvailablePos)
        {
            _isMarkedAsAvailablePos = false;
            Node.SetActive(false);
        }
        SetSprite();
    }

    public void MarkAsAvailable()
    {
        _isMarkedAsAvailablePos = true;
        Node.SetActive(true);
        Renderer.Sprite = _defaultSprite;
        Renderer.Color = Renderer.Color.WithAlpha(MarkerAlpha);
    }

    public void SetSprite()
    {
        Renderer.Color = Renderer.Color.WithAlpha(1);
        Renderer.Sprite = _isSelected ? _selectedSprite : _defaultSprite;
    }

    /// <summary>The press of the stored solution: the same as the player's, without the already-selected test.</summary>
    public void SelectFfromSkip() => Press();

    protected override void OnAdded() => Node.EnsureCollider();

    protected override void OnCreated() => _spriteRenderer ??= Node.Get<SpriteRenderer>();

    protected override void OnPointerDown()
    {
        if (_isSelected)
            return;
        Log.Info("Draughts__ i,j " + _indexI + " " + _indexJ);
        Log.Info("Draughts__ _isSelected" + Word(_isSelected));
        Log.Info("Draughts__ _isMarkedAsAvailablePos" + Word(_isMarkedAsAvailablePos));
        Press();
    }

    private void Press()
    {
        var wasMarked = _isMarkedAsAvailablePos;
        if (wasMarked)
        {
            // The landing place is an ordinary peg before the board is checked: else a jump into a dead end would
            // still count this marker as a move left, and the card would not turn until the next press.
            _isSelected = false;
            _isMarkedAsAvailablePos = false;
        }
        else
            _isSelected = !_isSelected;
        SetSprite();
        DraughtsControl.Instance?.PieceSelected(_indexI, _indexJ, wasMarked);
    }

    private static string Word(bool flag) => flag ? "True" : "False";
}
