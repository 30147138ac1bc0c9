/*
 * Adds to a draft's node the components that the game expects on an actor, with values taken from
 * its figure notes. Fit is the entry point and runs the steps in order: movement, motion database
 * and controller, soft bones, camera masks, ground marks, and layers last. MakeDatabase translates
 * the notes into the records the game plays, and also replaces materials on the model's renderers.
 * The figure's kind decides the player type, the ring colour, the layer and whether there are
 * ground marks at all.
 */
using Dronefall.Art;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Builder;

/// <summary>Gives a figure what every actor's model has: a body, a motion controller with its database, a shadow and a ring.</summary>
sealed class ActorFitting(FigureNotes figure, ContentOutput output)
{
    /// <summary>
    /// Raises the flat decals a little so that they do not coincide with the floor and flicker
    /// against it.
    /// </summary>
    const float AboveGround = 0.04f;

    /// <summary>
    /// The order matters: AddGroundMarks shows the first ring for monsters and the last for
    /// everyone else.
    /// </summary>
    static readonly (string Name, Color Color)[] Rings =
    [
        ("AreaRing_R", Color.Hex(0xFF5566, 0.8f)),
        ("AreaRing_B", Color.Hex(0x3D8BFF, 0.8f)),
        ("AreaRing_G", Color.Hex(0x35E0FF, 0.6f)),
    ];

    readonly Node _root = figure.Node;

    bool IsMonster => figure.Kind is FigureKind.Monster or FigureKind.Elite or FigureKind.Boss;

    /// <summary>
    /// Monster, Elite and Boss all take the last case. A new kind would also become a Monster
    /// unless it gets a line here.
    /// </summary>
    ActorPlayerType PlayerType =>
        figure.Kind switch
        {
            FigureKind.Character => ActorPlayerType.PC,
            FigureKind.Drone => ActorPlayerType.PVPDrone,
            FigureKind.AUnit => ActorPlayerType.AUnit,
            FigureKind.Ship => ActorPlayerType.Ship,
            _ => ActorPlayerType.Monster,
        };

    public void Fit()
    {
        // The centre lies at half the height, so the capsule stands on the node's origin: a height
        // of 1.8 puts it at 0.9.
        _root.Add(
            new CapsuleMover
            {
                Radius = figure.Radius,
                Height = figure.Height,
                Center = new(0, figure.Height / 2, 0),
            }
        );
        // The agent starts switched off and steers nothing until it is enabled.
        _root.Add(new NavigationAgent { Enabled = false });
        var ani = _root.Find("Ani")!;
        // The database must be added before the controller, which fetches it from this same node.
        ani.Add(MakeDatabase());
        ani.Add(new zorMotionContorller { m_MotionDB = ani.Get<zorMotionDB>()! });
        // Each soft bone named in the notes must exist below "Ani", or the build fails here.
        figure.SoftBones.ForEach(name => Soften(ani.Find(name)!));
        // Clears only the interface bit from the masks of cameras that draw the sky, so that
        // interface objects stay out of their picture. Inactive cameras are included.
        foreach (
            var camera in _root
                .GetAllBelow<Camera>(includeInactive: true)
                .Where(camera => camera.Clear == ClearMode.Sky)
        )
            camera.Mask &= ~CameraTemplates.Interface;
        if (figure.Kind != FigureKind.Ship)
        {
            AddGroundMarks();
            // While one exists, the scene's projector gives every actor its shadow.
            _root.Add<zorProjectorController>();
        }
        // This comes after the ground marks so that the new decal nodes get the actor's layer too.
        _root.SetLayerBelow(IsMonster ? GameLayers.Monster : GameLayers.Player);
    }

    /// <summary>
    /// A character's soft bone is left to the physics, which a run of taps makes swing harder. A drone's stands up on
    /// a spring of its own, and sways as its hull moves.
    /// </summary>
    void Soften(Node bone)
    {
        // A drone's bone returns early, without the body and spring that the physics would need.
        if (figure.Kind == FigureKind.Drone)
        {
            bone.Add(
                new zorJiggleBonesController
                {
                    boneAxis = Vector3.Up,
                    SquashAndStretch = false,
                    debugMode = false,
                }
            );
            return;
        }
        bone.Add(new Body { Falls = false, IsKinematic = true });
        bone.Add(new BodySpring { MaxStretch = 0.05f });
        bone.Add<zorJiggleBone>();
    }

