/*
 * Holds the phase, timers and health of one drone slot and draws them on its widgets. Place fills
 * the slot and Clear empties it; in between, callers set the phase through the SetState methods
 * and report health through SetHP. On an episode stage, Update counts the timers down, ends a
 * finished cooldown and has UIUpdate turn the phase into bar, glow and lock. The other phase
 * changes have to come from callers.
 */
namespace Dronefall.Client;

/// <summary>A drone's slot on the HUD: ready, summoned, fighting, cooling down and ready again.</summary>
/// <param name="name">"DroneL" or "DroneR", with which the names of its widgets begin.</param>
public sealed class EpisodeDrone(Node view, string name)
{
    public readonly Node m_DroneBG = view.Require(name);
    public readonly EpisodeDroneSkill[] m_EpisodeDroneSkillList = [new(view, name, 1), new(view, name, 2)];

    /// <summary>An automatic summon is under way.</summary>
    public bool m_AutoDroneSpwan;
    public int m_DroneID;
    public DroneGameState m_DroneGameState;
    public DroneState m_DroneState;

    /// <summary>The health last reported by the drone.</summary>
    public float m_CurHP;

    /// <summary>The HUD keeps no maximum: the bar takes the one that comes with each report.</summary>
    public float m_MaxHP;

    readonly HitArea m_DroneBGColl = view.Require<HitArea>(name);
    readonly Picture m_DroneIcon = view.Require<Picture>($"{name}_Icon_Active");
    readonly Sprite m_BirthGrade = view.Require<Sprite>($"{name}_BirthGrade_Line");
    readonly Slider m_CoolTimeBar = view.Require<Slider>($"{name}_CoolTime");
    readonly Slider m_HPBar = view.Require<Slider>($"{name}_HP");
    readonly Node m_ActiveEff = view.Require($"{name}_Fx_effect");
    readonly Node m_UnEquipDroneLabel = view.Require($"{name}_NotEquip_Label");
    readonly Node m_DroneDie = view.Require($"{name}_Die");
    /// <summary>
    /// Written only by a pause, so SetPause(false) makes sense only after one.
    /// </summary>
    DroneState m_OldDroneState;
    /// <summary>
    /// The full length, kept as the divisor of the bar; m_RemainCoolTime is the part that counts
    /// down. The retention pair works alike.
    /// </summary>
    float m_CoolTime;
    float m_RetentionTime;
    float m_RemainCoolTime;
    float m_RemainRetentionTime;

    public enum DroneGameState
    {
        None,
        Episode,
        PVP,
    }

    public enum DroneState
    {
        None,
        Spawn,
        CoolTime,
        Active,
        Pause,
        Retention,
    }

    public bool IsReady => m_DroneID != 0 && m_DroneState == DroneState.Active;

    /// <summary>
    /// The timers may keep old values, since Update leaves an empty slot alone and Place zeroes
    /// what remains through SetStateActive.
    /// </summary>
    public void Clear(float barValue)
    {
        (m_DroneID, m_DroneState, m_AutoDroneSpwan) = (0, DroneState.None, false);
        HudNodes.SetAllActive(false, m_DroneIcon.Node, m_DroneDie);
        m_UnEquipDroneLabel.SetActive(true);
        m_CoolTimeBar.Value = m_HPBar.Value = barValue;
        foreach (var skill in m_EpisodeDroneSkillList)
            skill.m_SkillActiveBG.SetActive(false);
    }

    public void Place(int droneId, zorTableDrone.Drone row)
    {
        m_DroneID = droneId;
        m_DroneGameState = DroneGameState.Episode;
        m_UnEquipDroneLabel.SetActive(false);
        m_DroneIcon.Texture = row.GetIconImage();
        m_DroneIcon.SetShown(true);
        zorGlobalData.SetDroneBirthGrade(m_BirthGrade, row.m_Birth);
        // The first entry is the skill whose effect ShowActiveSkillEffect and
        // HideActiveSkillEffect switch; the passive goes second.
        m_EpisodeDroneSkillList[0].SetSkill(row.m_Ball_Skill);
        m_EpisodeDroneSkillList[1].SetSkill(row.m_Passive);
        SetStateActive();
    }

