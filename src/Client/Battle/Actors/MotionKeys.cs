/*
 * Gathers the strings by which motions are requested, so that callers share one spelling. The
 * value is what counts, not the constant's name, and the two can differ: SpawnCharacter is Spawn_1
 * and HitCenter is Hit_C.
 */
namespace Dronefall.Client;

/// <summary>The motions that actors ask their models for by name.</summary>
public static class MotionKeys
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string RunStop = "RunStop";
    public const string Jump = "Jump";
    public const string Stun = "Stun";
    public const string KnockBack = "KnockBack";
    public const string KnockDown = "KnockDown";
    public const string Rebirth = "Rebirth";
    public const string Recall = "Recall";
    public const string Escape = "Escape";
    public const string Spawn = "Spawn";
    public const string Dead = "Dead";
    public const string DeadNormal = "DeadNormal";
    public const string DeadCritical = "DeadCritical";
    public const string DeadSkill = "DeadSkill";
    public const string DeadBoss = "DeadBoss";
    public const string SpawnCharacter = "Spawn_1";
    public const string SpawnDrone = "Spawn_D";
    public const string HitCenter = "Hit_C";
    public const string HitLeft = "Hit_L";
    public const string HitRight = "Hit_R";
    public const string EvadeFront = "Evade_Front";
    public const string EvadeBack = "Evade_Back";
    /// <summary>
    /// Not a motion by itself: a phase number is to be appended, as 1 gives Phase_1, the value of
    /// FirstPhase.
    /// </summary>
    public const string PhasePrefix = "Phase_";
    public const string FirstPhase = "Phase_1";
    public const string BossPageSuccess = "Boss_page_Su";
    public const string BossPageFailure = "Boss_page_Fa";
    public const string WalkForward = "Fwalk";
    public const string WalkRight = "Rwalk";
    public const string WalkBack = "Bwalk";
    public const string WalkLeft = "Lwalk";

    /// <summary>
    /// Compares whole strings and minds the case: Hit_L gives true, while hit_l, Hit_ and null give
    /// false.
    /// </summary>
    public static bool IsHit(string key) => key is HitCenter or HitLeft or HitRight;
}
