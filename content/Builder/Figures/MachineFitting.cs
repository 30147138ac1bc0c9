/*
 * Turns the notes that art leaves on a model into the components and records that the game reads,
 * changing the model in place. Finish takes the parts that come off first, then the lasers, then
 * the broadsides. FleshOf and BreakPartOf each describe one part, and SizeOf gives both their
 * collider size. A broadside writes its hits into a motion that must already stand in the model's
 * zorMotionDB, so that database has to be filled before Finish runs.
 */
using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>Carries out the notes of machines: parts that come off, heavy weapons, and the hits of ships.</summary>
public sealed class MachineFitting : IDraftFinisher
{
    /// <summary>
    /// Three hits get the delays 0.3, 0 and 0; the running sum stays 0.3, so they land at 0.3, 0.6
    /// and 0.9 seconds.
    /// </summary>
    const float HitInterval = 0.3f;

    public void Finish(Node model, ContentOutput output)
    {
        if (model.GetAllBelow<LoosePartNote>().ConvertAll(note => note.Node) is { Count: > 0 } parts)
        {
            if (model.Get<FigureNotes>()!.Kind == FigureKind.Monster)
                model.Add(new zorActorFlesh { m_DataList = parts.ConvertAll(FleshOf) });
            else
                model.Add(new zorActorBreakPart { m_PartsDataList = [.. parts.Select(BreakPartOf)] });
        }
        // The search for rays starts at the model, not at the laser's node, so two lasers on one
        // model share the same list.
        foreach (var laser in model.GetAllBelow<LaserNote>(includeInactive: true))
            laser.Node.Add(
                new zorLaserObject
                {
                    m_Target = laser.Target,
                    m_LaserRenderObject = model
                        .GetAllBelow<SkinRenderer>(includeInactive: true)
                        .ConvertAll(ray => ray.Node),
                }
            );
        foreach (var broadside in model.GetAllBelow<BroadsideNote>())
            FitBroadside(broadside, model.GetBelow<zorMotionDB>()!, output);
    }

    /// <summary>Makes a template of its own from a node's first child.</summary>
    static Node TakeChild(Node holder)
    {
        var child = holder.Children[0];
        child.SetParent(null, keepWorldPose: false);
        child.GetAllBelow<Note>(includeInactive: true).ForEach(note => note.Destroy());
        return child;
    }

    static Vector3 SizeOf(Node part) => part.Get<MeshRenderer>()!.Mesh!.Bounds.Size * 0.7f;

    /// <summary>
    /// The loose copy is an inactive sibling of the part with the same mesh and material, so the
    /// record can name one node to hide and another to show.
    /// </summary>
    static zorActorFlesh.Data FleshOf(Node part)
    {
        var (piece, loose) = (part.Get<MeshRenderer>()!, part.Parent!.AddChild(part.Name + "_Loose"));
        loose.Add(new MeshRenderer { Mesh = piece.Mesh, Material = piece.Material });
        loose.Add(new BoxCollider { Size = SizeOf(part) });
        loose.Add<Body>();
        loose.SetActive(false);
        return new()
        {
            m_Name = part.Name,
            m_DeActiveObject = part,
            m_TargetBone = part,
            m_ActiveObject = loose,
            m_Power = 300,
            m_FireDirection = new(0.3f, 1, -0.6f),
        };
    }

    /// <summary>
    /// IDs start at 1. A part at (3, 2, 4) is flattened to (3, 0, 4), normalized to (0.6, 0, 0.8)
    /// and fired along (0.6, 1.4, 0.8): outwards and up.
    /// </summary>
    static zorActorBreakPart.PartsData BreakPartOf(Node part, int index) =>
        new()
        {
            m_ID = index + 1,
            m_BreakBone = part,
            m_Collider_Size = SizeOf(part),
            m_Power = 3800,
            m_FireDirection = (part.Position with { Y = 0 }).Normalized + Vector3.Up * 1.4f,
            m_StartEffectModelName = CommonEffects.SmallBlast,
        };

    static void FitBroadside(BroadsideNote note, zorMotionDB motions, ContentOutput output)
    {
        // The effect has to be detached before the note's node is destroyed below, or it would go
        // with it.
        var effect = TakeChild(note.Node);

        // The director waits for the sum of all the delays so far before each hit, so only the first has one.
        motions.m_MotionList.Find(motion => motion.m_MotionName == note.Motion)!.m_ShipHitList =
        [
            .. Enumerable
                .Range(0, note.Hits)
                .Select(hit => new zorMotionDB.ShipHitData
                {
                    m_EffectModel = effect,
                    m_DelayTime = hit == 0 ? HitInterval : 0,
                    m_HitSound = MotionRecords.SoundOf([note.Sound], output),
                }),
        ];
        note.Node.Destroy();
    }
}
