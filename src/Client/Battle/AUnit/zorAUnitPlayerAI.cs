/*
 * Steers the gun mount on the same node from a guide node. Each frame reads the keys, turns the
 * guide to a chosen preset, and, while switched on, blends the mount's angles towards the guide's.
 * The skill methods are driven by a caller and pass shots on to zorAUnitPlayer, whose fire delay
 * still applies.
 */
using SkillType = Dronefall.Client.zorGameDefines.AUnitSkillType;

namespace Dronefall.Client;

/// <summary>A developer's auto-aim. Delete switches it, and F9 to F12 choose where it looks. It knows no angle limits.</summary>
public sealed class zorAUnitPlayerAI : Component
{
    public bool m_IsAI;
    /// <summary>
    /// A queue: AddSkill appends and DoActionSkill takes from the front.
    /// </summary>
    public List<SkillType> m_SkillTypeList = [];

    /// <summary>The mount follows this node's orientation.</summary>
    public Node? m_TrashControl;
    public Node? m_LookAt1;
    public Node? m_LookAt2;
    public Node? m_LookAt3;
    public Node? m_LookAt4;

    /// <summary>
    /// The blend weight, from 0 to 1. It grows only while the aim is on and nothing sets it back,
    /// so after about a second in all the mount follows the guide fully.
    /// </summary>
    float m_Time;

    zorAUnitPlayer? m_AUnitPlayer => Node.Get<zorAUnitPlayer>();

    public void AddSkill(SkillType type) => m_SkillTypeList.Add(type);

    public void DoNomarlSkill() => m_AUnitPlayer?.DoFire(SkillType.Normal);

    public void DoActionSkill()
    {
        if (m_SkillTypeList is not [var first, ..] || m_AUnitPlayer is not { } player)
            return;
        player.UsedSkill(first);
        m_SkillTypeList.RemoveAt(0);
    }

    public Vector3 GetCurrentDirction() => m_TrashControl.OrNull()?.Forward ?? Vector3.Zero;

    protected override void OnFirstFrame() => m_SkillTypeList.Clear();

    protected override void OnUpdate()
    {
        // The exclusive or flips the switch in a frame where the key was pressed and leaves it
        // alone otherwise.
        m_IsAI ^= Input.WasPressed(Key.Delete);
        var guide = m_TrashControl.OrNull();
        // Presets are read before the switch is tested, so the guide can be turned while the aim
        // is off.
        Preset(Key.F9, m_LookAt1);
        Preset(Key.F10, m_LookAt2);
        Preset(Key.F11, m_LookAt3);
        Preset(Key.F12, m_LookAt4);
        if (!m_IsAI)
            return;
        m_Time = Math.Min(1, m_Time + Clock.SmoothDelta);
        if (guide is null || m_AUnitPlayer?.m_Control is not { } mount)
            return;
        var (now, world, local) = (mount.LocalAngles, guide.Angles, guide.LocalAngles);
        mount.LocalAngles = new(Blend(now.X, world.X, local.X), Blend(now.Y, world.Y, local.Y), now.Z);

        void Preset(Key key, Node? target)
        {
            // The target's local position serves as the direction to look in.
            if (Input.WasPressed(key) && guide is not null && target.OrNull() is { } place)
                guide.Rotation = Rotations.Look(place.LocalPosition);
        }
    }

    /// <summary>
    /// Angles above 180 are taken as negative so that the blend goes the short way: from 10 towards
    /// 350 at half weight it gives 0, where the raw angle would give 180.
    /// </summary>
    float Blend(float now, float world, float local) => float.Lerp(now, local > 180 ? local - 360 : world, m_Time);
}
