using Slot = Dronefall.Client.zorGUILogic_ArenaVSIngame.SkillBtn;

namespace Dronefall.Client;

/// <summary>
/// What the PVP HUDs do with their skill slots, which have no widgets: the battle reports skills, cool times and locks
/// into them, and the pad reads them. Slots 0 to 2 are the skills, 3 the evade and 4 the normal attack.
/// </summary>
public static class PvpSkillSlots
{
    public const int Count = 7;
    const int EvadeSlot = 3;
    const int AttackSlot = 4;

    static readonly int[] InputLocked = [0, 1, 2, 3, 4, 6];
    static readonly int[] ActionSkills = [0, 1, 2];
    static readonly int[] Reflected = [0, 1, 2, 3, 4];

    public static List<Slot> Make() => [.. Enumerable.Range(0, Count).Select(_ => new Slot())];

    static bool TakesInput =>
        zorMainSystem.ms_StartType is zorMainSystem.StartType.CI or zorMainSystem.StartType.ToolPlayOnly;

    /// <param name="input">The player asks for the skill; otherwise the character has already begun it.</param>
    public static void UsedSkill(List<Slot> slots, int skillId, int skillLevel, bool input)
    {
        if (
            TakesInput
            && slots.Find(slot => slot.m_SkillID == skillId).OrLog("not find Skill Btn  id: ", skillId) is { } slot
            && zorTableSkillBase
                .GetSkillDataByIDAndLevel(skillId, skillLevel)
                .OrLog("not find skill table id: ", skillId)
                is { } skill
            && CenterPlayer.Actor is { } player
            && (!input || player.PressSkillButton(skill))
        )
            slot.SetUsedSkillCircle(true);
    }

    public static void StartCoolTime(List<Slot> slots, int skillId, float coolTime)
    {
        if (skillId == 0 || zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, 1) is null)
            return;
        if (slots.Find(slot => slot.m_SkillID == skillId) is not { } slot)
            return;
        slot.SetUsedSkillCircle(false);
        (slot.m_CoolTime, slot.m_Lock) = (coolTime, false);
    }

    public static void DoInputSkillLock(List<Slot> slots, bool locked) => SetLocks(slots, InputLocked, locked);

    public static void DoLockActionSkill(List<Slot> slots, bool locked) => SetLocks(slots, ActionSkills, locked);

    /// <summary>Whatever the battle says, the tutorial's lock goes on.</summary>
    public static void Reflection_SkillActive(List<Slot> slots)
    {
        foreach (var index in Reflected)
            slots[index].m_FinalLock = true;
    }

    static void SetLocks(List<Slot> slots, int[] indexes, bool locked)
    {
        foreach (var index in indexes.Where(index => index < slots.Count))
            slots[index].m_Lock = locked;
    }

    /// <summary>
    /// The pad: A presses the attack while the attack slot is free, X, Y and B use the skills and the left bumper
    /// evades. Only a dead player stops it all; without a player the skills still look for their slot and row.
    /// </summary>
    public static void XBOXInput(List<Slot> slots, HudPad pad)
    {
        var player = CenterPlayer.Actor;
        if (player?.IsDie() == true)
            return;
        pad.PressOrReleaseAttack(
            slots[AttackSlot].m_SkillEnable && player is not null,
            pressed => player?.PressNormalAttackButton(pressed)
        );
        int? index = HudPad.Pressed() switch
        {
            PadButton.X => 0,
            PadButton.Y => 1,
            PadButton.B => 2,
            PadButton.LeftBumper => EvadeSlot,
            _ => null,
        };
        if (index is not { } pressed || !slots[pressed].m_SkillEnable)
            return;
        if (pressed != EvadeSlot)
            UsedSkill(slots, slots[pressed].m_SkillID, slots[pressed].m_SkillLevel, input: true);
        else if (player?.PressEvadeButton() == true)
            slots[EvadeSlot].m_CoolTime = zorTableCharacter.Instance.m_DashCoolTime;
    }
}
