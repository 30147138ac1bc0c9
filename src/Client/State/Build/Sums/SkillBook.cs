/*
 * Three factories bring the account's, an opponent's and a raid member's skills into one shape,
 * and AddTo hands the resulting skills to a battle description. Each slotted skill passes through
 * Resolve, which may swap it for the variant chosen on its tab and then looks up a level. The
 * sequences are lazy projections, so their sources are read when the book is used, and again at
 * each use.
 */
namespace Dronefall.Client;

/// <summary>Someone's skill loadout, and the battle skills that follow from it.</summary>
/// <param name="LastEntryWins">Which level counts for a skill listed twice: the account's first, another player's last.</param>
sealed record SkillBook(
    int CharacterType,
    IEnumerable<int> Slotted,
    IEnumerable<(int Id, int Level)> Learned,
    IEnumerable<(int Tab, int Variant)> Choices,
    bool LastEntryWins
)
{
    const string NotFoundLine = "TableSkillDes not fount skillid : ";
    /// <summary>
    /// Passed on as the level when neither the variant nor the slotted skill is in Learned.
    /// </summary>
    const int NotLearned = -1;

    public static SkillBook OfAccount(StageType stageType)
    {
        var playType = stageType switch
        {
            StageType.PVP_Drone or StageType.PVP_Single_1VS or StageType.ClanDronePvp => SkillPlayType.Pvp,
            StageType.Raid_Real => SkillPlayType.Raid,
            _ => SkillPlayType.Episode,
        };
        // An empty slot becomes skill id 0, which AddTo drops before resolving.
        return new(
            zorGlobalData.ms_LastSelect_CharacterID,
            zorGlobalData.SkillSlots(playType).Select(slot => slot?.skill_id ?? 0),
            zorGlobalData.LearnedSkills(playType).Select(skill => (skill.id, skill.level)),
            zorGlobalData.SkillTabs(playType).Select(choice => (choice.skill_tab, choice.slot_id)),
            LastEntryWins: false
        );
    }

    public static SkillBook Of(HttpResponse.Vs1Start.Result opponent) =>
        new(
            opponent.vs1_character,
            opponent.skill_list?.Select(slot => slot?.skill_id ?? 0) ?? [],
            opponent.every_skill_list?.Select(skill => (skill.skill_id, skill.level)) ?? [],
            opponent.every_skill_tab_list?.Select(choice => (choice.skill_tab, choice.slot_id)) ?? [],
            LastEntryWins: true
        );

    public static SkillBook Of(zo.RaidUserInfo member) =>
        new(
            member.character_type,
            member.skill_list.Select(slot => slot.skill_id),
            member.every_skill_list.Select(skill => (skill.skill_id, skill.skill_level)),
            member.every_skill_tab_list.Select(choice => (choice.skill_tab, choice.slot_id)),
            LastEntryWins: true
        );

    /// <summary>The slotted skills, then the passives that need no slot.</summary>
    public void AddTo(ClinetProtocal.PlayerInfo player)
    {
        // Passives come straight from Learned with their own level, so no variant is chosen for
        // them.
        foreach (var (id, level) in Slotted.Where(id => id != 0).Select(Resolve).Concat(Learned.Where(NeedsNoSlot)))
            player.AddSkill(id, level);
    }

    /// <summary>The variant chosen for the skill's tab, at its own level or else at that of the slotted skill.</summary>
    public (int Id, int Level) Resolve(int slottedId)
    {
        var id = ChosenVariant(slottedId) ?? slottedId;
        // If skill 10 is slotted at level 4 and its variant 12 isn't learned, the result is 12 at
        // level 4.
        var level = LevelOf(id) ?? LevelOf(slottedId);
        if (level is null)
            Log.Error(NotFoundLine + id);
        return (id, level ?? NotLearned);
    }

    int? ChosenVariant(int skillId)
    {
        var descriptions = zorTableSkillDes.Instance;
        // Without a description row there is no tab to match, so the slotted skill stands.
        if (descriptions.GetSkillDesBySkillID(skillId).OrLog(NotFoundLine, skillId) is not { m_Job_type: var tab })
            return null;
        // Only the first choice for the tab counts: if it has no matching row the result is null,
        // and later choices aren't tried.
        return Choices
            .Where(choice => choice.Tab == tab)
            .Select(choice => descriptions.GetSkillDesByTabAndSlotIDAndPCType(tab, choice.Variant, CharacterType))
            .FirstOrDefault()
            ?.m_Skill_id;
    }

    int? LevelOf(int skillId)
    {
        // The cast to a nullable level lets a missing skill give null instead of 0. For entries at
        // levels 2 and then 5, the account gets 2 and another player 5.
        var levels = Learned.Where(skill => skill.Id == skillId).Select(skill => (int?)skill.Level);
        return LastEntryWins ? levels.LastOrDefault() : levels.FirstOrDefault();
    }

    /// <summary>
    /// A skill without a table row gives null, which matches neither type, so it isn't added.
    /// </summary>
    static bool NeedsNoSlot((int Id, int Level) skill) =>
        zorTableSkillBase.GetSkillDataByIDAndLevel(skill.Id, skill.Level)?.m_Type
            is SkillType.Skill_Upgrade
                or SkillType.Passive_Status;
}
