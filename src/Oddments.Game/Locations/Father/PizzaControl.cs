/*
 * Counts the pieces as cuts are made and decides whether the game is won. An accepted stroke from
 * PizzaCut arrives at RegisterCut, which locks the game, sends the knife along the cut and counts
 * when the knife arrives; Skip makes its own cuts from pairs of points. Both add the cut to
 * _linesCuts and then call CalculatePieaces once, because _currentIntersectionsCount is a running
 * total. Restart clears the lines and the total and gives all the cuts back.
 */
namespace Oddments.Locations.Father;

/// <summary>
/// Cold pizza to be shared out: exactly <see cref="_targetPiecesAmount"/> pieces from at most
/// <see cref="_maximumCutsNumber"/> straight cuts. A knife runs along each cut that is drawn.
/// </summary>
public sealed class PizzaControl : Component
{
    public const float KnifeTime = 1;
    public const float KnifeAimTime = 0.4f;

    public required MiniGame _miniGame;
    public required PizzaInfoPanelControl _pizzaInfroPanelControl;
    public int _targetPiecesAmount = 7;
    public int _maximumCutsNumber = 3;
    public required PizzaCut _pizzaCut;
    public required Collider _pizza;
    public required SpriteRenderer _knifeForCutting;
    public AudioClip? _cutSound;
    public required Prefab<LineRenderer> _lineTemplate;

    /// <summary>The cuts that a skip makes, as pairs of points.</summary>
    public required Node[] _skipCutPoints;
    public List<FromTo<Vector2>> _linesCuts = [];
    public int _cutsRemainig;
    public int _currentIntersectionsCount;

    private Node Knife => _knifeForCutting.Node;

    protected override void Start()
    {
        // Set before ShowPaper, which prints it.
        _cutsRemainig = _maximumCutsNumber;
        _miniGame.UI.OnRestartClicked += Restart;
        _miniGame.UI.OnSkipClicked += () => StartRoutine(Skip());
        _pizzaCut.OnLineDrawn += RegisterCut;
        _miniGame.ShowNarrative(
            _miniGame.CurrentLocation.LocText<TextData_Father>().PizzaMiniGame.ConvertToNarrative()
        );
        ShowPaper();
    }

    public void RegisterCut(FromTo<Vector2> lineCut)
    {
        // No new stroke may begin while the knife runs, since the update below redraws PizzaCut's
        // current line.
        _miniGame.EnableMiniGameInteraction(false);
        _pizzaInfroPanelControl.SetRemainingCutsCount(--_cutsRemainig);
        _linesCuts.Add(lineCut);

        Knife.SetActive(true);
        // A cut straight to the right has angle 0 and puts the knife at 90.
        Knife.LocalEuler = new Vector3(0, 0, AngleOf(lineCut) + 90);
        Knife.Position = lineCut.From.WithZ(0);
        // On each update the line is drawn from the start to the knife, so the cut opens behind
        // the blade.
        Knife
            .MoveTo(lineCut.To.WithZ(0), KnifeTime)
            .OnUpdate(() => _pizzaCut.SetCurrentLinePoints(lineCut.From, Knife.Position.XY()))
            .Then(() =>
            {
                Knife.SetActive(false);
                var pieces = CalculatePieaces();
                _pizzaInfroPanelControl.SetPiecesCount(pieces);
                // Tested before the cuts left, so the last cut can still win.
                if (pieces == _targetPiecesAmount)
                    _miniGame.PlayMiniGameWinAnimation(null, true);
                else if (_cutsRemainig > 0)
                    _miniGame.EnableMiniGameInteraction(true);
                else
                    _pizzaInfroPanelControl.ShowFailureText();
            });
    }

    public void Restart()
    {
        _linesCuts = [];
        // A knife still on its way would otherwise arrive and count on an empty list.
        Knife.KillTweens();
        Knife.SetActive(false);
        _currentIntersectionsCount = 0;
        _pizzaCut.ResetItem();
        _cutsRemainig = _maximumCutsNumber;
        ShowPaper();
        _miniGame.EnableMiniGameInteraction(true);
    }

