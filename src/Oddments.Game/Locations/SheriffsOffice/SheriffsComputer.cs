/*
 * Runs the office computer's typing and paint screens. Start links keys, shape buttons, palette
 * and canvas to their handlers and works out the wanted distance and angle from the configured
 * circle positions. A touch on the canvas goes through HandleScreenTouch, which stamps the
 * selected shape, files it as head, ear or neither, and calls CheckForWin. The full list of
 * stamps, the ear list and the current head describe one picture, so stamping, deleting and
 * restarting must change them together. OnWin is raised by a right picture or by Skip.
 */
namespace Oddments.Locations.SheriffsOffice;

/// <summary>
/// The office computer, with a typing screen and a paint screen. The picture it wants is a head with two black ears:
/// an outlined big circle, and two filled black small circles above it at the right distance and spread.
/// </summary>
public sealed class SheriffsComputer : Component
{
    public const int MaxShapesCount = 15;
    /// <summary>
    /// The ASCII code for delete; other key values are typed as characters.
    /// </summary>
    public const int DeleteKey = 127;
    private const float Degrees = 57.29578f;
    private const string Prefix = "Printer minigame ";
    private static readonly Color Selected = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Record equality compares the node and the template. A stamp has a node of its own, so == and
    /// Remove pick out exactly that stamp.
    /// </summary>
    public sealed record CreatedShape(Node shapeObject, ComputerShape Shape);

    public required MiniGame _miniGame;
    public required KeyboardKey[] _keys;
    public required Label _textScreenText;
    public required Node _shapesParent;
    public required ComputerScreenTouchHandler _touchHandler;
    public required ComputerShapeButton[] _shapeButtons;
    public required ComputerCollorButton[] _colorButtons;
    public required SpriteRenderer[] _filledTexturesSrs;
    public required Node _textScreen;
    public required Node _paintScreen;
    public Vector2 _bigCirclePos;
    /// <summary>
    /// Start reads the first two entries, so there must be at least two, in the same local terms as
    /// _bigCirclePos.
    /// </summary>
    public Vector2[] _smallCirclesPos = [];
    public float _bigCircleRadius;
    public float _distanceOffsetMin;
    public float _distanceOffsetMax;
    /// <summary>
    /// In degrees, allowed to either side of the wanted angle.
    /// </summary>
    public float _angleOffset;
    public AudioClip? _errorSound;
    public SceneEvent OnWin = new();

    public float _targetDistanceBetweenBigAndSmallCircles;
    public float _circleAndEarsTirangleTopAngle;
    public ComputerShapeButton? _currentSelectedShape;
    public bool _filledSelected;
    public Color _currentSelectedColor = Color.White;
    public readonly List<CreatedShape> _createdSmallCircles = [];
    public CreatedShape? _createdBigCircle;
    public readonly List<CreatedShape> _allCreatedShapes = [];
    public bool _won;
    public int _maxCharactersCount = 60;

    protected override void Start()
    {
        foreach (var key in _keys)
        {
            var each = key;
            key.OnActionFinishedCallback += () => HandleKeyPress(each);
        }
        foreach (var button in _shapeButtons)
        {
            var each = button;
            button.OnActionFinishedCallback += () => SelectShape(each);
        }
        foreach (var button in _colorButtons)
        {
            var each = button;
            button.OnActionFinishedCallback += () => SelectColor(each.TargetColor);
        }
        _touchHandler.OnClicked += HandleScreenTouch;

        _targetDistanceBetweenBigAndSmallCircles = Vector2.Distance(_bigCirclePos, _smallCirclesPos[0]);
        var r = _targetDistanceBetweenBigAndSmallCircles;
        var d = Vector2.Distance(_smallCirclesPos[0], _smallCirclesPos[1]);
        // The law of cosines for a triangle with two equal sides r and the ears' gap d opposite
        // the head. With r = 2 and d = 2 it gives acos(4 / 8), or 60 degrees. The second ear is
        // taken to be as far from the head as the first.
        _circleAndEarsTirangleTopAngle = MathF.Acos((2 * r * r - d * d) / (2 * r * r)) * Degrees;
        Log.Info($"{Prefix}Angle {_circleAndEarsTirangleTopAngle}");
        Log.Info($"{Prefix}Distance {_targetDistanceBetweenBigAndSmallCircles}");

        _miniGame.UI.OnRestartClicked += Restart;
        // The paid skip draws the picture for the player, so it must win as a drawing does.
        _miniGame.UI.OnSkipClicked += Skip;
    }

