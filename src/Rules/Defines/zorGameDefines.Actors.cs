namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>The eight control directions of the movement input, plus Max and None.</summary>
    public enum PlayerControlDir
    {
        Left = 0,
        Right = 1,
        Down = 2,
        Up = 3,
        LeftUp = 4,
        LeftDown = 5,
        RightUp = 6,
        RightDown = 7,
        Max = 8,
        None = 9,
    }

    /// <summary>The four camera view directions of a battle map.</summary>
    public enum GameCameraViewDir
    {
        ViewUp = 0,
        ViewRight = 1,
        ViewLeft = 2,
        ViewDown = 3,
    }

    /// <summary>The kinds of monster in the monster and A-unit tables and on a battle actor.</summary>
    public enum MonsterType
    {
        None = 0,
        NormalMonster = 1,
        EliteMonster = 2,
        BossMonster = 3,
        GimmickMonster = 4,
        RaidMonster = 5,
        Indestructible_Gimmick = 6,
        InvincibleMonster = 7,
    }

    /// <summary>The armour class of a monster or A-unit row.</summary>
    public enum ArmorType
    {
        None = 0,
        LightArmor = 1,
        NormalArmor = 2,
        HeavyArmor = 3,
    }

    /// <summary>A movement kind, named by two text functions.</summary>
    public enum MoveType
    {
        None = 0,
        Nav = 1,
        Fly = 2,
    }

    /// <summary>The job of a drone row.</summary>
    public enum JobType
    {
        None = 0,
        Defender = 1,
        Attacker = 2,
        Buffer = 3,
    }

    /// <summary>The kind of a battle actor.</summary>
    public enum ActorPlayerType
    {
        None = 0,
        PC = 1,
        Monster = 2,
        SingleDrone = 3,
        PVPDrone = 4,
        TalkDrone = 5,
        AUnit = 6,
        Ship = 7,
        Scenario = 8,
    }

    /// <summary>The side of a battle actor.</summary>
    public enum GameTeamType
    {
        Red = 0,
        Blue = 1,
        Yellow = 2,
        Green = 3,
        Navy = 4,
        Purple = 5,
        None = 6,
    }

    /// <summary>Which team a bullet looks for.</summary>
    public enum FindActorType
    {
        MyTeam = 0,
        OtherTeam = 1,
    }

    /// <summary>The attack range of a monster or A-unit row.</summary>
    public enum MonsterAttackType
    {
        None = 0,
        MeleeAttack = 1,
        RangedAttack = 2,
    }

    /// <summary>Whether a hit is an ordinary hit or a finishing blow.</summary>
    public enum DamageType
    {
        Normal = 0,
        Finish = 1,
    }

    /// <summary>Hit reactions.</summary>
    public enum Kncok_Immune_Type
    {
        None = 0,
        Hit = 1,
        Kncok_back = 2,
        Down = 3,
        Kncok_down = 4,
    }

    /// <summary>Invincibility during a skill.</summary>
    public enum Skill_InvincibleType
    {
        None = 0,
        All = 1,
        Kncok_back_down_Only = 2,
    }
}
