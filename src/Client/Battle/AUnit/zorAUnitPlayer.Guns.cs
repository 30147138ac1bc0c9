using SkillType = Dronefall.Client.zorGameDefines.AUnitSkillType;
using SoundData = Dronefall.Client.zorMotionDB.SoundData;

namespace Dronefall.Client;

// The gun with its magazine, and the item skills that enemies drop.
public partial class zorAUnitPlayer
{
    const int ShotLayer = 1;
    const float ShotFadeSeconds = 0.1f;
    const float LastShotSeconds = 0.8f;

    /// <summary>One kind of shot. An effect's name, where given, wins over its model.</summary>
    public sealed class Skill
    {
        public SkillType m_SkillType;
        public Node? m_EffectModel;
        public string m_EffectModelName = "";
        public SoundData? m_Sound;
        public List<Node> m_FirePointList = [];
        public string m_AniClipName = "";
        public int m_Damage = 100;
        public Node? m_HitModel;
        public string m_HitModelName = "";
        public SoundData? m_HitSound;
    }

    public List<Skill> m_SkillList = [];

    /// <summary>The skill fired last. Every hit counts as one of its own.</summary>
    public Skill? m_CurrentSkill;
    public List<SkillType> m_ItemSkillList = [];
    public int m_MaxBulletCount = 30;

    /// <summary>The gun still fires at 0.</summary>
    public int m_CurBulletCount;
    public float m_FireDelay = 0.3f;
    float m_FireDelayTime;

    public Skill? GetSkillByType(SkillType type) =>
        m_SkillList.Find(skill => skill is not null && skill.m_SkillType == type);

    public void AddSkill(SkillType type)
    {
        if (m_ItemSkillList.Contains(type))
            return;
        m_GUIAunitIngame.OrNull()?.AddSkill(type);
        m_ItemSkillList.Add(type);
    }

    /// <summary>
    /// False if the skill is not held, or if the mount cannot fire yet: then it stays held, where taking it first would
    /// spend a dropped item on a shot that the fire delay refuses.
    /// </summary>
    public bool UsedSkill(SkillType type)
    {
        if (m_FireDelayTime > 0 || !m_ItemSkillList.Remove(type))
            return false;
        DoFire(type);
        return true;
    }

    public void DoFire(SkillType type)
    {
        if (m_FireDelayTime > 0)
            return;
        if (GetSkillByType(type) is { } skill)
            Start(_DoFireCT(skill));
        else
            BattleLog.Error($"not find skill type: {type}");
        m_FireDelayTime = m_FireDelay;
    }

    async Routine _DoFireCT(Skill skill)
    {
        var usesBullet = skill.m_SkillType == SkillType.Normal;
        if (usesBullet && m_CurBulletCount < 0)
            return;
        if (m_ControlAnimation.OrNull() is { } clips)
        {
            clips[skill.m_AniClipName]?.Layer = ShotLayer;
            clips.CrossFade(skill.m_AniClipName, ShotFadeSeconds);
        }
        m_CurrentSkill = skill;
        foreach (var muzzle in skill.m_FirePointList.ToArray())
        {
            if (muzzle.IsGone())
                continue;
            if (await LoadEffect(skill.m_EffectModel, skill.m_EffectModelName) is not { } shot)
                continue;
            skill.m_EffectModel = shot;
            // The enemy that a shot meets takes the damage of the skill fired last; the shot's own volume carries none,
            // and says so where it touches someone.
            shot.CopyAt(muzzle.Position, muzzle.Rotation);
        }
        PlaySound(skill.m_Sound);
        // An item shot spends no bullet, but after the magazine has run out it asks for the finish again; the director
        // takes only the first.
        if (usesBullet)
        {
            m_GUIAunitIngame.OrNull()?.SetBulletCount(m_CurBulletCount, m_MaxBulletCount);
            m_CurBulletCount--;
        }
        if (m_CurBulletCount >= 0)
            return;
        await Wait.Seconds(LastShotSeconds);
        zorGameSystem.Existing?.DoFinishSuperNova(SuperNovaResultType.EmptyBullet);
    }
}