    /// <summary>
    /// The colour goes into the billboard's tint and not into the material, which lets the three
    /// rings share one dial material.
    /// </summary>
    static Node Decal(Node parent, string name, float size, Material material, Color color)
    {
        var decal = parent.AddChild(name);
        decal.LocalPosition = new(0, AboveGround, 0);
        decal.Add(
            new Billboard
            {
                Facing = Facing.Flat,
                Size = new(size),
                Material = material,
                Tint = color,
            }
        );
        return decal;
    }

    /// <summary>
    /// Besides building the database, this changes the model: materials with the actor shader are
    /// replaced by copies in the figure's ember colour.
    /// </summary>
    zorMotionDB MakeDatabase()
    {
        var dissolve = new Material(Shaders.ActorDissolve);
        // The colour is set on a copy because the same material may be used by other models.
        // Materials with other shaders are kept as they are.
        foreach (var renderer in _root.GetAllBelow<MeshRenderer>(includeInactive: true))
            renderer.Materials = renderer.Materials.ConvertAll(material =>
                material.Shader == Shaders.Actor ? material.Copy().Set("_LineColor", figure.Ember) : material
            );
        return new()
        {
            m_MotionDBName = _root.Name,
            m_PlayerType = PlayerType,
            m_Speed = figure.Speed,
            m_RotateSpeed = figure.TurnSpeed,
            m_NextActiveSkillDelayTimeMin = figure.Pause.X,
            m_NextActiveSkillDelayTimeMax = figure.Pause.Y,
            m_SingleDroneaccelerationCurve = Curve.Linear((0, 0.1f), (2, 0.9f), (8, 2.5f)),
            m_HitSound = MotionRecords.SoundOf(figure.HitSounds, output),
            m_HitRandomEffect =
            [
                .. figure.HitEffects.Select(name =>
                    MotionRecords.EffectOf(new(name, "HitTargetPoint", default, false))
                ),
            ],
            m_HitMaterialLight = new() { m_TotalTime = 0.18f, m_Curve = Curve.Linear((0, 2.2f), (1, 1)) },
            m_DeadDissolve = new()
            {
                m_TotalTime = 0.7f,
                m_DissolveValueCurve = Curve.Linear((0, 1), (1, 0)),
                m_DeadDissolveMaterial = dissolve,
                m_DeadDissolveMaterial_Low = dissolve,
            },
            m_MotionList = figure.Motions.ConvertAll(notes => MotionRecords.MotionOf(notes, output)),
        };
    }

    void AddGroundMarks()
    {
        // With a radius of 0.5 the shadow is 2 across and the rings 0.5 * 2.4 + 0.7 = 1.9. The
        // fixed 0.7 keeps the ring from shrinking too far under small figures.
        var shade = Surfaces.Haze().Set(Material.MainTextureName, EffectTextures.Dot);
        Decal(_root, "Character_Shadow", figure.Radius * 4, shade, Color.Black.WithAlpha(0.6f));

        var dial = Surfaces.Light().Set(Material.MainTextureName, EffectTextures.Dial);
        var holder = _root.AddChild("AreaRing");
        var rings = Array.ConvertAll(
            Rings,
            ring => Decal(holder, ring.Name, figure.Radius * 2.4f + 0.7f, dial, ring.Color)
        );
        // Exactly one ring is left active, and it has to agree with the m_ActorRingType set below.
        foreach (var ring in rings)
            ring.SetActive(ring == (IsMonster ? rings[0] : rings[^1]));
        holder.Add(
            new zorActorRing
            {
                m_ActorRingType = IsMonster ? zorActorRing.ActorRingType.Red : zorActorRing.ActorRingType.Green,
                m_RingList = [.. rings],
            }
        );
        // The holder is hidden as a whole, so the chosen ring appears only once the holder is
        // activated.
        holder.SetActive(false);
    }
}
