namespace Dronefall.Protocol;

// The commands for skills, which each play type keeps apart.
public static partial class HttpRequest
{
    /// <summary>Lists the skill levels and the unspent points.</summary>
    public sealed record SkillList(int character_type, int play_type) : AccountRequest;

    /// <summary>Lists the three skill slots.</summary>
    public sealed record SkillSlotList(int character_type, int play_type) : AccountRequest;

    /// <summary>Puts a skill into a slot.</summary>
    public sealed record SkillSlotEquip(int character_type, int play_type, int slot, int skill_id) : AccountRequest;

    /// <summary>Raises a skill for one point.</summary>
    public sealed record SkillInc(int character_type, int play_type, int skill_id) : AccountRequest;

    /// <summary>Lists the choice made in each tab.</summary>
    public sealed record SkillTabList(int character_type, int play_type) : AccountRequest;

    /// <summary>Chooses a skill in a tab.</summary>
    public sealed record SkillTabEquip(int character_type, int play_type, int skill_tab, int slot_id) : AccountRequest;

    /// <summary>Clears a tab's choice.</summary>
    public sealed record SkillTabRelease(int character_type, int play_type, int skill_tab) : AccountRequest;

    /// <summary>Buys skill points, <c>amount</c> times.</summary>
    public sealed record SkillPointBuy(int character_type, int amount) : AccountRequest;

    /// <summary>Takes all spent points back, for minerals.</summary>
    public sealed record SkillPointInit(int character_type, int play_type) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class SkillList : Response
    {
        public List<Result> result;
        public int skill_point;

        public sealed class Result
        {
            public int id;
            public int level;
        }
    }

    public sealed class SkillSlotList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int slot;
            public int skill_id;
        }
    }

    public sealed class SkillSlotEquip : Response;

    public sealed class SkillInc : Response;

    public sealed class SkillTabList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int skill_tab;
            public int slot_id;
        }
    }

    public sealed class SkillTabEquip : Response;

    public sealed class SkillTabRelease : Response;

    public sealed class SkillPointBuy : Response;

    public sealed class SkillPointInit : Response
    {
        public int skill_point;
    }
}