    public IEnumerator Skip()
    {
        Restart();
        _miniGame.EnableMiniGameInteraction(false);
        // Points are taken two at a time, as start and end; an odd one left over is ignored.
        for (var i = 0; i + 1 < _skipCutPoints.Length; i += 2)
        {
            var cut = new FromTo<Vector2>(_skipCutPoints[i].Position.XY(), _skipCutPoints[i + 1].Position.XY());
            var line = _lineTemplate.Spawn(Node);
            line.IsInWorld = true;
            line.StartColor = line.StartColor with { A = 1 };
            line.EndColor = line.EndColor with { A = 1 };
            line.MaskInteraction = MaskInteraction.Inside;
            line.Points.Clear();
            line.Points.AddRange([cut.From, cut.From]);

            Knife.SetActive(true);
            // Not waited for, so the knife turns while it moves to the start of the cut; both take
            // KnifeAimTime.
            Knife.RotateTo(new Vector3(0, 0, AngleOf(cut) + 90), KnifeAimTime);
            SoundManager.PlaySound(_cutSound, 1);
            yield return Knife.MoveTo(cut.From.WithZ(0), KnifeAimTime);
            yield return Knife.MoveTo(cut.To.WithZ(0), KnifeTime).OnUpdate(() => line.Points[1] = Knife.Position.XY());

            // Added before the count, which takes the last entry as the new cut.
            _linesCuts.Add(cut);
            _pizzaInfroPanelControl.SetPiecesCount(CalculatePieaces());
            _pizzaInfroPanelControl.SetRemainingCutsCount(--_cutsRemainig);
        }
        _miniGame.PlayMiniGameWinAnimation(null, true);
    }

    /// <summary>
    /// One piece, and one more for each cut and each crossing inside the pizza. Crossings merge only with those of the
    /// same new cut, so a cut through an old crossing adds two pieces.
    /// </summary>
    public int CalculatePieaces()
    {
        // Must run once after each added cut, and an empty list throws at [^1]. With the crossings
        // all apart, three cuts give 1 + 0 + 1 = 2, 2 + 1 + 1 = 4 and 3 + 3 + 1 = 7. If the third
        // goes through the first crossing, its two points merge into one and the result is 3 + 2 +
        // 1 = 6.
        var n = _linesCuts.Count;
        var newest = _linesCuts[^1];
        List<Intersection> counted = [];
        for (var i = 0; i < n - 1; i++)
        {
            var cut = _linesCuts[i];
            // FindIntersection works on endless lines, so a crossing beyond the pizza has to be
            // dropped here.
            if (
                FindIntersection(newest.From, newest.To, cut.From, cut.To, out var point)
                && _pizza.Contains(point)
                && !ContainsIntersection(counted, point)
            )
            {
                counted.Add(new Intersection(point));
                Log.Info($"Intersection {n - 1} {i}");
            }
        }
        _currentIntersectionsCount += counted.Count;
        return n + _currentIntersectionsCount + 1;
    }

    /// <summary>Where the lines through A, B and through C, D cross; parallel lines give none.</summary>
    public static bool FindIntersection(Vector2 A, Vector2 B, Vector2 C, Vector2 D, out Vector2 intersection)
    {
        // Each line is written as a * x + b * y = c and the pair is solved by determinants. For
        // (0, 0) to (2, 2) and (0, 2) to (2, 0), c1 is 0, c2 is -4 and det is -8, which gives the
        // point (1, 1).
        var (a1, b1) = (B.Y - A.Y, A.X - B.X);
        var c1 = a1 * A.X + b1 * A.Y;
        var (a2, b2) = (D.Y - C.Y, C.X - D.X);
        var c2 = a2 * C.X + b2 * C.Y;
        var det = a1 * b2 - a2 * b1;
        // float.Epsilon is the smallest positive float, so it takes a determinant of exactly zero
        // to count as parallel. A line given by two equal points also ends here.
        if (MathF.Abs(det) < float.Epsilon)
        {
            intersection = Vector2.Zero;
            return false;
        }
        intersection = new Vector2((b2 * c1 - b1 * c2) / det, (a1 * c2 - a2 * c1) / det);
        return true;
    }

    public static bool ContainsIntersection(List<Intersection> intersections, Vector2 point) =>
        intersections.Any(each => IsPointInsideCircle(each.Circle.Center, each.Circle.Radius, point));

    /// <summary>
    /// The rim counts as inside. Comparing squares avoids a square root.
    /// </summary>
    public static bool IsPointInsideCircle(Vector2 center, float radius, Vector2 point) =>
        Vector2.DistanceSquared(center, point) <= radius * radius;

    private void ShowPaper()
    {
        _pizzaInfroPanelControl.ShowChallengeText();
        _pizzaInfroPanelControl.SetPiecesCount(1);
        _pizzaInfroPanelControl.SetRemainingCutsCount(_cutsRemainig);
    }

    /// <summary>
    /// Atan2 keeps the direction of the stroke: a cut straight up gives 90 and the same cut drawn
    /// downwards gives -90.
    /// </summary>
    private static float AngleOf(FromTo<Vector2> cut) =>
        MathF.Atan2(cut.To.Y - cut.From.Y, cut.To.X - cut.From.X) * Maths.RadiansToDegrees;
}
