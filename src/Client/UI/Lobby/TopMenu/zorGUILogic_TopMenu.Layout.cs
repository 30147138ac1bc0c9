/*
 * Decides for each game state which title, help button, background and balances the strip shows.
 * ShowState sets the help and the title and passes the rest to TweenTopMenu, which calls
 * PlaceBalances on screens that have balances. The lobby takes another path: ShowState stops early
 * for it, and ShowUserInfo calls TweenTopMenu instead. BindLayout supplies most of the nodes, but
 * the battery group comes from BindTickets, so both must have run. ScreenBelowTheBarIn lets popups
 * measure the room that the bar leaves.
 */
using static Dronefall.Client.zorGameDefines.GameState;

namespace Dronefall.Client;

// What the strip shows on each screen.
public sealed partial class zorGUILogic_TopMenu
{
    /// <summary>The chapters from this stage on have no guide.</summary>
    const int FirstStageWithoutHelp = 181;
    const float BatteryX = 690;

    Node m_Help = null!,
        m_TopBG = null!,
        m_MoneyGroup = null!,
        m_Gold = null!,
        m_Mineral = null!,
        m_SideGroup = null!;
    Label m_lb_GameState = null!;
    PositionTween m_Back = null!;

    public void ShowState(GameState state)
    {
        if (!IsBound)
            return;
        m_Help.SetActive(HasHelp(state));
        // Stands before the lobby's return, so that a shop currency shown by SetAssetByShop goes
        // away there too.
        m_Asset.SetActive(false);
        if (state == Lobby)
            return;
        // The condition also does the work: ShowTitle writes the label. When it returns false the
        // previous title stays. LaboratoryEquipment is left out of the warning because its title
        // depends on ms_MoveLabGroupType, which may match none of the three groups.
        if (!ShowTitle(state) && state != LaboratoryEquipment)
            Log.Warning($"Not Setting! : {state}");
        TweenTopMenu(state);
        m_TopMenu.SetActive(true);
        m_UserInfo.SetActive(false);
        m_Chat_New.SetActive(false);
    }

    /// <summary>
    /// The screen below the top bar while the bar is shown, else the whole screen, in the space of a node: where a
    /// popup that grows keeps itself, leaving the way back and the balances in sight.
    /// </summary>
    public static Rect ScreenBelowTheBarIn(Node space)
    {
        var screen = NoticeRoom.ScreenIn(space);
        if (zorGUISystem.Bound<zorGUILogic_TopMenu>() is not { IsShown: true } menu || !menu.m_TopMenu.ActiveInTree)
            return screen;
        // Inactive widgets are counted because TweenTopMenu hides the background on some screens
        // where the bar is still up, such as Costume.
        var foot = menu.m_TopBG.WidgetBounds(space, includeInactive: true).Min.Y;
        // Y grows upwards, so the foot of the bar becomes the new top. With a screen from -360 to
        // 360 and a foot at 290, the result runs from -360 to 290; a foot at 400 would leave 360.
        return Rect.FromCorners(screen.Min, new(screen.Max.X, MathF.Min(screen.Max.Y, foot)));
    }

    /// <summary>Writes the screen's title in the player's language.</summary>
    public bool ShowTitle(GameState state)
    {
        // False means that nothing was written, either because the strip is not bound or because
        // the state has no title.
        if (!IsBound || TitleOf(state) is not { } title)
            return false;
        m_lb_GameState.Text = Str(title);
        return true;
    }

    public void TweenTopMenu(GameState state)
    {
        // Forward on every screen but the lobby, where the tween runs back.
        m_Back.Play(forward: state != Lobby);
        m_SideGroup.SetActive(true);
        m_TopBG.SetActive(state is not (Lobby or Costume or Drone or DroneShop or SingleDroneDetail or PVPDrone_Info));
        var showsBalances = state is not (Lobby or SingleDroneDetail or PVPDrone_Info or ClanPVPDrone_Ready);
        m_MoneyGroup.SetActive(showsBalances);
        // Screens without balances leave the balances where the last screen put them.
        if (showsBalances)
            PlaceBalances(state);
    }

    /// <summary>
    /// A number is the group's local x, and null hides the group. DroneShop puts gold at 304 and
    /// minerals at 646 and hides the battery; a state without its own line gets 0, 342 and 690.
    /// </summary>
    void PlaceBalances(GameState state)
    {
        (float? Gold, float? Mineral, float? Battery) x = state switch
        {
            Costume => (null, 646, null),
            Drone => (609, null, null),
            DroneShop => (304, 646, null),
            _ => (0, 342, BatteryX),
        };
        PlaceOrHide(m_Gold, x.Gold);
        PlaceOrHide(m_Mineral, x.Mineral);
        // SetTicket switches this same root by the current state, so whichever of the two runs
        // last decides whether the battery is seen.
        PlaceOrHide(_battery.Root, x.Battery);
    }

