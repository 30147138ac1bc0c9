using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Books what a run has earned into the mirror, and lists it for the result screen.</summary>
public static class Spoils
{
    /// <summary>Which drops are added to an earlier line of the same thing instead of getting their own.</summary>
    public enum Merge
    {
        Nothing,
        Currencies,
        CurrenciesAndMaterials,
    }

    public static IEnumerable<int> StoryDrones =>
        ms_EquipmentListSlots_Episode
            .Where(slot => slot.slot_id is 6 or 7)
            .Select(slot => zorUtils.StrToInt(slot.equip_idx));

    /// <summary>The booking's own lookup, which logs a missing character once for the whole end.</summary>
    static CharacterList.Result? Character =>
        GetCharacterByType(ms_LastSelect_CharacterID).OrLog("CharInfo is Null! : ", ms_LastSelect_CharacterID);

    static CharacterList.Result? Unlogged => GetCharacterByType(ms_LastSelect_CharacterID);

    /// <summary>
    /// Forgets the last run's figures, and notes the level and the gear score from which this one starts. Every end
    /// that can raise the level notes the score here, training's and the A-unit's too: the level-up popup compares
    /// the score with it, and without a note of this run's own it would show the score before some earlier run, and
    /// the rise since then, as the rise of this level.
    /// </summary>
    public static void Begin()
    {
        Forget();
        NoteStart();
    }

    /// <summary>Forgets the last run's figures and drop lines, for an end that raises no level.</summary>
    public static void Forget()
    {
        ms_StageResult = new();
        ms_IngameResultDrop.Clear();
    }

    /// <summary>The level and gear score from which a run starts, without forgetting the last battle's result.</summary>
    public static void NoteStart()
    {
        if (Unlogged is not { } character)
            return;
        ms_BeforeLevel = character.level;
        ms_LevelupBeforeGearScore = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
    }

    /// <summary>Notes the level from which the next experience counts; the booking itself logs a missing character.</summary>
    public static void NoteLevel()
    {
        if (Unlogged is { } character)
            ms_BeforeLevel = character.level;
    }

    /// <summary>The gold, and the character's experience.</summary>
    /// <param name="tellsPublisher">Each level gained is reported.</param>
    /// <param name="logsLevels">With logging on, the level and experience are logged before, between and after.</param>
    /// <param name="booksGold">False where the end has booked the gold already, ahead of its other steps.</param>
    public static void BookClear(
        Response.Clear clear,
        bool tellsPublisher,
        bool logsLevels = false,
        bool booksGold = true
    ) => ms_StageResult = Credit(clear, tellsPublisher, logsLevels, booksGold);

    public static void BookGold(Response.Clear clear) =>
        AddUserAsset(UserAssetType.Gold, 0, clear.gold, isGroupIndex: true);

    /// <summary>As <see cref="BookClear"/>, into a result of the caller's own.</summary>
    /// <param name="booksGold">False where the end has booked the gold already, ahead of its other steps.</param>
    public static StageClearResult Credit(
        Response.Clear clear,
        bool tellsPublisher,
        bool logsLevels = false,
        bool booksGold = true
    )
    {
        StageClearResult result = new() { m_Gold = clear.gold, m_Exp = clear.exp };
        if (booksGold)
            BookGold(clear);
        if (Character is not { } character)
            return result;
        var before = character.level;
        var logs = logsLevels && ms_WriteLog;
        if (logs)
            Log.Info($"1. Level : {character.level}, Exp : {character.exp}");
        character.exp += clear.exp;
        if (logs)
            Log.Info($"2. Level : {character.level}, Exp : {character.exp}");
        zorTableCharacterExp.Instance.GetLevelAndExpByLevelUp(
            before,
            character.exp,
            out character.level,
            out character.exp
        );
        if (logs)
            Log.Info($"3. Level : {character.level}, Exp : {character.exp}");
        if (tellsPublisher && zorGlobalData.Publisher is { } publisher)
            for (var level = before; level < character.level; level++)
                publisher.Orvelle_PlayerInfo();
        RefreshBatteryCap(character.level);
        return result;
    }

    /// <summary>
    /// The energy cap of the level reached. Every kind of run that books experience takes it here: left to the story's
    /// end alone, a level gained in the outpost, supply base, scenario, training or a sweep kept the old cap in the
    /// top bar until the next story clear, while the level-up popup already showed the new one.
    /// </summary>
    static void RefreshBatteryCap(int level)
    {
        if (zorTableCharacterExp.Instance.GetCharacterExpDataByLevel(level) is { } row)
            m_MaxBattery = row.m_Max_battery;
    }

    /// <summary>After <see cref="BookClear"/>, since no drone outgrows its character.</summary>
    public static void BookDroneExp(IEnumerable<int> droneIds, int exp)
    {
        // The booking of the character's experience has logged a missing character already.
        if (GetCharacterByType(ms_LastSelect_CharacterID) is not { } character)
            return;
        foreach (var id in droneIds.Where(id => id != 0))
        {
            var row = zorTableDrone.Instance.GetDroneDataByID(id).OrLog("DroneTable is Null! : ", id);
            if (row is null || GetDroneInfo(id).OrLog("DroneList is Null! : ", id) is not { } drone)
                continue;
            if (drone.level < character.level)
                (drone.before_level, drone.before_exp) = (drone.level, drone.exp);
            (drone.level, drone.exp) = DroneRules.AfterExp(
                zorTableDroneExp.Instance,
                row,
                drone,
                exp,
                character.level,
                zorTableCommon.Instance.m_DroneMaxLevel
            );
        }
    }