    public void FillTheShape(bool fill) => _filledSelected = fill;

    public void SelectShape(ComputerShapeButton button)
    {
        foreach (var each in _shapeButtons)
            each.Renderer.Color = Color.White;
        button.Renderer.Color = Selected;
        _currentSelectedShape = button;
    }

    /// <summary>
    /// The colour shows on the filled previews and is used for filled stamps; outlined ones are
    /// drawn white whatever is chosen here.
    /// </summary>
    public void SelectColor(Color color)
    {
        foreach (var preview in _filledTexturesSrs)
            preview.Color = color;
        _currentSelectedColor = color;
    }

    /// <summary>
    /// No win check is needed afterwards: taking off the newest stamp brings back a picture that
    /// was already checked when its own last stamp landed.
    /// </summary>
    public void DeleteLastCreatedShape()
    {
        if (_allCreatedShapes.Count == 0)
        {
            SoundManager.PlaySound(_errorSound, 1);
            return;
        }
        var last = _allCreatedShapes[^1];
        _allCreatedShapes.RemoveAt(_allCreatedShapes.Count - 1);
        last.shapeObject.Destroy();
        // Does nothing when the stamp was not an ear.
        _createdSmallCircles.Remove(last);
        if (last == _createdBigCircle)
            // An earlier head still on the screen is the head again.
            _createdBigCircle = _allCreatedShapes.LastOrDefault(IsHead);
    }

    /// <summary>
    /// Clears the picture but keeps the chosen shape, fill and colour.
    /// </summary>
    public void Restart()
    {
        foreach (var shape in _allCreatedShapes)
            shape.shapeObject.Destroy();
        _createdSmallCircles.Clear();
        _allCreatedShapes.Clear();
        _createdBigCircle = null;
    }

    public void Skip()
    {
        // Keeps OnWin from being raised a second time once the picture has won.
        if (_won)
            return;
        _won = true;
        OnWin.Raise();
    }

    public static bool IsPointInsideCircle(Vector2 point, Vector2 centre, float radius) =>
        Vector2.Distance(point, centre) <= radius;

