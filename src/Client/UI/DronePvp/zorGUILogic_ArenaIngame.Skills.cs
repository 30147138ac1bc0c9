using static Dronefall.Client.zorGlobalData;
using Slot = Dronefall.Client.zorGUILogic_ArenaVSIngame.SkillBtn;

namespace Dronefall.Client;

// The skill slots that the battle reports into, and the pad. The drone fights have no skill buttons of their own, so
// nothing here is drawn.
public sealed partial class zorGUILogic_ArenaIngame
{
    public readonly List<Slot> m_SkillBtnList = [];
    public readonly List<LevelDataUICommand> m_WaitUIList = [];
    readonly HudPad pad = new();

    void MakeSkillSlots()
    {
        m_SkillBtnList.Clear();
        m_SkillBtnList.AddRange(PvpSkillSlots.Make());
    }

    public void UsedSkill(int aSkillID, int aSkillLevel, bool aInput) =>
        PvpSkillSlots.UsedSkill(m_SkillBtnList, aSkillID, aSkillLevel, aInput);

    public void StartCoolTime(int aSkillID, float aCoolTime) =>
        PvpSkillSlots.StartCoolTime(m_SkillBtnList, aSkillID, aCoolTime);

    public void DoInputSkillLock(bool aLock) => PvpSkillSlots.DoInputSkillLock(m_SkillBtnList, aLock);

    public void DoLockActionSkill(bool aLock) => PvpSkillSlots.DoLockActionSkill(m_SkillBtnList, aLock);

    public void Reflection_SkillActive(bool bActive) => PvpSkillSlots.Reflection_SkillActive(m_SkillBtnList);

    /// <summary>Nothing on this HUD waits for a touch, so the level script's row ends at once.</summary>
    public void WaitUITouch(List<LevelDataUICommand> parts) => Director?.ClearCurrentLevel();

    public void CheckEndWaitUI(LevelDataUICommand command)
    {
        m_WaitUIList.Remove(command);
        if (m_WaitUIList.Count == 0)
            Director?.ClearCurrentLevel();
    }

    public void GamePlayTimeStop() => ms_StagePlayTimeAccept = false;

    public void GamePlayTimeStart() => ms_StagePlayTimeAccept = true;

    public void ReviveGame()
    {
        ms_StagePlayTimeAccept = true;
        m_SkillBtnList.ForEach(slot => slot.StateReset());
    }

    /// <summary>The drone fights show no evade effect.</summary>
    public void ShowEvadeEffect() { }

    /// <summary>The guide's fights play by hand.</summary>
    public void TutorialSetting() => Director?.SetAutoPlay(AutoPlayMode.Off);

    public void BoolDelegate_Attack(Node pressedNode, bool pressed)
    {
        if (Director is not null)
            CenterPlayer.Actor?.PressNormalAttackButton(pressed);
    }

    public void XBOXInput() => PvpSkillSlots.XBOXInput(m_SkillBtnList, pad);
}
