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
        m_CategoryActive.ForEach(highlight => highlight.SetActive(false));
        m_TabType = TabType.Skill;
        m_MainSkillNum = m_MainPassiveNum = m_MainSubNum = 0;
        LoadSkillListByTabType();
        ShowSubSlotPage(0);
    }

    public void TutorialPageEvent_Tab3() => OnClick_Category(TabType.Passive);

    bool TutorialCheck() =>
        PlayNextStep(TU_F_Skill, OnTutoCompleteEvent_TU_Skill1)
        || PlayNextStep(TU_F_Skill_LevelUp, OnTutoCompleteEvent_TU_Skill_LevelUp1)
        || PlayNextStep(TU_F_Skill_Equip, OnTutoCompleteEvent_TU_Skill_Equip1);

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
