namespace Dronefall.Client;

/// <summary>
/// Leaves out the map's standing pieces that come near the main camera between it and the centre player, or that stand
/// in front of the player wide on the screen, at every quality level, so that a bollard, a railing or a gate's block
/// beside the lens or beside the player never covers the fight. The camera's collision volume hides only the tall
/// pieces, and only from Medium up.
/// </summary>
public sealed class CameraClearance : Component
{
    /// <summary>
    /// What is no taller than this from its foot to its top is the floor, or a marking on it, and always shows; a rock
    /// on the sand beside the deck, whose top comes no higher than the deck, is in the way as a crate on the deck is.
    /// </summary>
    const float Marking = 0.2f;

    /// <summary>A piece nearer to the camera than this share of the way to the hero goes out of sight.</summary>
    public const float NearShare = 0.85f;

    /// <summary>How much further off a piece left out must come before it shows again, so that it does not flicker.</summary>
    const float Hysteresis = 0.5f;

    /// <summary>What stands this little before the hero's middle stands beside the hero, not before the camera.</summary>
    const float HeroOutline = 0.3f;

    /// <summary>
    /// A piece whose part in front of the hero spans more of the picture than this, as its box's outline does, goes out
    /// of sight: a gate's block beside the hero on the camera's side covers the view before it, however far it stands
    /// from the camera. In front of the hero is the camera's side of the upright plane through the hero that faces the
    /// camera as seen from above.
    /// </summary>
    public const float WideShare = 0.04f;

    /// <summary>How much less of the picture a wide piece left out must span before it shows again.</summary>
    const float WideHysteresis = 0.01f;

    /// <summary>
    /// The most of the picture that the pieces in front of the hero may span together, as their boxes' outlines do; the
    /// widest of them go out of sight until the rest span no more. A fence is built of a piece for each stretch, each
    /// narrower than <see cref="WideShare"/>, and three stretches of a pier's wall beside the hero covered a tenth of
    /// the view together.
    /// </summary>
    public const float TogetherShare = 0.06f;

    /// <summary>The hero's middle, above the feet.</summary>
    static readonly Vector3 Chest = Vector3.Up;

    /// <summary>A piece across the sight of the hero's knees, as a railing at the hero's back is, goes out of sight too.</summary>
    static readonly Vector3 Knees = Vector3.Up * 0.4f;

    MeshRenderer[] _pieces = [];
    Bounds[] _bounds = [];
    bool[] _leftOut = [];

    /// <summary>A piece by the camera goes out of sight whatever it spans, and takes none of the picture from the others.</summary>
    const float ByTheCamera = float.PositiveInfinity;

    /// <summary>Each piece's span in front of the hero this frame, the widest first, with the piece it belongs to.</summary>
    float[] _widest = [];
    int[] _byWidth = [];

