/*
 * Keeps the lobby's red dots, daily mission bar and lotto panel in step with the shared data in
 * zorGlobalData. BindMarks and BindLotto look the nodes up by name; after that the setters work
 * out a state and switch the nodes. Dots go through Mark, which passes over one that is not bound,
 * while the mission bar and the lotto panel return early unless the view is bound. HideMarks
 * darkens the dots, and RefreshMission waits for the server's day to change before it counts the
 * missions again.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The red dots, the daily missions and the lotto panel. The mirror calls these whether or not the view is bound.
public sealed partial class zorGUILogic_Lobby
{
    /// <summary>
    /// Nullable because the setters may run before BindMarks has filled these; Mark then does
    /// nothing.
    /// </summary>
    Node? m_Equipment_New,
        m_Skill_New,
        m_Drone_New,
        m_Inventory_New,
        m_CostumeNew,
        m_MissionNew;
    Node? m_ShopNew,
        m_DroneShopNew,
        m_MenuNew,
        m_BattleZone_New,
        m_HotTime_Episode;

    /// <summary>
    /// Null until the bind methods run, and used without a check of their own, so
    /// SetMissionProgress and SetLottoOpen test IsBound first.
    /// </summary>
    Label m_DailyMissionProgress = null!,
        m_LottoTime = null!,
        m_LottoPrizes = null!;
    Slider m_DailyMissionProgressBar = null!;
    Node m_DailyMissionCompleteIcon = null!,
        m_Lotto = null!,
        m_LottoShopBtn = null!,
        m_LottoClose = null!;

    /// <summary>The clan's mark is never switched; the laboratory's is hidden on every show.</summary>
    Node m_Clan_New = null!,
        m_Laboratory_New = null!;
    /// <summary>
    /// Server time of the last count that reached the view; RefreshMission compares its day with
    /// the current one.
    /// </summary>
    DateTime m_RefreshMissionProgressTime;

    public void SetShopNewMark(bool shown) => Mark(m_ShopNew, shown);

    public void SetDroneShopNewMark(bool shown) => Mark(m_DroneShopNew, shown);

    public void SetBattleZoneNewMark(bool shown) => Mark(m_BattleZone_New, shown);

    public void SetMenuNewMark(bool shown) => Mark(m_MenuNew, shown);

    public void CheckMenuNewMarkByFriend() => SetMenuNewMark(ms_FriendResponseList.Count > 0);

    public void SetCostuemNewMark(bool shown) => Mark(m_CostumeNew, shown);

    /// <summary>The costume mark follows the missions, so there is nothing to check.</summary>
    public void CheckCostumeNewMark() { }

    public void SetInventoryNewMark() => Mark(m_Inventory_New, GetInventoryNewMark());

    public void SetEquipNewMark() => Mark(m_Equipment_New, Equip_IsNewAsset());

    /// <summary>
    /// Lit when at least one hot time in the range is found. The range goes by the enum's numeric
    /// values, so a member added between its two ends counts as well.
    /// </summary>
    public void SetEventHotTimeIcon() =>
        Mark(
            m_HotTime_Episode,
            Enum.GetValues<EventHotTime>()
                .Any(type =>
                    type is >= EventHotTime.Episode_GlodUp and <= EventHotTime.Episode_BatteryDown_Hell
                    && GetEventHotTimeByType(type) is not null
                )
        );

    public void SetMissionNewMark()
    {
        // Made into a list because it is searched twice, and the query would otherwise look up the
        // mission rows each time.
        var waiting = UnrewardedMissions().Select(mission => mission.m_View_type).ToList();
        // This mark is only lit here, never put out; HideMarks is what darkens it. The mission
        // mark below is switched both ways.
        if (waiting.Contains(MissionViewType.Costume))
            SetCostuemNewMark(true);
        Mark(m_MissionNew, waiting.Exists(type => type is >= MissionViewType.Daily and <= MissionViewType.Continuous));
        SetEvnetMissionNewMark();
    }

    public void SetMissionProgress()
    {
        if (!IsBound)
            return;
        GetMissionProgressByViewType(MissionViewType.Daily, out var done, out var total);
        m_DailyMissionProgress.Text = $"({done}/{total})";
        // A day without missions shows a full bar, and avoids dividing 0 by 0, which would give
        // NaN. With 2 of 5 done the value is 0.4.
        m_DailyMissionProgressBar.Value = total == 0 ? 1 : (float)done / total;
        // Also lit at 0 of 0, in keeping with the full bar.
        m_DailyMissionCompleteIcon.SetActive(done == total);
        m_RefreshMissionProgressTime = GetServerNowTime();
    }

    public void SetLottoOpen(bool isOpen)
    {
        if (!IsBound)
            return;
        // Put out whether the lotto opens or closes, hence before the branch.
        Find("Lotto_NewIcon").SetActive(false);
        if (!isOpen)
        {
            m_Lotto.SetActive(false);
            return;
        }
        // Fault mended: the season is judged on the server's clock, as the lotto's own windows ask. The device's clock
        // with the gap added once more would misjudge its end by twice the gap, and before the login has measured the
        // gap the sum would overflow.
        var runs = IsLottoOnSale();
        // Without season data the notice takes the place of the prize sum. The shop button and the
        // period depend on the sale alone, so they can differ from it.
        m_LottoClose.SetActive(ms_LottoInfo is null);
        m_LottoPrizes.SetShown(ms_LottoInfo is not null);
        // Null data gives an empty text here; otherwise the sum is shown with group separators and
        // no decimals, such as 1,234,567.
        m_LottoPrizes.Text = $"{ms_LottoInfo?.gather_money:n0}";
        m_LottoShopBtn.SetActive(runs);
        m_LottoTime.SetShown(runs);
        m_Lotto.SetActive(true);
    }

    public void SetLottoReward(int seasonId) =>
        zorMainSystem.ShowLottoPrizePopup(seasonId, zorGUILogic_LottoPrizePopup.LottoOpen.Lobby);

    static void Mark(Node? mark, bool shown) => mark.OrNull()?.SetActive(shown);

    /// <summary>
    /// Ids without a row in the table are dropped. The query is lazy, so the id list is read when
    /// the result is walked, not when this is called.
    /// </summary>
    static IEnumerable<zorTableMission.Mission> RowsOf(IEnumerable<int> missionIds) =>
        missionIds.Select(zorTableMission.Instance.GetMissionByID).OfType<zorTableMission.Mission>();

    static IEnumerable<zorTableMission.Mission> UnrewardedMissions() => RowsOf(ms_MissionListCompleteUnrewarded);

    static bool CanGrow(HttpResponse.DroneList.Result drone)
    {
        // A drone missing from the table is logged and counts as unable to grow, so the search
        // goes on to the next one.
        if (zorTableDrone.Instance.GetDroneDataByID(drone.drone_id) is { } row)
            return GetDroneNew(row, drone);
        Log.Error($"DroneTable is Null! : {drone.drone_id}");
        return false;
    }

    /// <summary>
    /// The sum is what is compared with 0. PvP and raid points join it only once their content's
    /// stage limit has been played: with 0 episode points and 3 PvP points held before that, the
    /// mark stays dark.
    /// </summary>
    void SetSkillNewMark() =>
        Mark(
            m_Skill_New,
            ms_SkillPoint_Episode
                + (HasPlayedStageLimit(OpenContentsType.PVP_Single_1VS) ? ms_SkillPoint_Pvp : 0)
                + (HasPlayedStageLimit(OpenContentsType.Raid_Real) ? ms_SkillPoint_Raid : 0)
                > 0
        );

    void SetDroneNewMark() => Mark(m_Drone_New, ms_DroneList.Exists(CanGrow));

    /// <summary>Counts the daily missions once more when the server's day has changed.</summary>
    async Routine RefreshMission()
    {
        // The stamp is read afresh each second. If something else counts the missions just after
        // midnight, the stamp moves to the new day and the loop waits for the next one. Otherwise
        // the loop ends, counts once, and the routine is over.
        while (m_RefreshMissionProgressTime.Day == GetServerNowTime().Day)
            await Wait.Seconds(1);
        SetMissionProgress();
    }

    /// <summary>These are lit again by the checks that follow each entry to the lobby.</summary>
    void HideMarks()
    {
        // The drone shop's mark is not in this list; AnnounceNewDrones switches it on or off when
        // the popup chain reaches it.
        Node?[] marks =
        [
            m_Drone_New,
            m_MissionNew,
            m_Equipment_New,
            m_Skill_New,
            m_Inventory_New,
            m_MenuNew,
            m_CostumeNew,
            m_BattleZone_New,
            m_ShopNew,
            m_HotTime_Episode,
        ];
        foreach (var mark in marks)
            Mark(mark, false);
    }

    /// <summary>
    /// Must have run before IsBound lets SetMissionProgress through, as that method uses the label,
    /// bar and icon unchecked.
    /// </summary>
    void BindMarks()
    {
        (m_Equipment_New, m_Skill_New, m_Drone_New) = (
            Find("Equip_NewIcon"),
            Find("Skill_NewIcon"),
            Find("Drone_NewIcon")
        );
        (m_Inventory_New, m_CostumeNew, m_MissionNew) = (
            Find("Material_NewIcon"),
            Find("Costume_NewIcon"),
            Find("Mission_NewIcon")
        );
        (m_ShopNew, m_DroneShopNew, m_MenuNew) = (
            Find("Shop_NewIcon"),
            Find("DroneShop_NewIcon"),
            Find("Menu_NewIcon")
        );
        (m_BattleZone_New, m_HotTime_Episode) = (Find("BattleZone_NewIcon"), Find("HotTime_Icon"));
        (m_Clan_New, m_Laboratory_New) = (Find("Clan_NewIcon"), Find("Laboratory_NewIcon"));
        m_DailyMissionProgress = Find<Label>("TodayMission_Number");
        m_DailyMissionProgressBar = Find<Slider>("TodayMission_ProgressBar");
        m_DailyMissionCompleteIcon = Find("TodayMission_Complete");
    }

    /// <summary>
    /// The panel has to be found before the prize label, because the lookup of "Number" is given
    /// m_Lotto.
    /// </summary>
    void BindLotto()
    {
        (m_Lotto, m_LottoClose) = (Find("Lotto"), Find("Not_Event_Label"));
        (m_LottoTime, m_LottoPrizes) = (Find<Label>("Period_Label"), Find<Label>("Number", m_Lotto));
        m_LottoShopBtn = OnChoice("Buy_Btn", () => zorMainSystem.GoTo(GameState.LottoShop));
        // The season is read at the click, not at binding, so a season that arrives later is the
        // one shown.
        OnChoice("Lotto_Btn", () => zorMainSystem.ShowLotto(ms_LottoSeasonID));
    }
}
