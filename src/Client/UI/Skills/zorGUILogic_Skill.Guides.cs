using static Dronefall.Client.zorGameDefines.TutorialGroupState;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The three first-time guides, which follow each other: raise a passive, choose a sub skill, leave.
public sealed partial class zorGUILogic_Skill
{
    public void TutorialPageEvent_Tab1() => OnClick_Category(TabType.Skill);

    /// <summary>The sub slot page of the first main skill, drawn once.</summary>
    public void TutorialPageEvent_Tab2()
    {
        OffSkillIncFx();
        m_TabType = TabType.Skill;
        m_MainSkillNum = m_MainPassiveNum = m_MainSubNum = 0;
        LoadSkillListByTabType();
        ShowSubSlotPage(0);
    }

    public void TutorialPageEvent_Tab3() => OnClick_Category(TabType.Passive);

    /// <summary>The first step of the skills' first guide that plays here; the one before points at the lobby's button.</summary>
    const int SkillStep = 2;

    bool TutorialCheck()
    {
        // Where the screen was opened by its own button rather than by the lobby's pointer, that pointer's step is
        // passed over. Played here, it would be a plainly wrong result: its hint would point at the lobby's skills
        // button, which this screen covers, and the forced guide could go no further.
        if (!IsDoneTutorial(TU_F_Skill) && ms_TutorialMainIdx < SkillStep)
            ms_TutorialMainIdx = SkillStep;
        return PlayNextStep(TU_F_Skill, OnTutoCompleteEvent_TU_Skill1)
            || PlayNextStep(TU_F_Skill_LevelUp, OnTutoCompleteEvent_TU_Skill_LevelUp1)
            || PlayNextStep(TU_F_Skill_Equip, OnTutoCompleteEvent_TU_Skill_Equip1);
    }

    static bool PlayNextStep(TutorialGroupState group, zorGUILogic_Tutorial.CallBackEvent_Tutorial onPlayed)
    {
        if (IsDoneTutorial(group))
            return false;
        zorMainSystem.TutorialCheck(group, onPlayed);
        return true;
    }

    void OnTutoCompleteEvent_TU_Skill1(zorGUILogic_Tutorial aSender)
    {
        TutorialPageEvent_Tab1();
        PlayNextStep(TU_F_Skill, OnTutoCompleteEvent_TU_Skill2);
    }

    /// <summary>Raises the skill that the panel shows, as the level-up button does; that reports the guide done.</summary>
    void OnTutoCompleteEvent_TU_Skill2(zorGUILogic_Tutorial aSender) => SkillLevelUp();

    void CallBack_TutorialDone_TU_Skill() => PlayNextStep(TU_F_Skill_LevelUp, OnTutoCompleteEvent_TU_Skill_LevelUp1);

    /// <summary>The sub slot page of the first main skill. The effect of the guide's level-up stays lit.</summary>
    void OnTutoCompleteEvent_TU_Skill_LevelUp1(zorGUILogic_Tutorial aSender)
    {
        ShowSubSlotPage(0);
        PlayNextStep(TU_F_Skill_LevelUp, OnTutoCompleteEvent_TU_Skill_LevelUp2);
    }

    /// <summary>The first sub slot's equip button.</summary>
    void OnTutoCompleteEvent_TU_Skill_LevelUp2(zorGUILogic_Tutorial aSender) => ClickSkillEquip(0);

    void CallBack_TutorialDone_TU_LevelUp()
    {
        DoSkillEquip();
        PlayNextStep(TU_F_Skill_Equip, OnTutoCompleteEvent_TU_Skill_Equip1);
    }

    static void OnTutoCompleteEvent_TU_Skill_Equip1(zorGUILogic_Tutorial aSender)
    {
        if (!IsDoneTutorial(TU_F_Skill_Equip))
            zorMainSystem.Send_TutorialDone(TU_F_Skill_Equip, zorMainSystem.Instance.GoBackState);
    }
}
