namespace Dronefall.Protocol;

// The commands for creating, choosing and styling characters.
public static partial class HttpRequest
{
    /// <summary>Creates the first character, free of charge.</summary>
    public sealed record CharacterInit(int character_type, int hair_idx, int face_idx) : AccountRequest;

    /// <summary>Buys a further character.</summary>
    public sealed record CharacterCreate(int character_type, int hair_idx, int face_idx) : AccountRequest;

    /// <summary>Lists the account's characters.</summary>
    public sealed record CharacterList : AccountRequest;

    /// <summary>Chooses the character to play.</summary>
    public sealed record CharacterChoice(int character_type) : AccountRequest;

    /// <summary>Names the character that other players meet in one-vs-one.</summary>
    public sealed record CharacterVs1Set(int character_type) : AccountRequest;

    /// <summary>Reads a character's hair and face.</summary>
    public sealed record CharacterCustomInfo(int character_type) : AccountRequest;

    /// <summary>Changes hair and face for minerals; 0 leaves a part as it is.</summary>
    public sealed record CharacterCustomChange(int character_type, int hair_idx, int face_idx) : AccountRequest;
}

public static partial class HttpResponse
{
    public sealed class CharacterInit : Response;

    public sealed class CharacterCreate : Response;

    public sealed class CharacterList : Response
    {
        public List<Result> result;

        public sealed class Result
        {
            public int character_type;
            public int level;

            /// <summary>Within the current level.</summary>
            public int exp;
            public int gold;

            /// <summary>How many pieces of equipment the character has room for.</summary>
            public int slot;
            public int skill_point_total;
        }
    }

    public sealed class CharacterChoice : Response;

    public sealed class CharacterVs1Set : Response;

    public sealed class CharacterCustomInfo : Response
    {
        public List<Result> result;

        public sealed class Result : Custom;
    }

    public sealed class CharacterCustomChange : Response;
}