    /// <param name="isGroupIndex">A drone's id is an item group.</param>
    /// <param name="isMaterialGroupIndex">Whether a material's id is an item group, where it differs from the others'.</param>
    /// <param name="isPieceGroupIndex">Whether a drone piece's id is an item group; a battle's drops name the drone group itself.</param>
    /// <param name="unknownKind">What is logged, before the kind, for a drop of a kind that is not booked.</param>
    public static void BookDrops(
        IEnumerable<Response.Drop>? drops,
        EpisodeDropType source,
        Merge merge,
        bool isGroupIndex,
        bool? isMaterialGroupIndex = null,
        bool isPieceGroupIndex = false,
        string unknownKind = "Not Setting! : ",
        List<IngameResultDrop>? into = null
    )
    {
        into ??= ms_IngameResultDrop;
        foreach (var drop in drops ?? [])
        {
            var type = (UserAssetType)drop.item_type;
            if (type == UserAssetType.Equipment)
                AddEquipment(drop);
            else if (IsCurrency(type))
                AddUserAsset(type, 0, drop.amount, isGroupIndex: true);
            else if (
                type is UserAssetType.Material or UserAssetType.Drone or UserAssetType.DronePiece
                || AssetRules.IsDrawTicket(type)
            )
                AddUserAsset(
                    type,
                    drop.item_id,
                    drop.amount,
                    type switch
                    {
                        UserAssetType.Material => isMaterialGroupIndex ?? isGroupIndex,
                        UserAssetType.DronePiece => isPieceGroupIndex,
                        _ => isGroupIndex,
                    }
                );
            else
            {
                Log.Error($"{unknownKind}{type}");
                continue;
            }
            AddLine(into, drop, type, source, merge);
        }
    }

    public static IngameResultDrop LineOf(Response.RewardRow reward) =>
        new()
        {
            m_UserAssetType = (UserAssetType)reward.item_type,
            m_ID = reward.item_id,
            m_Amount = reward.amount,
        };

    /// <summary>A clear point of the stage's grade, and a point for the clan, for each of so many clears.</summary>
    public static void BookClearPoints(zorTableStage.Stage stage, int clears = 1)
    {
        var grade = (int)stage.m_Stage_grade;
        if (GetPlayEpisodePoint(grade) is null)
            ms_PlayEpisodePointList.Add(new() { type = grade });
        GetPlayEpisodePoint(grade)!.clear_point += clears;

        if (ms_Userinfo.clan_idx == 0)
            return;
        AddUserAsset(UserAssetType.Clan_DonatePoint, 0, clears, isGroupIndex: true);
        GetClanMemberByUserIdx(ms_UserIdx).OrLog("ClanMember is Null! : ", ms_UserIdx)?.contribution_week += clears;
        ms_MyClanInfo?.point_total += clears;
        ms_MyClanInfo?.contribution_week += clears;
    }

    public static void CountClear(int stageIndex, int clears = 1) =>
        Count(stageIndex, MissionType.Stage_Clear, MissionType.Stage_Particular_Clear, clears);

    public static void CountEntry(int stageIndex) =>
        Count(stageIndex, MissionType.Stage_Enter, MissionType.Stage_Particular_Enter);

    /// <summary>Counts a clear for the missions of the stage's kind, but not for those that name the stage.</summary>
    public static void CountClearOfKind(int stageIndex) => Count(stageIndex, MissionType.Stage_Clear, byStage: null);

    static void Count(int stageIndex, MissionType byKind, MissionType? byStage, int times = 1)
    {
        if (zorTableStage.Instance.GetStageByIndex(stageIndex) is not { } stage)
            return;
        SetMissionDoingValueByViewType(byKind, (int)stage.m_Type, times);
        if (byStage is { } type)
            SetMissionDoingValueByViewType(type, stage.m_Index, times);
    }

    static bool IsCurrency(UserAssetType type) =>
        type is UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery;

    static void AddLine(
        List<IngameResultDrop> lines,
        Response.Drop drop,
        UserAssetType type,
        EpisodeDropType source,
        Merge merge
    )
    {
        // A material joins only a line of the same material: a drone or ticket line that shares its id is another
        // thing, and adding to it would show a wrong amount and hide the material.
        var earlier = lines.Find(line =>
            line.m_UserAssetType == type
            && (
                IsCurrency(type)
                    ? merge != Merge.Nothing
                    : merge == Merge.CurrenciesAndMaterials
                        && type == UserAssetType.Material
                        && line.m_ID == drop.item_id
            )
        );
        if (earlier is not null)
        {
            earlier.m_Amount += drop.amount;
            return;
        }
        var added = LineOf(drop);
        added.m_EpisodeDropType = source;
        if (type == UserAssetType.Equipment)
            added.m_ItemIdx = drop.item_idx;
        lines.Add(added);
    }
}
