namespace Dronefall.Client;

/// <summary>
/// Leaves out the map's standing pieces that come near the main camera between it and the centre player, at every
/// quality level, so that a bollard, a railing or a gate's post beside the lens never covers the fight. The camera's
/// collision volume hides only the tall pieces, and only from Medium up.
/// </summary>
public sealed class CameraClearance : Component
{
    /// <summary>What rises no higher than this is the floor, or a marking on it, and always shows.</summary>
    const float FloorLevel = 0.2f;

    /// <summary>A piece nearer to the camera than this share of the way to the hero goes out of sight.</summary>
    public const float NearShare = 0.85f;

    /// <summary>How much further off a piece left out must come before it shows again, so that it does not flicker.</summary>
    const float Hysteresis = 0.5f;

    /// <summary>What stands this little before the hero's middle stands beside the hero, not before the camera.</summary>
    const float HeroOutline = 0.3f;

    /// <summary>The hero's middle, above the feet.</summary>
    static readonly Vector3 Chest = Vector3.Up;

    /// <summary>A piece across the sight of the hero's knees, as a railing at the hero's back is, goes out of sight too.</summary>
    static readonly Vector3 Knees = Vector3.Up * 0.4f;

    MeshRenderer[] _pieces = [];
    Bounds[] _bounds = [];
    bool[] _leftOut = [];

    protected override void OnFirstFrame()
    {
        _pieces =
        [
            .. Node.GetAllBelow<MeshRenderer>(includeInactive: true).Where(piece => piece.Bounds.Max.Y > FloorLevel),
        ];
        _bounds = Array.ConvertAll(_pieces, piece => piece.Bounds);
        _leftOut = new bool[_pieces.Length];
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
        for (var i = 0; i < _pieces.Length; i++)
        {
            var nearest = Vector3.Clamp(eye, _bounds[i].Min, _bounds[i].Max);
            var distance = Vector3.Distance(nearest, eye);
            var isBefore = Vector3.Dot(nearest - eye, forward) < heroDepth;
            var margin = _leftOut[i] ? Hysteresis : 0;
            var leaves =
                isBefore && (distance < reach + margin || Crosses(_bounds[i], eye, inverse, sightLength + margin));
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