    /// <summary>A group the screen hides keeps its place.</summary>
    static void PlaceOrHide(Node group, float? x)
    {
        group.SetActive(x is not null);
        if (x is { } place)
            group.LocalPosition = new(place, 0, 0);
    }

    /// <summary>
    /// The states in the long list have help unconditionally. The stage limit applies to both
    /// EpisodeMain and Single_Ready, since the whole pattern is tested before the &amp;&amp;: a
    /// start ID of 180 shows help, 181 does not.
    /// </summary>
    static bool HasHelp(GameState state) =>
        // csharpier-ignore
        state
            is Costume
                or Shop
                or EquipMain
                or EquipSocket
                or EquipAwaken
                or Skill
                or Mission
                or Drone
                or DroneLab
                or Inventory
                or EpisodeSuperNova_Ready
                or TotalRank
                or Laboratory
                or LaboratoryEquipment
                or ClanPVPDrone_Main
                or Outpost_Ready
                or Training_Ready
                or Supply_Ready
                or PVPDrone_Main
                or RaidReal_Main
                or PVPRealVS_Main
                or AUnitReal_Main
                or AUnitReal_Ready
                or AUnitReal_IngameResult
                or Navy_Main
                or Navy_Management
        || (state is EpisodeMain or Single_Ready && zorGlobalData.ms_EpisodeStartID < FirstStageWithoutHelp);

    /// <summary>
    /// Gives a text id, not the text, so that ShowTitle can look it up in the player's language.
    /// Null stands for a state without a title; a new screen needs a line here, or ShowState logs a
    /// warning and keeps the old title.
    /// </summary>
    static int? TitleOf(GameState state) =>
        state switch
        {
            Costume => Texts.Costume,
            Shop => Texts.TitleShop,
            ShopSpecial => Texts.TitleBlackMarket,
            EquipMain or EquipAwaken => Texts.Equipment,
            EquipLevelUp => Texts.TitleEnchant,
            EquipRankUp => Texts.TitleRankUp,
            EquipTranscend => Texts.TitleTranscend,
            EquipSocket => Texts.TitleSockets,
            Skill => Texts.MenuSkills,
            Mail => Texts.TitleMail,
            Mission => Texts.MenuMissions,
            Drone => Texts.TitleDrones,
            DroneLab => Texts.TitleDroneLab,
            Inventory => Texts.TitleInventory,
            BattleZone => Texts.TitleBattleZone,
            PvpZone => Texts.TitlePvpZone,
            EpisodeMain or Single_Ready or EpisodeZone or EpisodeSuperNova_Ready => Texts.TitleEpisode,
            BookEquip => Texts.TitleEquipmentBook,
            DroneShop => Texts.TitleDroneShop,
            TotalRank => Texts.TitleRanking,
            Laboratory => Texts.ContentLaboratory,
            LaboratoryEquipment => zorGlobalData.ms_MoveLabGroupType switch
            {
                LabGroupType.Weapon => Texts.TitleWeaponResearch,
                LabGroupType.Armor => Texts.TitleArmorResearch,
                LabGroupType.Accessory => Texts.TitleAccessoryResearch,
                _ => null,
            },
            LottoShop => Texts.TitleLottoShop,
            OtherUserMain => Texts.TitlePlayerProfile,
            ClanMain => Texts.ContentClan,
            ClanPVPDrone_Main or ClanPVPDrone_List or ClanPVPDrone_Ready or ClanPVPDrone_IngameResult =>
                Texts.TitleClanBattle,
            ClanRaid_Main or ClanRaid_List or ClanRaid_InfoPopup or ClanRaid_IngameResult => Texts.TitleClanRaid,
            Outpost_Ready => Texts.Outpost,
            Training_Ready => Texts.ContentTraining,
            Scenario_Main or Scenario_Achievements => Texts.ContentScenario,
            Supply_Ready => Texts.SupplyBase,
            PVPDrone_Info => Texts.TitleDroneTeam,
            PVPDrone_Main or PVPDrone_Ready => Texts.DroneArena,
            RaidReal_Main or RaidReal_Popup or RaidReal_UserRoom or RaidReal_IngameResult => Texts.Raid,
            PVPRealVS_Main => Texts.TitleDuelArena,
            AUnitReal_Main or AUnitReal_Ready or AUnitReal_IngameResult => Texts.TitleAUnit,
            Navy_Main or Navy_Ready => Texts.ContentFleet,
            Navy_Management => Texts.ShipManagement,
            Navy_Shop => Texts.TitleShipShop,
            _ => null,
        };

    void BindLayout()
    {
        (m_Help, m_TopBG, m_MoneyGroup) = (Find("Help"), Find("MenuTopBG"), Find("Resource"));
        (m_Gold, m_Mineral, m_SideGroup) = (Find("Gold"), Find("Mineral"), Find("SideBtns"));
        m_lb_GameState = Find<Label>("BackTitle_Label");
        m_Back = Find<PositionTween>("Back");
    }
}