    protected override void OnFirstFrame()
    {
        _pieces =
        [
            .. Node.GetAllBelow<MeshRenderer>(includeInactive: true).Where(piece => piece.Bounds.Size.Y > Marking),
        ];
        _bounds = Array.ConvertAll(_pieces, piece => piece.Bounds);
        _leftOut = new bool[_pieces.Length];
        (_widest, _byWidth) = (new float[_pieces.Length], new int[_pieces.Length]);
    }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera || CenterPlayer.Actor is not { } hero)
        {
            ShowAll();
            return;
        }
        var eye = camera.Node.Position;
        var forward = camera.Node.Forward;
        var chest = hero.Node.Position + Chest;
        var heroDepth = Vector3.Dot(chest - eye, forward) - HeroOutline;
        var reach = Vector3.Distance(eye, chest) * NearShare;
        var knees = hero.Node.Position + Knees;
        var sight = knees - eye;
        var sightLength = sight.Length() - HeroOutline;
        var inverse = Vector3.One / (sight / sight.Length());
        var picture = new Picture(camera, hero.Node.Position);
        var together = 0f;
        for (var i = 0; i < _pieces.Length; i++)
        {
            var nearest = Vector3.Clamp(eye, _bounds[i].Min, _bounds[i].Max);
            var distance = Vector3.Distance(nearest, eye);
            var isBefore = Vector3.Dot(nearest - eye, forward) < heroDepth;
            var margin = _leftOut[i] ? Hysteresis : 0;
            var isByTheCamera =
                isBefore && (distance < reach + margin || Crosses(_bounds[i], eye, inverse, sightLength + margin));
            var span = isByTheCamera ? ByTheCamera : picture.SpanBefore(_bounds[i]);
            together += isByTheCamera ? 0 : span;
            (_widest[i], _byWidth[i]) = (-span, i);
        }
        Array.Sort(_widest, _byWidth);
        for (var k = 0; k < _byWidth.Length; k++)
        {
            var (i, span) = (_byWidth[k], -_widest[k]);
            var shows = _leftOut[i] ? WideHysteresis : 0;
            var leaves = span > WideShare - shows || span > 0 && together > TogetherShare - shows;
            if (leaves && span != ByTheCamera)
                together -= span;
            // The collision volume shows what it leaves on its own, whatever else keeps the piece out.
            if (leaves != _leftOut[i] || leaves && _pieces[i].Enabled)
                Leave(i, leaves);
        }
    }

    protected override void OnDisabled() => ShowAll();

    /// <summary>Whether this keeps the piece out of sight now.</summary>
    public bool KeepsOut(Renderer piece) => Array.IndexOf(_pieces, piece) is >= 0 and var index && _leftOut[index];

    /// <summary>Whether the line from the eye, along the way whose inverse is given, enters the box short of a length.</summary>
    static bool Crosses(Bounds box, Vector3 eye, Vector3 inverse, float length)
    {
        var (one, other) = ((box.Min - eye) * inverse, (box.Max - eye) * inverse);
        var (near, far) = (Vector3.Min(one, other), Vector3.Max(one, other));
        var enter = MathF.Max(MathF.Max(near.X, near.Y), near.Z);
        var leave = MathF.Min(MathF.Min(far.X, far.Y), far.Z);
        return leave >= MathF.Max(enter, 0) && enter < length;
    }

    /// <summary>The main camera's picture, and the upright plane through the hero that faces it.</summary>
    readonly struct Picture
    {
        readonly Vector3 _eye;
        readonly Quaternion _toCamera;
        readonly Vector3 _across;
        readonly float _heroDepth;
        readonly Vector2 _slope;
        readonly float _near;

        public Picture(Camera camera, Vector3 hero)
        {
            _eye = camera.Node.Position;
            _toCamera = Quaternion.Inverse(camera.Node.Rotation);
            var flat = camera.Node.Forward.Flat;
            _across = flat.LengthSquared() > 1e-6f ? flat.Normalized : camera.Node.Forward;
            _heroDepth = Vector3.Dot(hero - _eye, _across);
            var slope = MathF.Tan(camera.FieldOfView * Maths.ToRadians / 2);
            _slope = new(slope * camera.Aspect, slope);
            _near = camera.Near;
        }

        /// <summary>
        /// How much of the picture the outline of the box's part in front of the hero spans: the rectangle on the screen
        /// round its corners there, and round the points where its edges cross the hero's plane.
        /// </summary>
        public float SpanBefore(Bounds box)
        {
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var corner = 0; corner < 8; corner++)
            {
                var at = Corner(box, corner);
                var depth = Vector3.Dot(at - _eye, _across);
                if (depth < _heroDepth)
                    Spread(at, ref low, ref high);
                // Each edge from this corner to a corner with one more coordinate at the box's far side.
                for (var axis = 1; axis < 8; axis <<= 1)
                {
                    if ((corner & axis) != 0)
                        continue;
                    var other = Corner(box, corner | axis);
                    var otherDepth = Vector3.Dot(other - _eye, _across);
                    if (depth < _heroDepth != otherDepth < _heroDepth)
                        Spread(Vector3.Lerp(at, other, (_heroDepth - depth) / (otherDepth - depth)), ref low, ref high);
                }
            }
            if (low.X > high.X)
                return 0;
            var (from, to) = (Vector2.Max(low, -Vector2.One), Vector2.Min(high, Vector2.One));
            return to.X <= from.X || to.Y <= from.Y ? 0 : (to.X - from.X) * (to.Y - from.Y) / 4;
        }

        /// <summary>Widens the rectangle to the point's place on the screen, from -1 to 1 across.</summary>
        void Spread(Vector3 world, ref Vector2 low, ref Vector2 high)
        {
            var seen = Vector3.Transform(world - _eye, _toCamera);
            var onScreen = new Vector2(seen.X, seen.Y) / (MathF.Max(seen.Z, _near) * _slope);
            (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
        }

        static Vector3 Corner(Bounds box, int corner) =>
            new(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
    }

    void ShowAll()
    {
        for (var i = 0; i < _pieces.Length; i++)
            if (_leftOut[i])
                Leave(i, false);
    }

    void Leave(int piece, bool isLeftOut)
    {
        _leftOut[piece] = isLeftOut;
        if (_pieces[piece].IsAlive())
            _pieces[piece].Enabled = !isLeftOut;
    }
}
