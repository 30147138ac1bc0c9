namespace Dronefall.Protocol;

// The commands for research.
public static partial class HttpRequest
{
    /// <summary>Lists the research groups.</summary>
    public sealed record ResearchGroupList(int character_type) : AccountRequest;

    /// <summary>Collects a group's research points.</summary>
    public sealed record ResearchGroupPoint(int character_type, int group) : AccountRequest;

    /// <summary>Feeds weapons to their group.</summary>
    public sealed record ResearchGroupWeapon(int character_type, IReadOnlyList<string> item_idx_list) : AccountRequest;

    /// <summary>Feeds armor to its group.</summary>
    public sealed record ResearchGroupArmor(int character_type, IReadOnlyList<string> item_idx_list) : AccountRequest;

    /// <summary>Feeds accessories to their group.</summary>
    public sealed record ResearchGroupAccessories(int character_type, IReadOnlyList<string> item_idx_list)
        : AccountRequest;

    /// <summary>Lists a group's research skills.</summary>
    public sealed record ResearchSkillList(int character_type, int group) : AccountRequest;

    /// <summary>Makes one attempt to raise a research skill.</summary>
    public sealed record ResearchSkillInc(int character_type, int skill_id) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class ResearchGroupList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int group_id;
            public int level;
            public int exp;
            public int point;
        }
    }

    public sealed class ResearchGroupPoint : Response
    {
        public Result result;

        public sealed class Result
        {
            public int level;
            public int exp;
            public int point;
        }
    }

    public class ResearchGroupWeapon : Response
    {
        public Result result;

        public sealed class Result
        {
            public int level;
            public int exp;
        }
    }

    public sealed class ResearchGroupArmor : ResearchGroupWeapon;

    public sealed class ResearchGroupAccessories : ResearchGroupWeapon;

    public sealed class ResearchSkillList : Response
    {
        public List<Result> result;

        public sealed class Result : SkillLevel;
    }

    public sealed class ResearchSkillInc : Response
    {
        public Result result;

        public sealed class Result
        {
            /// <summary>1 when the level rose, 2 when it did not.</summary>
            public int success;
            public int level;
        }
    }
}
