namespace Dronefall.Client;

/// <summary>The result of a rank step that raised the grade, with the skill that it opened.</summary>
public sealed class zorGUILogic_DroneRankupSuccessPopup : DroneResultPopup
{
    protected override string ViewName => "FrmDroneRankupSuccessPopup";

    public void DoShow(int beforeDroneId, int afterDroneId, List<int> before, List<int> after)
    {
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_LevelUp_Success);
        DoBuild(beforeDroneId, afterDroneId, before, after);
        SetNewSkill(afterDroneId);
        ShowView();
    }

    /// <summary>The skill that the new grade opens; a missing row or description leaves the skill area as it was.</summary>
    void SetNewSkill(int droneId)
    {
        if (DroneFacts.Row(droneId).OrLog("DroneID is None! : ", droneId) is not { } row)
            return;
        var skillId = zorTableDrone.Instance.GetDroneSkillIDByDroneIDAndGrade(row.m_Group, row.m_Grade);
        if (DroneFacts.Skill(skillId).OrLog("SkillID is None! : ", skillId) is not { } skill)
            return;
        Find<Picture>("DroneSkill_Icon").Texture = skill.GetIconImage();
        Find<Label>("Skill_Info_Label2").Text = skill.GetSkill_name();
        Find<Label>("Skill_Info_Label3").Text = skill.GetSkill_des();
        Find<Label>("Skill_Info_Label1").Text = Str(Texts.DroneGradeSkill, GradeLetter(row.m_Grade));
    }

    /// <summary>"E" to "S"; a grade outside them has no letter.</summary>
    static string GradeLetter(DroneGrade grade) => grade is >= DroneGrade.E and <= DroneGrade.S ? $"{grade}" : "";
}