    /// <summary>The engine's colour equality: the channels' squared differences add up to less than 1e-10.</summary>
    public static bool SameColor(Color a, Color b)
    {
        // Alpha counts like the other channels. A difference of 1/255 in one channel squares to
        // about 0.000015, far over the limit, so a nearly black ear does not pass for black.
        float dr = a.R - b.R,
            dg = a.G - b.G,
            db = a.B - b.B,
            da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    public void HandleKeyPress(KeyboardKey key)
    {
        if (!_textScreen.IsActiveInHierarchy)
            return;
        var text = _textScreenText.Text;
        if (key.KeyValue == DeleteKey)
        {
            if (text.Length > 0)
                _textScreenText.Text = text[..^1];
            return;
        }
        // Tested after the delete key, so a full text can still be shortened.
        if (text.Length >= _maxCharactersCount)
            return;
        var character = (char)key.KeyValue;
        // Capitalises the first letter of the text and of each word: the keys a, b, space, c give
        // "Ab C".
        if (text.Length == 0 || text[^1] == ' ')
            character = char.ToUpperInvariant(character);
        _textScreenText.Text = text + character;
    }

    public void HandleScreenTouch(Vector2 point)
    {
        // A touch is refused with the error sound while no shape is chosen, when 15 stamps are on
        // the screen, or after the win.
        if (_currentSelectedShape is not { } button || _allCreatedShapes.Count >= MaxShapesCount || _won)
        {
            SoundManager.PlaySound(_errorSound, 1);
            return;
        }
        var template = _filledSelected ? button.FilledShape : button.Shape;
        var color = _filledSelected ? _currentSelectedColor : Color.White;

        // Only a head is drawn to the head's place: an ear stamped first stays where it was tapped.
        if (_allCreatedShapes.Count == 0 && template.Type == ShapeType.Circle_Big && !_filledSelected)
        {
            // The touch comes in world terms and the head's place is local, so the point is
            // converted for the test and the place converted back. A tap outside the radius is
            // left where it was.
            var local = _shapesParent.ToLocal(point);
            if (IsPointInsideCircle(local, _bigCirclePos, _bigCircleRadius))
                point = _shapesParent.ToWorld(_bigCirclePos);
        }

        var stamp = _shapesParent.AddChild($"{template.Type}");
        stamp.Add(
            new SpriteRenderer
            {
                Sprite = template.ShapeSr.Sprite,
                SortingLayer = template.ShapeSr.SortingLayer,
                SortingOrder = template.ShapeSr.SortingOrder,
                Color = color,
            }
        );
        // Set as a world position after the stamp has its parent, so the parent's own offset does
        // not shift it from the touch.
        stamp.Position = new Vector3(point, 0);
        var created = new CreatedShape(stamp, template);

        // An ear must be small, filled and black, and a head big and outlined. Anything else still
        // counts in the full list and so spoils a three-shape picture.
        if (template.Type == ShapeType.Circle_Small && _filledSelected && SameColor(color, Color.Black))
            _createdSmallCircles.Add(created);
        else if (template.Type == ShapeType.Circle_Big && !_filledSelected)
            _createdBigCircle = created;

        // Has to come before the check, which counts this list.
        _allCreatedShapes.Add(created);
        CheckForWin();
    }

    public void CheckForWin()
    {
        Log.Info($"_targetDistanceBetweenBigAndSmallCircles {_targetDistanceBetweenBigAndSmallCircles}");
        Log.Info($"_circleAndEarsTirangleTopAngle {_circleAndEarsTirangleTopAngle}");
        // Exactly a head and two ears, in whatever order they were stamped; a fourth shape rules
        // out the win.
        if (_allCreatedShapes.Count != 3 || _createdBigCircle is not { } head || _createdSmallCircles.Count != 2)
            return;

        var centre = head.shapeObject.LocalPosition.XY();
        var ear1 = _createdSmallCircles[0].shapeObject;
        var ear2 = _createdSmallCircles[1].shapeObject;
        var d1 = Vector2.Distance(ear1.LocalPosition.XY(), centre);
        var d2 = Vector2.Distance(ear2.LocalPosition.XY(), centre);
        var headY = head.shapeObject.Position.Y;
        // Neither ear may be lower than the head's centre; level with it is allowed.
        if (headY > ear1.Position.Y || headY > ear2.Position.Y)
            return;

        var l = Vector2.Distance(ear1.LocalPosition.XY(), ear2.LocalPosition.XY());
        // The law of cosines again, now with two measured sides. An ear exactly on the head's
        // centre makes this 0 / 0, which is NaN; the negated range test below then rejects it.
        var angle = MathF.Acos((d1 * d1 + d2 * d2 - l * l) / (2 * d1 * d2)) * Degrees;
        Log.Info($"distance1 {d1}");
        Log.Info($"distance2 {d2}");
        Log.Info($"angle {angle}");
        Log.Info($"{Prefix}Distance1 {d1}");
        Log.Info($"{Prefix}Distance2 {d2}");
        Log.Info($"{Prefix}angle {angle}");

        var target = _targetDistanceBetweenBigAndSmallCircles;
        // Both bounds are exclusive and can differ: a target of 2 with offsets 0.3 and 0.5 accepts
        // distances between 1.7 and 2.5.
        bool Near(float d) => target - _distanceOffsetMin < d && d < target + _distanceOffsetMax;
        var spread = _circleAndEarsTirangleTopAngle;
        if (!Near(d1) || !Near(d2) || !(spread - _angleOffset < angle && angle < spread + _angleOffset))
            return;
        // Set before the event is raised, so listeners already find the game won and further
        // touches are refused.
        _won = true;
        OnWin.Raise();
    }

    /// <summary>
    /// The type alone does not tell outlined from filled, so the stamp's template must also be the
    /// outlined form of one of the buttons.
    /// </summary>
    private bool IsHead(CreatedShape shape) =>
        shape.Shape.Type == ShapeType.Circle_Big && _shapeButtons.Any(button => button.Shape == shape.Shape);
}
