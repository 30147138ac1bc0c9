using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

public sealed partial class zorGameSystem
{
    public delegate void OnCreateActorEvent(zorActor actor, bool center);
    public delegate void OnDeadMonsterEvent(zorActor actor, int tableId);
    public delegate void OnEndTutorialEvent(zorTableTutorial.TutorialIngameGroup? group);
    public delegate void OnShipSkillEffectEvent(int clientId, zorTableShipPassive.ShipPassive passive);
    public delegate void OnEpisodeStory_CreateActorEvent(
        zorActor actor,
        TutorialIngame_Position active,
        TutorialIngame_Position side,
        zorTableTutorial.TutorialIngameActor speaker,
        Camera? camera
    );

    public enum GameState
    {
        None,
        GameStart,
        LoadStart,
        Loading,
        LoadFinish,
        PlayInit,
        PlayLoadPC,
        PlayLoadPCFinish,
        PlayStart,
        CenterSpwan,
        PlayStartStory,
        PlayIng,
        PlayFinish,
        PlayEndStory,
        PlayResultWait,
        PlayResult,
    }

    /// <summary>How the rim of an actor flashes when it is hit.</summary>
    public sealed class HitData
    {
        public Color m_Color = Color.Red;
        public float m_TotalTime = 0.5f;
        public Curve m_RimPowerCurve = new();
        public float m_StartTime = 20;

        /// <summary>The start time is left for the caller to set.</summary>
        public static HitData Clone(HitData source) =>
            new()
            {
                m_Color = source.m_Color,
                m_TotalTime = source.m_TotalTime,
                m_RimPowerCurve = source.m_RimPowerCurve,
            };
    }

    /// <summary>Factors on the values of one team's drones.</summary>
    public sealed class DroneDefaultAtt
    {
        public float m_CenterAtt = 1;
        public float m_CenterHP = 1;
        public float m_CenterDef = 1;
    }

    /// <summary>An effect to play. The name wins over the model.</summary>
    public sealed class EffectData
    {
        public Node? m_EffectModel;
        public string m_EffectModelName = "";
        public Vector3 m_OffsetPosition;
    }

    /// <summary>A damage number that waits to be shown.</summary>
    public sealed class ParamDamageViewData
    {
        public zorActor? m_Self;
        public int m_Damage;
        public Vector3 m_Pos;
        public bool m_Critical;
        public zorDamageObject.DamageStateType m_DamageStateType;
        public Skill? m_Skill;
        public int m_DirIndex;
    }

    /// <summary>A part that an animation event broke off.</summary>
    public sealed class BreakEffectParam
    {
        public int m_ClientID;
        public zorActorBreakPart? m_ActorBreakPart;
        public int m_Index;
        public string m_AniClipName = "";
        public ClipPlayer? m_Ani;
        public Node? m_Bone;
        public SkinRenderer? m_SkinnedMeshRenderer;
    }

    /// <summary>A part that a hit broke off.</summary>
    public sealed class BreakEffectSimpleParam
    {
        public zorActorBreakPart? m_ActorBreakPart;
        public int m_ID;
        public zorActor? m_Act;
    }

    /// <summary>The skill that an escort drone lends the player.</summary>
    public sealed class PCSupportSkillData
    {
        public int m_DroneID;
        public Skill m_SkillData = null!;
        public int m_UsedCount;
        public float m_ActiveDelayTime;
    }

    /// <summary>A row of the level script that is pending or being worked.</summary>
    public sealed class LevelData
    {
        public zorTableStageLevel.Level m_Level = null!;

        /// <summary>Where a wave's move point is.</summary>
        public Vector3 m_Pos;
    }

    /// <summary>An order for one monster.</summary>
    public sealed class LevelMonsterSwpan
    {
        public float m_DelayTime;
        public int m_MonsterID;
        public Vector3 m_Pos;
    }

    /// <summary>A monster that comes back when it is removed.</summary>
    public sealed class Summon_InfiniteData
    {
        /// <summary>The id of the monster, not of its spawn group.</summary>
        public int m_Spawn_id;
        public int m_Limit_respawn;
        public int m_Pos_group_id;
        public List<int> m_Random_pos = [];
        public float m_Delay_time_min;
        public float m_Delay_time_max;

        public int GetRandomPos() => m_Random_pos.Count > 0 ? Dice.Game.Pick(m_Random_pos) : -1;
    }
}
