/*
 * Fills the panel beside the supply base's ladder for the sector that is chosen. BindPanel must
 * have run first, as it finds the labels and builds the escort slots and icon lists that the rest
 * writes to. SetSlecetStageInfo then settles the sector and redraws cost, boosts, difficulty,
 * escorts and reward from it. Boosts and drones come from the shared ms_SupplyInfo, so a change
 * there shows only after the part that reads it is drawn again.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The chosen sector: its cost, how hard it is for the gear and boosts, its reward, and the escorts with their pair buff.
public sealed partial class zorGUILogic_SupplyBase
{
    static readonly Color Grey = Color.FromBytes(191, 191, 191);
    static readonly Color Bought = Color.FromBytes(110, 173, 126);

    Label m_BatteryCount = null!;
    Node m_DropItemPos = null!;
    RewardTip m_RewardTip = null!;
    Node m_HotTimeInfo = null!;
    Label m_HotTimeInfolb = null!;
    Label m_StageGearScore = null!;
    Label m_UserGearScore = null!;
    Label m_StageLevel = null!;
    readonly Dictionary<StageLevelType, List<Node>> m_LevelIcons = [];
    Label m_DroneBuffName = null!;
    Label m_DroneBuffInfo = null!;
    /// <summary>
    /// Holds labels for attack, defence and HP only; a bought boost of another stat finds no label
    /// here and is passed over.
    /// </summary>
    readonly Dictionary<OptionType, Label> m_BuyBuffLabelList = [];
    Node m_ShopNewIcon = null!;
    readonly List<DroneSlot> m_DroneSlotList = [];

    /// <summary>One of the two escort places: the drone's icon, and the marks of a placement and of a pair buff.</summary>
    sealed class DroneSlot(Node bg, zorGUI_DroneSlot icon, Node equipFx, Node buff)
    {
        public readonly Node m_BG = bg;
        public readonly Node m_Buff = buff;

        /// <summary>
        /// An id of 0 empties the place, its placement mark included. For any other id the
        /// background shows even when the drone's table row is missing; the icon is then left as it
        /// was and the gap is logged.
        /// </summary>
        public void SetDroneInfo(int aDroneId)
        {
            m_BG.SetActive(false);
            if (aDroneId == 0)
            {
                equipFx.SetActive(false);
                return;
            }
            m_BG.SetActive(true);
            var row = zorTableDrone.Instance.GetDroneDataByID(aDroneId);
            GetDroneInfo(aDroneId).OrLog("DroneList is Null! : ", aDroneId);
            if (row.OrLog("DroneTable is Null! : ", aDroneId) is not null)
                icon.SetOwnDrone(aDroneId, recordLogged: true);
        }
    }

    /// <summary>Chooses a sector and fills the panel. Another than the open one can be looked at, not fought.</summary>
    public void SetSlecetStageInfo(int aStageid)
    {
        // A number with no stage row keeps the sector chosen before: with none, the panel would have no cost to show.
        if (aStageid != 0 && aStageid != m_SectorIdx && zorTableStage.Instance.GetStageByIndex(aStageid) is { } row)
            (m_SectorIdx, m_SupplySectorInfo) = (aStageid, row);
        var stage = m_SupplySectorInfo;
        // Null when no such event runs, which picks the form of the price: a sector that costs 10
        // reads "- 10" without an event, and "10 -> " with the reduced price after it during one.
        var discount = GetEventHotTimeByType(EventHotTime.Supply_BatteryDown)?.rate;
        // A discount larger than the price makes the sector free, never a gain of energy.
        m_BatteryCount.Text = discount is { } rate
            ? $"{stage.m_Coin} -> {BattleRules.StoryBattery(stage, betting: 0, rate)}"
            : $"- {stage.m_Coin}";
        ShowBoughtBoosts();
        m_StartBtn.Enabled = m_SequentialBtn.Enabled = m_BuffBuyBtn.Enabled = IsPlayable;
        SetStageLevelInfo();
        SetDroneSlot();
        SetDropItem(m_DropItemPos);
    }

    void ShowBoughtBoosts()
    {
        m_ShopNewIcon.SetActive(false);
        // Each label goes back to a grey 0 first, so that boosts shown for another sector or an
        // earlier month do not linger when this one has none.
        foreach (var label in m_BuyBuffLabelList.Values)
            (label.Text, label.Color) = ("0", Grey);
        if (!IsPlayable)
            return;
        foreach (var bought in ms_SupplyInfo.buff ?? [])
            if (
                zorTableRemainsShop.Instance.GetRemainsShopByIndex(bought.index) is { } boost
                && m_BuyBuffLabelList.TryGetValue(boost.m_Stat_type, out var label)
            )
                (label.Text, label.Color) = (SupplyBoosts.Gain(boost, bought.count), Bought);
        // The mark invites a first purchase: it shows while nothing has been bought, and only on a
        // playable sector.
        m_ShopNewIcon.SetActive(ms_SupplyInfo.buy_count == 0);
    }

    void SetStageLevelInfo()
    {
        var stage = m_SupplySectorInfo;
        m_StageGearScore.Text = $"{stage.m_Gear_point_max:n0}";
        var score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        m_UserGearScore.Color = Color.FromBytes(218, 173, 66);
        // Boosts count only where the sector can be played, so any other is judged by gear alone.
        // The cast drops the fraction: a bonus of 120.9 adds 120, and the red colour tells that
        // the score is boosted.
        if (IsPlayable && SupplyBoosts.GearScoreBonus(ms_SupplyInfo.buff) is > 0 and var bonus)
        {
            m_UserGearScore.Color = Color.FromBytes(221, 55, 38);
            score += (int)bonus;
        }
        m_UserGearScore.Text = $"{score:n0}";
        // Both bounds are strict. With a minimum of 1000 and a maximum of 1500, a score of 1501 is
        // easy, 1500 is normal, and 1000 is still hard.
        var (level, word) =
            stage.m_Gear_point_max < score ? (StageLevelType.Easy, Texts.DifficultyEasy)
            : stage.m_Gear_point_min < score ? (StageLevelType.Normal, Texts.DifficultyNormal)
            : (StageLevelType.Hard, Texts.DifficultyHard);
        m_StageLevel.Text = Str(word);
        m_StageGearScore.Color = m_StageLevel.Color = GetLabelColorByStageLevelType(level);
        // The level's own number says how many of its icons light up: a level numbered 2 shows the
        // first two of its list. Icons of the other levels are all put out.
        foreach (var (kind, icons) in m_LevelIcons)
        foreach (var (index, icon) in icons.Index())
            icon.SetActive(kind == level && index < (int)level);
    }

    /// <summary>Shows the two escorts and, for a pair that earns one, its buff.</summary>
    public void SetDroneSlot()
    {
        // Hidden before anything is read, so that a missing formation, or a place with no entry in
        // it, shows nothing.
        foreach (var slot in m_DroneSlotList)
            HudNodes.SetAllActive(false, slot.m_BG, slot.m_Buff);
        if (ms_SupplyInfo.drone is not { } formation)
            return;
        // Slots count from 1 and the list from 0, so slot 2 is entry 1. A slot outside 1 to 2, or
        // beyond the places bound, is skipped.
        foreach (var placed in formation)
            if (placed.slot is >= 1 and <= 2 && placed.slot <= m_DroneSlotList.Count)
                m_DroneSlotList[placed.slot - 1].SetDroneInfo(placed.drone_id);
        m_DroneBuffInfo.Color = Grey;
        // The count is tested first, which keeps the second entry in range. The pair is the
        // formation's first two entries in list order, whatever their slot numbers.
        if (
            formation.Count > 1
            && zorTableRemainsBuff.Instance.GetRemainsBuffByDroneId(
                formation[0].drone_id,
                formation[1].drone_id,
                DroneFinder.ForSelectedCharacter()
            )
                is { } pair
        )
        {
            m_DroneSlotList.ForEach(slot => slot.m_Buff.SetActive(true));
            m_DroneBuffName.Text = Str(pair.m_Buff_name_string);
            (m_DroneBuffInfo.Text, m_DroneBuffInfo.Color) = (
                Str(pair.m_Buff_text_string),
                Color.FromBytes(11, 184, 62)
            );
            return;
        }
        m_DroneBuffName.Text = Str(Texts.NoPairBuff);
        m_DroneBuffInfo.Text = Str(Texts.PairBuffHint);
    }

    /// <summary>The first reward of the sector's bundle.</summary>
    void SetDropItem(Node root)
    {
        // Cleared first, so that choosing another sector does not pile up icons; a bundle with no
        // reward row leaves the place empty.
        root.DestroyChildren();
        var bundle = m_SupplySectorInfo.m_Reward_drop_1;
        if (zorTableStageReward.Instance.GetStageRewardByID(bundle) is not { } reward)
        {
            Log.Error($"StageRewardTable is Null! : {bundle}");
            return;
        }
        if (RewardIcons.HasPrizeIcon(reward.reward_type))
            root.AddRewardIcon(
                reward.reward_type,
                reward.reward_id,
                reward.amount,
                zorGUI_EquipItem.EquipItemState.SupplyBase,
                zorGUI_MaterialItem.ItemState.SupplyBase,
                isGroupIndex: true
            );
        root.SetActive(true);
    }

    /// <summary>A tap on the reward names it; the next tap on it, or anywhere, closes the name again.</summary>
    public void ShowSupplyRewardInfo(UserAssetType type, int id, Vector3 place, bool isGroupIndex)
    {
        if (m_RewardTip.IsShown)
        {
            m_RewardTip.Hide();
            return;
        }
        // The group test applies to drones and drone pieces alike. Only then is the id a group's
        // number to be turned into an item; the id as given still goes along as resolvedFrom.
        var shown =
            type is UserAssetType.Drone or UserAssetType.DronePiece && isGroupIndex ? RewardIcons.ItemOfGroup(id) : id;
        m_RewardTip.ShowPrize(type, shown, place, resolvedFrom: id);
    }

    void SetEventHotTimeIcon()
    {
        // Without an event the label keeps its text.
        if (GetEventHotTimeByType(EventHotTime.Supply_BatteryDown) is { } hotTime)
            m_HotTimeInfolb.Text = Str(Texts.SupplyEnergyDiscount, hotTime.rate);
    }

    void BindPanel()
    {
        m_BatteryCount = Find<Label>("Energy_Label");
        m_DropItemPos = Find("Item_Position");
        m_RewardTip = new RewardTip(View, catcher: "Collider");
        m_HotTimeInfo = Find("HotTime_Info");
        m_HotTimeInfolb = Find<Label>("HotTimeDes_Label");
        OnTap("HotTime_Collider", () => m_HotTimeInfo.SetActive(false));
        OnClick("Energy_Icon", () => m_HotTimeInfo.SetActive(true));
        m_StageGearScore = Find<Label>("ReqGearScore_Label");
        m_UserGearScore = Find<Label>("UesrGearScore_Label");
        m_StageLevel = Find<Label>("StageLevel_Label");
        // The doubled braces survive the interpolation as a plain {0}, so the easy icons are
        // sought as "StageLevelIcon_Easy{0}".
        foreach (var kind in (StageLevelType[])[StageLevelType.Easy, StageLevelType.Normal, StageLevelType.Hard])
            m_LevelIcons[kind] = FindNumbered($"StageLevelIcon_{kind}{{0}}");
        m_DroneBuffName = Find<Label>("Type01_Target");
        m_DroneBuffInfo = Find<Label>("Type02");
        m_BuyBuffLabelList[OptionType.Attack] = Find<Label>("ATK_Number");
        m_BuyBuffLabelList[OptionType.Defense] = Find<Label>("DEF_Number");
        m_BuyBuffLabelList[OptionType.HP] = Find<Label>("HP_Number");
        m_ShopNewIcon = Find("New_Icon");
        // The index starts at 0 and the node names at 1, so the first background goes with
        // Drone1_Icon. SetDroneSlot relies on this order when it looks a slot up by its number
        // less one.
        foreach (var (index, bg) in FindNumbered("Drone{0}").Index())
        {
            var n = index + 1;
            var icon = Find($"Drone{n}_Icon").AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Small);
            m_DroneSlotList.Add(new(bg, icon, Find($"Drone{n}_EquipFX"), Find($"Drone{n}_BUFF")));
        }
    }
}
