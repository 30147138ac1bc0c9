namespace Dronefall.Client;

/// <summary>The result of a rank step that raised the grade, with the skill that it opened.</summary>
public sealed class zorGUILogic_DroneRankupSuccessPopup : DroneResultPopup
{
    protected override string ViewName => "FrmDroneRankupSuccessPopup";

    public void DoShow(int beforeDroneId, int afterDroneId, List<int> before, List<int> after)
    {
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_LevelUp_Success);
        DoBuild(beforeDroneId, afterDroneId, before, after);
        if (
            DroneFacts.Row(afterDroneId) is { } row
            && DroneFacts.Skill(row.TopGrade.SkillOfGrade(row.m_Grade)) is { } skill
        )
        {
            Find<Picture>("DroneSkill_Icon").Texture = skill.GetIconImage();
            Find<Label>("Skill_Info_Label1").Text = Str(Texts.DroneGradeSkill, GradeLetter(row.m_Grade));
            Find<Label>("Skill_Info_Label2").Text = skill.GetSkill_name();
            Find<Label>("Skill_Info_Label3").Text = skill.GetSkill_des();
        }
        ShowView();
    }

    /// <summary>"E" to "S"; a grade outside them has no letter.</summary>
    static string GradeLetter(DroneGrade grade) => grade is >= DroneGrade.E and <= DroneGrade.S ? $"{grade}" : "";
}