    public void SetStateSpawn() => m_DroneState = DroneState.Spawn;

    public void SetStateCoolTime(float seconds) =>
        (m_DroneState, m_CoolTime, m_RemainCoolTime) = (DroneState.CoolTime, seconds, seconds);

    public void SetStateActive() => (m_DroneState, m_RemainCoolTime, m_RemainRetentionTime) = (DroneState.Active, 0, 0);

    public void SetStateRetentionStart(float seconds) =>
        (m_DroneState, m_RetentionTime, m_RemainRetentionTime) = (DroneState.Retention, seconds, seconds);

    /// <summary>
    /// A pause remembers the phase it interrupts and a resume returns to it. A second pause remembers the pause itself,
    /// so the bar then rests until the drone's next report of a phase.
    /// </summary>
    public void SetPause(bool paused)
    {
        if (paused)
            (m_OldDroneState, m_DroneState) = (m_DroneState, DroneState.Pause);
        else
            m_DroneState = m_OldDroneState;
    }

    /// <summary>
    /// On an episode stage this lasts only until the next Update of a placed drone, unless the
    /// phase is None or Pause: the other phases set the lock anew each time.
    /// </summary>
    public void SetLock(bool locked) => m_DroneBGColl.Enabled = !locked;

    public void SetHP(float hp, float maxHP)
    {
        m_CurHP = hp;
        // A health of 300 out of 1200 fills the bar to 0.25. A maximum of zero or less gives an
        // empty bar instead of a meaningless division.
        m_HPBar.Value = maxHP > 0 ? hp / maxHP : 0;
        if (hp <= 0 && BattleStage.Type == StageType.Dungeon_Supply)
            m_DroneDie.SetActive(true);
    }

    public void ShowActiveSkillEffect() => m_EpisodeDroneSkillList[0].ShowActiveSkillEffect();

    public void HideActiveSkillEffect() => m_EpisodeDroneSkillList[0].HideActiveSkillEffect();

    public void Update()
    {
        // Skills are updated ahead of the early return, so they keep running for an empty or
        // paused slot and on other stages. The drone's own timers stand still there, which is how
        // a pause keeps the time left.
        foreach (var skill in m_EpisodeDroneSkillList)
            skill.EpisodeDroneSkillUpdate();
        if (m_DroneID == 0 || m_DroneState == DroneState.Pause || BattleStage.Type != StageType.Dungeon_Episode)
            return;
        m_RemainCoolTime -= Clock.Delta;
        m_RemainRetentionTime -= Clock.Delta;
        // Checked before drawing, so a cooldown that has just run out is drawn as ready in the
        // same update. This also keeps a cooldown of zero seconds from reaching the division in
        // UIUpdate from here.
        if (m_DroneState == DroneState.CoolTime && m_RemainCoolTime <= 0)
            SetStateActive();
        UIUpdate();
    }

    /// <summary>Cooling down and fighting leave the ready glow as the summon left it.</summary>
    public void UIUpdate()
    {
        switch (m_DroneState)
        {
            case DroneState.Spawn:
                SetLock(true);
                m_ActiveEff.SetActive(false);
                m_CoolTimeBar.Value = 1;
                break;
            case DroneState.CoolTime:
                SetLock(true);
                // Fills up as the wait passes: with 6 of 10 seconds left the bar stands at 0.4.
                m_CoolTimeBar.Value = 1 - m_RemainCoolTime / m_CoolTime;
                break;
            case DroneState.Active:
                SetLock(false);
                m_ActiveEff.SetActive(true);
                m_CoolTimeBar.Value = 1;
                m_HPBar.Value = 0;
                break;
            case DroneState.Retention:
                SetLock(true);
                // Runs the other way, from full to empty: with 15 of 20 seconds left it stands at
                // 0.75.
                m_CoolTimeBar.Value = m_RemainRetentionTime / m_RetentionTime;
                break;
        }
    }
}
