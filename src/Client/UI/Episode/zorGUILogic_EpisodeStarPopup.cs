/*
 * Shows the rewards of one chest and claims them, for an act's stars or an event's points. DoShow
 * draws the kind it is given and stores the keys and the state that the claim needs later. The
 * accept button claims only in the ACTIVE state and otherwise closes the window. Each kind has its
 * own request and its own answer handler, which records the claim, updates the screen behind and
 * lifts the lock that the request put up.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Lists and claims what is in one chest: of an act's stars, or of an event's points.</summary>
public sealed class zorGUILogic_EpisodeStarPopup : WindowLogic
{
    const string STAR_LISTITEM_PATH = "PF_StarReward_Item";

    /// <summary>
    /// Checked by the star answer's handler rather than passed with the request, unlike
    /// EventRefusals.
    /// </summary>
    static readonly Refusal[] StarRefusals =
    [
        Refusal.Notice(ResultCodeType.ALREADY_GET_REWARD, Texts.RewardAlreadyClaimed),
        new(ResultCodeType.STAR_COUNT_ERROR_REWARD, Texts.StarCountInvalid),
        Refusal.Notice(ResultCodeType.LACK_STAR_COUNT, Texts.LackOfStars),
        Refusal.Notice(ResultCodeType.MAXIMUM_CASH, Texts.TooManyMinerals),
        Refusal.Notice(ResultCodeType.MAXIMUM_GOLD, Texts.TooMuchGold),
    ];

    static readonly Refusal[] EventRefusals =
    [
        new(ResultCodeType.NOT_OPEN_MISSION, Texts.MissionNotOpen),
        new(ResultCodeType.NONE_EVENTREWARD_INFO, Texts.EventRewardUnknown),
        new(ResultCodeType.OVERLAP_EVENTREWARD, Texts.EventRewardAlreadyClaimed),
        new(ResultCodeType.LACK_EVENTPOINT, Texts.LackOfEventPoints),
    ];

    ScrollView m_Panel = null!;
    Grid m_Grid = null!;
    /// <summary>
    /// Null until Bind has run, which is why OnUpdate tests it before reading Enabled.
    /// </summary>
    Button? m_Accept;
    RewardTip _tip = null!;
    OpenState m_OpenState;
    StarRewardState m_StarRewardState = StarRewardState.NORMAL;
    /// <summary>
    /// Kept from the last star chest shown: act and star value identify the chest in the claim, and
    /// the two counts serve to redraw it afterwards.
    /// </summary>
    int m_ActID,
        m_StarValue,
        m_CurStarCount,
        m_TotalStarCount;
    /// <summary>
    /// The event chest's keys, sent with its claim; the star fields above are left alone by an
    /// event.
    /// </summary>
    int m_GroupID,
        m_Point;

    public enum OpenState
    {
        None,
        Episode_Star,
        Event_Star,
    }

    /// <summary>
    /// NONE leaves button and shade as they were and makes the button do nothing. NORMAL turns the
    /// button into a plain close, ACTIVE lets it claim, and CLEAR disables it.
    /// </summary>
    public enum StarRewardState
    {
        NONE,
        NORMAL,
        ACTIVE,
        CLEAR,
    }

    protected override string ViewName => "FrmEpisodeStarPopup";

    /// <summary>
    /// Looked up anew at each read from m_ActID and m_StarValue, so both must be set first.
    /// </summary>
    List<zorTableStageRewardStar.StageRewardStar> StarRewards =>
        zorTableStageRewardStar.Instance.GetRewardStarList(m_ActID, m_StarValue);

    /// <summary>An event gives its group as the act, the chest's points as the stars, and the points held as the value.</summary>
    public void DoShow(
        int actNum,
        int starCount,
        int totalStarCount,
        int starRewardValue,
        StarRewardState starRewardState,
        OpenState openState
    )
    {
        // The view comes first, since the tip and the widgets used below exist only once it is
        // bound.
        ShowView();
        _tip.Hide();
        m_OpenState = openState;
        // Both icons go off because the window may last have shown the other kind; the matching
        // method turns its own back on.
        Find("Star_Icon").SetActive(false);
        Find("Event_Icon").SetActive(false);
        if (openState == OpenState.Episode_Star)
            SetEpisodeStarReward(actNum, starCount, totalStarCount, starRewardValue, starRewardState);
        else if (openState == OpenState.Event_Star)
            SetEventStarReward(actNum, starCount, totalStarCount, starRewardValue, starRewardState);
    }

    /// <summary>The tooltip of a reward row's icon, at the row's place in the list as it has scrolled.</summary>
    /// <param name="place">Where the tapped row lies in the grid.</param>
    public void SetItemItemInfo(UserAssetType type, int id, Vector3 place) =>
        _tip.ShowBesideRow(type, id, m_Panel.Node, place, TipFromRow);

    /// <summary>From a row's place to the tooltip's anchor; the view sets the tip itself off its anchor.</summary>
    static readonly Vector2 TipFromRow = new(-41, 228);

    protected override void Bind()
    {
        (m_Panel, m_Grid, _tip) = (Find<ScrollView>("List"), Find<Grid>("Grid"), new(View));
        OnClick("Close_Btn", DoHide);
        m_Accept = OnClick("Accept_Btn", OnClick_Accept);
    }

    /// <summary>Return claims, or closes, as the chest's button does while it can be clicked.</summary>
    protected override void OnUpdate()
    {
        if (m_Accept.OrNull() is { Enabled: true } accept)
            ContinueOnReturn(accept.Node);
    }

    /// <summary>Also makes the chest's rewards the pending list that the reward popup shows once they are claimed.</summary>
    void SetEpisodeStarReward(int act, int stars, int totalStars, int threshold, StarRewardState state)
    {
        Find("Star_Icon").SetActive(true);
        ClearRows();
        (m_ActID, m_StarValue, m_CurStarCount, m_TotalStarCount, m_StarRewardState) = (
            act,
            threshold,
            stars,
            totalStars,
            state
        );
        // Read only after the fields are set, and kept in a local so that heading, pending list
        // and rows come from one lookup.
        var rewards = StarRewards;
        ShowHeading(rewards.FirstOrDefault()?.GetReward_title() ?? "", stars, totalStars);
        PendRewards(rewards);
        foreach (var reward in rewards)
            AddRow().SetEpisodeStarRewardListItem(reward);
        ShowRowsFromTheTop();
        ShowState();
    }

    /// <summary>
    /// The heading shows points held against the top point, so 120 of 300 reads 120/300, while the
    /// rows come from the chest's own point value.
    /// </summary>
    void SetEventStarReward(int groupId, int point, int topPoint, int pointsHeld, StarRewardState state)
    {
        Find("Event_Icon").SetActive(true);
        (m_GroupID, m_Point, m_StarRewardState) = (groupId, point, state);
        ShowHeading(Str(Texts.EventPointReward), pointsHeld, topPoint);
        ShowState();
        ClearRows();
        foreach (var reward in zorTableEventMissionFeat.Instance.GetEventMissionFeatByGroupIDPoint(groupId, point))
            AddRow().SetEventChangeRewardListItem(reward);
        ShowRowsFromTheTop();
    }

    void ShowRowsFromTheTop()
    {
        m_Panel.ResetPosition();
        m_Grid.Arrange();
    }

    /// <summary>
    /// Replaces the whole shared list, so opening a star chest discards whatever was pending
    /// before, even if nothing is claimed.
    /// </summary>
    static void PendRewards(List<zorTableStageRewardStar.StageRewardStar> rewards) =>
        ms_RewardDataList = rewards.ConvertAll(row => new RewardData
        {
            item_type = (int)row.m_Reward_type,
            item_id = row.m_Reward_id,
            amount = row.m_Amount,
        });

    void ClearRows()
    {
        // Iterates over a copy, because destroying a row can change the child collection during
        // the loop.
        foreach (var row in m_Grid.Node.Children.ToArray())
            row.Destroy();
    }

    zorGUI_StarRewardItem AddRow() => m_Grid.Node.AddPart<zorGUI_StarRewardItem>(STAR_LISTITEM_PATH);

    void ShowHeading(string title, int held, int most) =>
        (Find<Label>("Title_Label").Text, Find<Label>("StarNum_Label").Text) = (title, $"{held}/{most}");

    void ShowState()
    {
        if (m_StarRewardState == StarRewardState.NONE)
            return;
        var isClaimed = m_StarRewardState == StarRewardState.CLEAR;
        Find<Label>("Accept_Label").Text = Str(
            isClaimed ? Texts.ChestClaimed
            : m_StarRewardState == StarRewardState.ACTIVE ? Texts.ChestClaim
            : Texts.ChestConfirm
        );
        // Stays enabled for a chest not yet earned, where the button serves to close the window.
        m_Accept!.Enabled = !isClaimed;
        Find("Item_BlackBG").SetActive(isClaimed);
    }

    void OnClick_Accept()
    {
        if (m_StarRewardState == StarRewardState.NONE)
            return;
        if (m_StarRewardState != StarRewardState.ACTIVE)
        {
            DoHide();
            return;
        }

        // The star claim asks to read result codes itself, as its handler must tell a full
        // equipment store from the other refusals.
        if (m_OpenState == OpenState.Event_Star)
            Request<HttpResponse.EventMissionPointReward>(
                reply => HttpNetwork.Instance.Send_EventMissionPointReward(m_GroupID, m_Point, reply),
                OnResponseEvent_EventMissionPointReward,
                EventRefusals,
                Hold.LockThrough
            );
        else
            Request<HttpResponse.PlayEpisodeStarReward>(
                reply =>
                    HttpNetwork.Instance.Send_PlayEpisodeStarReward(
                        ms_LastSelect_CharacterID,
                        m_ActID,
                        m_StarValue,
                        reply
                    ),
                OnResponseEvent_PlayEpisodeStarReward,
                hold: Hold.LockThrough,
                readsCodes: true
            );
    }

    void OnResponseEvent_PlayEpisodeStarReward(PlayEpisodeStarReward answer)
    {
        // A full equipment store goes through the story start's refusal, other codes through
        // StarRefusals. A refused claim returns before the chest is marked, so it remains
        // claimable.
        if (
            answer.Code == ResultCodeType.MAXIMUM_EQUIPMENT
                ? StoryStart.Refused(answer)
                : zorMainSystem.Refused(answer, StarRefusals)
        )
            return;
        DoHide();
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.StarRewardTitle),
            Str(Texts.RewardIsInMail),
            isGroupId: true
        );
        // The claim is recorded before the map is asked to update its chests. Without a map view
        // that update is skipped, but the record stays.
        ms_PlayEpisodeStarList.Add(new() { act_id = m_ActID, star = m_StarValue });
        if (zorGUISystem.GetWithView<zorGUILogic_EpisodeMain>() is { } map)
        {
            map.SetStarReward(m_CurStarCount);
            map.CheckEpisodeStarRewardNew();
        }
        m_StarRewardState = StarRewardState.CLEAR;
        // Redraws the chest as claimed from the stored values, which also disables the button
        // against a second claim.
        SetEpisodeStarReward(m_ActID, m_CurStarCount, m_TotalStarCount, m_StarValue, StarRewardState.CLEAR);
        zorGUISystem.GetWithView<zorGUILogic_TopMenu>()?.SetVisible_MailNew(true);
        zorMainSystem.HideLock();
    }

    void OnResponseEvent_EventMissionPointReward(EventMissionPointReward answer)
    {
        DoHide();
        // Recorded before the event screen, if it has a view, is told to refresh its rewards.
        ms_ChangeEventRewardedList.Add(m_Point);
        zorMainSystem.ShowAlarmPopup(Str(Texts.RewardSentByMail), keepTime: 3);
        zorGUISystem.GetWithView<zorGUILogic_Event>()?.GetStarReward();
        // The request holds the lock through its answer, so the handler has to lift it, as its
        // last step.
        zorMainSystem.HideLock();
    }
}
