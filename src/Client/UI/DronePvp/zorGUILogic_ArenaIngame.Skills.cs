namespace Dronefall.Client;

// The skill slots that the battle reports into. The drone fights have no skill buttons of their own, so nothing here
// is drawn.
public sealed partial class zorGUILogic_ArenaIngame
{
    void MakeSkillSlots()
    {
        m_SkillBtnList.Clear();
        m_SkillBtnList.AddRange(PvpSkillSlots.Make());
    }

    /// <summary>The guide's fights play by hand.</summary>
    public void TutorialSetting() => Director?.SetAutoPlay(AutoPlayMode.Off);
}
