namespace Dronefall.Client;

/// <summary>What the clan raid's windows look up about a stage alike: its row and its boss, logged when missing.</summary>
public static class ClanRaidStage
{
    public static (zorTableStage.Stage Stage, zorTableMonster.Monster Boss)? Of(int stageIdx)
    {
        if (zorTableStage.Instance.GetStageByIndex(stageIdx) is not { } stage)
        {
            Log.Error($"StageID is None: {stageIdx}");
            return null;
        }
        if (zorTableMonster.Instance.GetMonsterByID(stage.m_Boss_ID) is not { } boss)
        {
            Log.Error($"BossID is None: {stage.m_Boss_ID}");
            return null;
        }
        return (stage, boss);
    }

    /// <summary>The four character types have their badges; any other leaves the sprite as it was.</summary>
    public static void SetMemberIcon(Sprite icon, int characterType)
    {
        if (MemberSprite((PCType)characterType) is { } name)
            icon.SpriteName = name;
    }

    /// <summary>The badges are numbered with the ghost first and the marine second.</summary>
    static string? MemberSprite(PCType type) =>
        type switch
        {
            PCType.Marine => "PVP_Chr_2",
            PCType.Ghost => "PVP_Chr_1",
            PCType.Rory => "PVP_Chr_3",
            PCType.Samurai => "PVP_Chr_4",
            _ => null,
        };

    public static int TitleOf(StageType type) =>
        type switch
        {
            StageType.ClanRaid_Desert => Texts.ClanRaidDesert,
            StageType.ClanRaid_Lava => Texts.ClanRaidLava,
            StageType.ClanRaid_City => Texts.ClanRaidCity,
            _ => 0,
        };
}
