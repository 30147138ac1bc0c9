/*
 * Shows one skill of a drone's slot: its icon, its information box and a cover that counts the
 * cool-down in whole seconds. SetSkill has to come first, because SetCoolTime looks up the
 * cool-down by the ID stored there. ShowActiveSkillEffect replays the effect and starts the
 * cool-down, and EpisodeDroneSkillUpdate then runs it down from the frame times and lifts the
 * cover.
 */
namespace Dronefall.Client;

/// <summary>One of the two skills on a drone's slot. Only the first, the active one, has an effect and a cool-down.</summary>
public sealed class EpisodeDroneSkill(Node view, string slot, int number)
{
    public readonly Node m_SkillActiveBG = view.Require($"{slot}_Skill0{number}_ActiveBG");
    public readonly Node m_Skill_InfoBG = view.Require($"{slot}_Skil0{number}_Info");
    public int m_SkillID;
    public float m_CoolTime;

    readonly Picture m_Skill_Icon = view.Require<Picture>($"{slot}_Skill0{number}_Active");
    readonly NumberLabel m_Skill_CoolTimeLabel = new(view.Require<Label>($"{slot}_Skill0{number}_CoolTime_Label"));
    readonly Sprite m_Skill_CoolTimeBG = view.Require<Sprite>($"{slot}_Skill0{number}_CoolTime_BG");
    readonly Node? m_SkillEffect = view.Find($"{slot}_Fx_Skill{number}");
    readonly Picture? m_SkillEffect_Icon = view.Find($"{slot}_Skill0{number}_Active_Icon")?.Get<Picture>();
    float m_DeltaTime;

    /// <summary>A skill without a description stays hidden.</summary>
    public void SetSkill(int skillId)
    {
        // An ID without a row returns before anything is touched, so the stored ID, the icon and
        // the texts keep their earlier values.
        if (zorTableSkillDes.Instance.GetSkillDesBySkillID(skillId) is not { } row)
            return;
        m_SkillID = skillId;
        m_Skill_Icon.Texture = row.GetIconImage();
        m_SkillEffect_Icon.OrNull()?.Texture = m_Skill_Icon.Texture;
        m_Skill_InfoBG.Require<Label>($"Skil0{number}Info_Label").Text = row.GetSkill_name();
        m_Skill_InfoBG.Require<Label>($"Skil0{number}Info_SubLabel").Text = row.GetSkill_des();
        m_Skill_InfoBG.SetActive(false);
        m_SkillActiveBG.SetActive(true);
        m_Skill_CoolTimeLabel.Clear();
        m_Skill_CoolTimeBG.Fill = 0;
    }

    public void ShowActiveSkillEffect()
    {
        m_SkillEffect.OrNull()?.ShowAnew();
        SetCoolTime();
    }

    public void HideActiveSkillEffect() => m_SkillEffect.OrNull()?.SetActive(false);

    /// <summary>A skill whose uses are limited stays covered.</summary>
    public void SetCoolTime()
    {
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(m_SkillID, 1) is not { } row)
            return;
        m_Skill_CoolTimeLabel.Label.SetShown(true);
        m_Skill_CoolTimeBG.Fill = 1;
        // The cover is already full here and m_CoolTime is left alone. While that is zero, the
        // update does nothing and the cover stays.
        if (row.m_Param5 != 0)
            return;
        m_CoolTime = row.m_CoolTime;
        m_Skill_CoolTimeLabel.ShowSecondsLeft(m_CoolTime);
    }

    public void EpisodeDroneSkillUpdate()
    {
        // Time gathers only while a cool-down runs, since the first test cuts off the second. What
        // exceeds a second is dropped: frames of 0.4 step at 1.2 and start again from 0. A
        // cool-down of 3 shows 2, then 1, and then the cover goes.
        if (m_CoolTime <= 0 || (m_DeltaTime += Clock.Delta) < 1)
            return;
        m_DeltaTime = 0;
        if (--m_CoolTime > 0)
            m_Skill_CoolTimeLabel.ShowSecondsLeft(m_CoolTime);
        else
        {
            m_Skill_CoolTimeLabel.Label.SetShown(false);
            m_Skill_CoolTimeBG.Fill = 0;
        }
    }
}
