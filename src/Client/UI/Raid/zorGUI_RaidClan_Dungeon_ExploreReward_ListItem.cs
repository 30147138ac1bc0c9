/*
 * Shows one division of a clan raid dungeon and opens its first stage for the clan.
 * SetClanRaidCreate keeps the table row in m_ClanRaid, from which the click and the answer later
 * take the division and the price. The click checks position and points, sets the shared division
 * and stage, and then sends the request for the first stage. An accepted answer takes the price
 * off the clan's points, adds the new stage to ms_ClanRaidStageList and moves on to the stage
 * list.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>One division of a dungeon: its rewards, its price and the way to open its first stage.</summary>
public sealed class zorGUI_RaidClan_Dungeon_ExploreReward_ListItem : ViewPart
{
    public const string Template = "PF_RaidClan_Dungeon_ExploreReward_ListItem";

    /// <summary>
    /// Used both for the shared stage number and for the table lookup, so the two name the same
    /// stage.
    /// </summary>
    const int FirstStage = 1;

    Label m_ClanRaidLeague = null!;
    Label m_ClanRaidAward = null!;
    Label m_ClanRaidPoint = null!;
    Button m_ClanRaidCreateBtn = null!;
    Label m_ClanRaidCreatePoint = null!;
    Node m_ClanRaidLock = null!;
    Label m_ClanRaidLimit = null!;
    /// <summary>
    /// Starts as an empty row instead of null; SetClanRaidCreate puts the real one in.
    /// </summary>
    public zorTableClanRaid.ClanRaid m_ClanRaid = new();

    public void SetClanRaidCreate(zorTableClanRaid.ClanRaid row, int division)
    {
        m_ClanRaid = row;
        var awards = zorTableClanRaidAward.Instance;
        var brackets = awards.GetClanRaidAwardListByLeagueType(row.m_Stage_type);
        m_ClanRaidLeague.Text = Str(Texts.CostumeLevel, row.m_Stage_type);
        // The award table returns award ids for the lowest and highest reward, and Amount turns
        // each into the figure shown.
        m_ClanRaidAward.Text =
            $"{Amount(awards.GetClanRaidMinRewardByCRList(brackets))} ~ {Amount(awards.GetClanRaidMaxRewardByCRList(brackets))}";
        m_ClanRaidPoint.Text = $"{row.m_Join_point}";
        m_ClanRaidCreatePoint.Text = $"-{row.m_Point}";
        m_ClanRaidLimit.Text = Str(Texts.ClanRaidDivisionLocked, row.m_Stage_type - 1);
        // With division 2 reached, rows 1 and 2 show the create button, and row 3 shows the lock
        // with a text naming division 2.
        var reached = row.m_Stage_type <= division;
        m_ClanRaidCreateBtn.Node.SetActive(reached);
        m_ClanRaidLock.SetActive(!reached);
    }

    /// <summary>What a bracket's first reward row gives; 0 without a bracket.</summary>
    static int Amount(int awardId) =>
        zorTableClanRaidReward.Instance.GetClanRaidRewardByAwardID(awardId)?.m_Amount ?? 0;

    public void OnClick_ClanRaidCreate()
    {
        // These two positions are turned away before a request is made. The server judges the
        // right as well and may answer NONE_POWER.
        if (ms_ClanMyPosition is ClanPositionType.Elite or ClanPositionType.Normal)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.ClanRaidLeadersOnly));
            return;
        }
        // Unknown clan info counts as 0 points. Having exactly the price is enough: 500 points pay
        // for a division that costs 500.
        if ((ms_MyClanInfo?.point_total ?? 0) < m_ClanRaid.m_Point)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.ClanPointsShort));
            return;
        }
        (ms_ClanRaidDivision, ms_ClanRaidStageID) = (m_ClanRaid.m_Stage_type, FirstStage);
        // The lookup reads the shared division, so it has to come after the assignment above.
        // Without a row for the first stage no request is sent.
        if (FirstStageRow() is not { } stage)
            return;
        Request<HttpResponse.ClanRaidStageCreate>(
            reply => HttpNetwork.Instance.Send_ClanRaidStageCreate(stage.m_Index, reply),
            OnResponseEvent_ClanRaidCreate,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    /// <summary>
    /// Works from the shared type and division, not from m_ClanRaid, so click and answer get the
    /// same row as long as those two stay unchanged in between.
    /// </summary>
    zorTableStage.Stage? FirstStageRow() =>
        zorTableStage.Instance.GetStageIndexByTypeDivisionStageID(ms_ClanRaidType, ms_ClanRaidDivision, FirstStage);

    void OnResponseEvent_ClanRaidCreate(ClanRaidStageCreate answer)
    {
        // A refusal returns before the price is taken or a stage is added.
        if (
            zorMainSystem.Refused(
                answer,
                new(ResultCodeType.NONE_CLAN_INFO, Texts.ClanNotFound),
                new(ResultCodeType.NONE_CLAN_REGISTER, Texts.NotInAClan),
                Refusal.Notice(ResultCodeType.NONE_POWER, Texts.ClanNoPower),
                Refusal.Notice(ResultCodeType.LACK_CLAN_POINT, Texts.ClanPointsShort),
                new(ResultCodeType.NONE_CLANRAID_STAGEINFO, Texts.ClanRaidNoStageInfo),
                new(ResultCodeType.NOT_FIRST_STAGE, Texts.ClanRaidNotFirstStage),
                Refusal.Notice(ResultCodeType.NOT_CLEAR_STAGE, Texts.ClanRaidStageNotBeaten),
                Refusal.Notice(ResultCodeType.NOT_CLEAR_PREVIOUS_STAGE, Texts.ClanRaidPreviousNotBeaten),
                Refusal.Notice(ResultCodeType.LIMIT_CREATE_CLANRAID, Texts.ClanRaidAlreadyRunning),
                new(ResultCodeType.NOT_CLANRAID_STAGETYPE, Texts.ClanRaidWrongDungeon)
            )
        )
            return;
        // The answer's own figures are not read; the price comes off the local total, and is
        // skipped when there is no clan info.
        if (ms_MyClanInfo is { } clan)
            clan.point_total -= m_ClanRaid.m_Point;
        // The request went out for the first stage's row, so the row is there.
        var (stage, boss) = ClanRaidStage.Of(FirstStageRow()!.m_Index)!.Value;
        // The new stage starts at the boss's full health. The stage row finds this entry by
        // stage_idx, and without it would count 0 health left.
        ms_ClanRaidStageList.Add(
            new()
            {
                stage_type = (int)ms_ClanRaidType,
                stage_idx = stage.m_Index,
                remain_hp = (int)boss.m_HP,
            }
        );
        // Comes after the entry is added, because the stage rows read their health from that list.
        zorGUISystem.Get<zorGUILogic_RaidClanCreat>()?.GoClanRaidStageList();
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        m_ClanRaidLeague = Find<Label>("LVStage_Label");
        m_ClanRaidAward = Find<Label>("RankingRewardPoint_Label");
        m_ClanRaidPoint = Find<Label>("PartRewardPoint_Label");
        m_ClanRaidCreateBtn = OnClick("Creat_Btn", OnClick_ClanRaidCreate);
        m_ClanRaidCreatePoint = Find<Label>("Point_Label");
        m_ClanRaidLock = Find("CreatRock");
        m_ClanRaidLimit = Find<Label>("CreatRock_Label");
        UpdateUILanguage();
    }
}
