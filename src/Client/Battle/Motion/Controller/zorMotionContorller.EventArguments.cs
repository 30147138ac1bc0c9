using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Dronefall.Client;

// A clip event's text is a motion key and further values, joined by '#'.
public sealed partial class zorMotionContorller
{
    const string BadArgument = "모션 콜백 파라메터가 잘못되었습니다";

    /// <summary>
    /// The pieces of each text met so far. The texts come from the clips, so there are few, and an event raised many
    /// times a second is split once; the pieces are only read.
    /// </summary>
    static readonly ConcurrentDictionary<string, string[]> Pieces = new();

    /// <summary>Splits an event's text, which must have exactly this many pieces.</summary>
    string[]? Split(string value, int count, [CallerMemberName] string callback = "")
    {
        string[] pieces = Pieces.GetOrAdd(value, static text => text.Split('#'));
        if (pieces.Length == count)
            return pieces;
        ReportBadArgument(value, callback);
        return null;
    }

    /// <summary>Splits an event's text whose first piece is a motion key, if that motion's clip is playing.</summary>
    string[]? SplitIfPlaying(string value, int count, [CallerMemberName] string callback = "") =>
        Split(value, count, callback) is { } pieces && PlayingStateOf(ExpectMotion(pieces[0])) is not null
            ? pieces
            : null;

    /// <summary>The entry that "Key#index" names in one of that motion's lists.</summary>
    bool TryGetEntry<T>(
        string value,
        Func<zorMotionDB.CallBackData, List<T>> listOf,
        [NotNullWhen(true)] out T? entry,
        bool mustBePlaying = true,
        [CallerMemberName] string callback = ""
    )
        where T : class
    {
        entry = null;
        if (Split(value, 2, callback) is not [var key, var number] || ExpectMotion(key) is not { } motion)
            return false;
        if ((mustBePlaying && PlayingStateOf(motion) is null) || ParseInteger(number, value, callback) is not { } index)
            return false;
        var entries = listOf(motion.m_CallBackData);
        entry = index >= 0 && index < entries.Count ? entries[index] : null;
        if (entry is null && callback == nameof(CallBack_FireSkillObject))
            Log.Error($"not find m_SkillObjectCallBackList index: {index}");
        return entry is not null;
    }

    static int? ParseInteger(string piece, string value, [CallerMemberName] string callback = "")
    {
        if (int.TryParse(piece, out int number))
            return number;
        Log.Warning($"잘못된 콜백값. {callback}: {value}");
        return null;
    }

    zorMotionDB.Motion? ExpectMotion(string motionKey)
    {
        var motion = FindMotion(motionKey);
        if (motion is null)
            BattleLog.Error("not find Motion Key name: " + motionKey);
        return motion;
    }

    /// <summary>
    /// A skill that an evade, a knock or a stagger broke off leaves its clip fading out, and the clip still raises its
    /// events; they find no skill and are dropped. So do those of a foe that the counter froze in its skill, which plays
    /// the skill's state out without it. The debug log names each such event; a test run, which fails on any error,
    /// hears only of another actor still in a skill without one, which is at fault.
    /// </summary>
    zorTableSkillBase.Skill? ExpectActiveSkill()
    {
        if (ActiveSkill is null && (zorGlobalData.ms_WriteLog || IsInSkillWithoutOne))
            BattleLog.Error("skill null");
        return ActiveSkill;
    }

    bool IsInSkillWithoutOne => Actor is { IsInSkill: true } actor && Director?.HoldsFrozen(actor) != true;

    void ReportBadArgument(string value, [CallerMemberName] string callback = "")
    {
        string name = Actor?.Node.Name ?? Node.Name;
        string message = $"{BadArgument}{UsageOf(callback)}. {callback} value: {value}";
        Log.Error(
            callback switch
            {
                nameof(CallBack_PlaySound)
                or nameof(CallBack_MoveControl)
                or nameof(CallBack_GlobalTimeScale)
                or nameof(CallBack_LocalAniTimeScale) => $"{name} {message}",
                nameof(CallBack_PlayEffect)
                or nameof(CallBack_LobbyEvent)
                or nameof(CallBack_Flesh)
                or nameof(CallBack_BreakPartByID) => $"{message} name: {name}",
                _ => message,
            }
        );
    }

    static string UsageOf(string callback) =>
        callback switch
        {
            nameof(CallBack_PlayEffect) or nameof(CallBack_PlaySound) or nameof(CallBack_Target_EffectAttack) =>
                "(예시 Run#0[모션키#값])",
            nameof(CallBack_MoveControl) => "(예시 Skill1#1    [MotionKey][MotionDB MoveControlCallBackList Index])",
            nameof(CallBack_GlobalTimeScale) => "(0이하값이 나오면 안됨. 예시 0.21 )",
            nameof(CallBack_LocalAniTimeScale) => " ( 예시 Skill_1#1.652 [모션키#스피드배율] )",
            nameof(CallBack_CheckStory) or nameof(CallBack_BeginStory) =>
                "(예시 Spawn_1#SpawnCamera_RZVT#SpawnCamera_Target_RZVT [MotionKey#Camera#CameraTarget])",
            nameof(CallBack_Zoom) => "(예시 12#-4[속도#거리])",
            nameof(CallBack_CameraShakeOn) or nameof(CallBack_CameraShakeOnlyRaidBoss) =>
                "(예시 Skill_1#Shake1[모션키#쉐이크애니클립이름])",
            nameof(CallBack_CameraBlend) =>
                "(예시 Spawn_1#SpawnCamera_RZVT#SpawnCamera_Target_RZVT#0.5#2 [MotionKey#Camera#CameraTarget#속도#블렌딩초])",
            nameof(CallBack_FireSkillObject) or nameof(CallBack_TargetBuff_Bullet) =>
                "(예시 Skill_1#0 [모션키#인덱스])",
            nameof(CallBack_LobbyEvent) => "(예시 CS#ani_CharacterSelect_Light_Start[명령#값])",
            nameof(CallBack_Flesh) => "(예시 Run#head[모션키#부위])",
            nameof(CallBack_BreakPartByID) => "(예시 Run#0[모션키#아이디])",
            _ => "(예시 Skill_1[모션키])",
        };
}
