namespace Oddments.Core.Speech;

/// <summary>Builds the speech cloud of a character in a scene.</summary>
public static class SpeechCloudTemplate
{
    private const float Pixel = 1 / View.PixelsPerUnit;
    private const float CornerPixels = 46;
    private const float TailHalfWidthPixels = 28;
    private const float TailLeanPixels = 60;

    private static readonly Vector2 Padding = new Vector2(32, 18) * Pixel;

    private static Drawing Pieces => Drawing.Load("ui/speech/cloud.svg");

    /// <summary>
    /// Fills a marker rectangle with a hidden cloud. 640 x 250 pixels hold about 200 letters; leave 70 pixels between
    /// it and the speaker's head for the tail. While it is open, a tap anywhere in the scene goes to it.
    /// </summary>
    /// <param name="speaker">What the tail points at. If it has a rig, that talks while the text appears.</param>
    /// <param name="zoom">How much the camera magnifies the scene while the cloud shows.</param>
    public static NarrativeCloud Build(Node marker, Node speaker, float zoom = 1)
    {
        var area = marker.Get<Drawn>().Bounds;
        var size = area.Size * zoom;
        var root = marker.AddChild(new Node($"{marker.Name}-cloud").SetActive(false));
        root.LocalPosition = area.Center.WithZ(NarrativeCloudTouchToType.FrontDepth - marker.Depth);
        root.LocalScale = new Vector3(1 / zoom, 1 / zoom, 1);
        root.Add(new DrawGroup { SortingLayer = SortingLayers.VeryTop, SortingOrder = 100 });

        var rig = speaker.Find<Rig>();
        var mouth = root.ToLocal(rig is null ? speaker.Position.XY() : FaceOf(rig.Bounds));
        var typed = BuildTyped(new Shell(root.AddChild("typed"), size, mouth));
        var voiced = BuildVoiced(new Shell(root.AddChild("voiced"), size, mouth));
        typed.StateChanged += MoveMouth;
        voiced.StateChanged += MoveMouth;

        var cloud = root.Add(
            new NarrativeCloud
            {
                _narrativeCloudTouchToType = typed,
                _narrativeCloudScrollable = voiced,
                area = area,
            }
        );
        root.Add(new BoxCollider { Size = new Vector2(200) });
        root.Add(new CloudTapArea { cloud = cloud });
        return cloud;

        void MoveMouth(SpeechState state) => rig?.Talking = state == SpeechState.Speaking;
    }

    private static Vector2 FaceOf(Rect figure) => new(figure.Center.X, figure.Max.Y - MathF.Min(figure.Height / 3, 1));

    private static NarrativeCloudTouchToType BuildTyped(Shell shell)
    {
        var labels = shell.Window.AddTypedLabels();
        var typed = new NarrativeCloudTouchToType
        {
            dialogsTextTyping = shell.Node.Add<DialogsTextTyping>(),
            messageText = labels.Shown,
            messageFontCorrector = labels.Sizing,
            RightUp = shell.Tail(1, 1),
            LeftUp = shell.Tail(-1, 1),
            LeftDown = shell.Tail(-1, -1),
            RightDown = shell.Tail(1, -1),
        };
        typed.StateChanged += shell.More().Add<MoreCue>().Follow;
        return shell.Node.Add(typed);
    }

    private static NarrativeCloud_Scrollable BuildVoiced(Shell shell)
    {
        var tails = (shell.Tail(1, 1), shell.Tail(-1, 1), shell.Tail(-1, -1), shell.Tail(1, -1));
        var bar = shell.Place("bar", new Vector2(shell.Size.X / 2 - 17 * Pixel, 0));
        var voiced = shell.Window.AddScrollingCloud(shell.Node, bar, bar.Find("thumb")!);
        voiced.StateChanged += shell.More().Add<MoreCue>().Follow;
        (voiced._rightUp, voiced._leftUp, voiced._leftDown, voiced._rightDown) = tails;

        var window = shell.Window.Node;
        window.Add(new BoxCollider { Size = shell.Window.Size });
        window.Add<NarrativeCloudGestureDetector>();
        window.Add(new CloudTapArea { cloud = voiced, slack = 16 });
        return voiced;
    }

    /// <summary>The drawn cloud of one kind.</summary>
    private sealed class Shell
    {
        private readonly Vector2 mouth;

        public Shell(Node node, Vector2 size, Vector2 mouth)
        {
            (Node, Size, this.mouth) = (node, size, mouth);

            // The picture reaches past its outline by the ink line and the shadow.
            var (body, outline) = (Pieces["body"], Pieces["outline"].Area);
            var drawn = Rect.Between(body.FromPivot(outline.Min), body.FromPivot(outline.Max));
            var picture = body.Sprite!.Bounds;
            var image = node.AddChild("body").Add(new Image { Sprite = body.Sprite, Border = CornerPixels + 16 });
            image.Frame.Cover(
                new(-size / 2 + (picture.Min - drawn.Min) * Pixel, size / 2 + (picture.Max - drawn.Max) * Pixel)
            );
            Window = new TextWindow(node.AddChild("window"), size - 2 * Padding, Pixels: 34, SmallestPixels: 28);
        }

        public Node Node { get; }
        public Vector2 Size { get; }
        public TextWindow Window { get; }

        public Node More() => Place("more", (Size / 2 - new Vector2(12 * Pixel)) * new Vector2(1, -1));

        public Node Place(string id, Vector2 at)
        {
            var piece = Node.AddChild(Pieces[id].Build().SetActive(false));
            piece.LocalPosition = at.WithZ(0);
            return piece;
        }

        /// <summary>The tail of one corner, shown if the speaker is that way, on the edge that is nearest to them.</summary>
        public Node Tail(int right, int up)
        {
            var beyond = Vector2.Abs(mouth) - Size / 2;
            var outwards = beyond.X > beyond.Y ? new Vector2(right, 0) : new Vector2(0, up);
            var along = new Vector2(right, up) - outwards;
            var reach = Vector2.Dot(Size / 2, Vector2.Abs(along)) - (CornerPixels + TailHalfWidthPixels) * Pixel;
            var shift = MathF.Min(Vector2.Dot(mouth, along) - TailLeanPixels * Pixel, MathF.Max(reach, 0));

            var tail = Place("tail", outwards * Size / 2 + along * MathF.Max(shift, MathF.Min(-reach, 0)));
            tail.LocalRotation = outwards.Angle() + 90;
            tail.LocalScale = new Vector3(Vector2.Cross(outwards, along), 1, 1);
            tail.SiblingIndex = Window.Node.SiblingIndex;
            return tail.SetActive(mouth.X >= 0 == right > 0 && mouth.Y >= 0 == up > 0);
        }
    }
}
