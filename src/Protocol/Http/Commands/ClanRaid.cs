namespace Dronefall.Protocol;

// The commands for clan raids.
public static partial class HttpRequest
{
    /// <summary>Lists the clan's open stages.</summary>
    public sealed record ClanRaidStageList(int clan_idx) : AccountRequest;

    /// <summary>Lists the division reached in each dungeon.</summary>
    public sealed record ClanRaidStageDivision(int clan_idx) : AccountRequest;

    /// <summary>Opens the first stage of a division, for clan points.</summary>
    public sealed record ClanRaidStageCreate(int stage_idx) : AccountRequest;

    /// <summary>Lists the members' standing in a dungeon.</summary>
    public sealed record ClanRaidMembers(int clan_idx, int stage_type) : AccountRequest;

    /// <summary>Reads a character's formation for a dungeon.</summary>
    public sealed record ClanRaidDroneList(int character_type, int stage_type) : AccountRequest;

    /// <summary>Sets one place of that formation.</summary>
    public sealed record ClanRaidDroneSet(int character_type, int stage_type, int slot, int position, int drone_id)
        : AccountRequest;

    /// <summary>Reads the drone job chosen as the raid skill.</summary>
    public sealed record ClanRaidSkillSlot(int character_type, int stage_type) : AccountRequest;

    /// <summary>Chooses the raid skill.</summary>
    public sealed record ClanRaidSkillSet(int character_type, int stage_type, int slot) : AccountRequest;

    /// <summary>Starts an attempt.</summary>
    public sealed record ClanRaidStart(int character_type, int stage_idx) : AccountRequest;

    /// <summary>Reports the damage of an attempt.</summary>
    public sealed record ClanRaidEnd(int character_type, int damage) : AccountRequest;

    /// <summary>Lists the stages whose clear reward waits.</summary>
    public sealed record ClanRaidClearList(int clan_idx, int stage_type) : AccountRequest;

    /// <summary>Takes a stage's clear reward.</summary>
    public sealed record ClanRaidClearRecv(int character_type, int clan_idx, int stage_idx) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class ClanRaidStageList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int stage_type;
            public int stage_idx;
            public int remain_hp;
            public int rank;
            public int score;

            /// <summary>The player's attempts left.</summary>
            public int count;

            /// <summary>The member who is fighting right now, or 0.</summary>
            public ulong user_idx;
        }
    }

    public sealed class ClanRaidStageDivision : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int stage_type;
            public int division;
        }
    }

    public sealed class ClanRaidStageCreate : Response;

    public sealed class ClanRaidMembers : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int rank;
            public ulong user_idx;
            public int score;
            public int count;
        }
    }

    public sealed class ClanRaidDroneList : Response
    {
        public List<Result> result;

        [MemberOrder("slot position drone_id")]
        public sealed class Result : DroneSlot
        {
            public int position;
        }
    }

    public sealed class ClanRaidDroneSet : Response;

    public sealed class ClanRaidSkillSlot : Response
    {
        public int result;
    }

    public sealed class ClanRaidSkillSet : Response;

    public sealed class ClanRaidStart : Response;

    public sealed class ClanRaidEnd : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int score;
            public int clan_point;
            public List<Reward> reward;
        }

        public sealed class Reward : Drop;
    }

    public sealed class ClanRaidClearList : Response
    {
        public List<int> result;
    }

    public sealed class ClanRaidClearRecv : Response
    {
        public int result;
    }
}
