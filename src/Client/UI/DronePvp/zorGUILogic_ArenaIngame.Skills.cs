using static Dronefall.Client.zorGlobalData;
using Slot = Dronefall.Client.zorGUILogic_ArenaVSIngame.SkillBtn;

namespace Dronefall.Client;

// The skill slots that the battle reports into, and the pad. The drone fights have no skill buttons of their own, so
// nothing here is drawn.
public sealed partial class zorGUILogic_ArenaIngame
{
    const int SlotCount = 7;
    const int EvadeSlot = 3;
    const int AttackSlot = 4;

    static readonly int[] InputLocked = [0, 1, 2, 3, 4, 6];
    static readonly int[] ActionSkills = [0, 1, 2];
    static readonly int[] Reflected = [0, 1, 2, 3, 4];

    public readonly List<Slot> m_SkillBtnList = [];
    public readonly List<LevelDataUICommand> m_WaitUIList = [];
    readonly HudPad pad = new();

    void MakeSkillSlots()
    {
        m_SkillBtnList.Clear();
        m_SkillBtnList.AddRange(Enumerable.Range(0, SlotCount).Select(_ => new Slot()));
    }

    Slot? GetSkillBtn(int skillId) => m_SkillBtnList.Find(slot => slot.m_SkillID == skillId);

    static bool TakesInput =>
        zorMainSystem.ms_StartType is zorMainSystem.StartType.CI or zorMainSystem.StartType.ToolPlayOnly;

    /// <param name="aInput">The player asks for the skill; otherwise the character has already begun it.</param>
    public void UsedSkill(int aSkillID, int aSkillLevel, bool aInput)
    {
        if (
            TakesInput
            && GetSkillBtn(aSkillID).OrLog("not find Skill Btn  id: ", aSkillID) is { } slot
            && zorTableSkillBase
                .GetSkillDataByIDAndLevel(aSkillID, aSkillLevel)
                .OrLog("not find skill table id: ", aSkillID)
                is { } skill
            && CenterPlayer.Actor is { } player
            && (!aInput || player.PressSkillButton(skill))
        )
            slot.SetUsedSkillCircle(true);
    }

    public void StartCoolTime(int aSkillID, float aCoolTime)
    {
        if (aSkillID == 0 || zorTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, 1) is null)
            return;
        if (GetSkillBtn(aSkillID) is not { } slot)
            return;
        slot.SetUsedSkillCircle(false);
        (slot.m_CoolTime, slot.m_Lock) = (aCoolTime, false);
    }

    public void DoInputSkillLock(bool aLock) => SetLocks(InputLocked, aLock);

    public void DoLockActionSkill(bool aLock) => SetLocks(ActionSkills, aLock);

    /// <summary>Whatever it is told, the tutorial's lock goes on.</summary>
    public void Reflection_SkillActive(bool bActive)
    {
        foreach (var index in Reflected)
            m_SkillBtnList[index].m_FinalLock = true;
    }

    void SetLocks(int[] slots, bool locked)
    {
        foreach (var index in slots.Where(index => index < m_SkillBtnList.Count))
            m_SkillBtnList[index].m_Lock = locked;
    }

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

    /// <summary>The pad: A attacks while the attack slot is free, X, Y and B use the skills and the left bumper evades.</summary>
    public void XBOXInput()
    {
        if (CenterPlayer.Actor is not { } player || player.IsDie())
            return;
        if (pad.AttackChange(m_SkillBtnList[AttackSlot].m_SkillEnable) is { } attacking)
            player.PressNormalAttackButton(attacking);
        int? index = HudPad.Pressed() switch
        {
            PadButton.X => 0,
            PadButton.Y => 1,
            PadButton.B => 2,
            PadButton.LeftBumper => EvadeSlot,
            _ => null,
        };
        if (index is not { } slot || !m_SkillBtnList[slot].m_SkillEnable)
            return;
        if (slot != EvadeSlot)
            UsedSkill(m_SkillBtnList[slot].m_SkillID, m_SkillBtnList[slot].m_SkillLevel, aInput: true);
        else if (player.PressEvadeButton())
            m_SkillBtnList[EvadeSlot].m_CoolTime = zorTableCharacter.Instance.m_DashCoolTime;
    }
}
