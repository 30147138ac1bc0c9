/*
 * Turns the lobby's banner slots through their configured images, opens what a clicked image leads
 * to and lights the icons for news. SetLobbyBanner starts one TurnBanner routine for each slot
 * that has images, and each turn stores the shown image in its Banner, where the click handler
 * finds it. BindBanners must run first, as it makes the slots. OnClick_Banner then chooses between
 * a web address, the event board, the collection popup and a game screen.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The three banners, each turning through the images that the configuration gives it.
public sealed partial class zorGUILogic_Lobby
{
    const int BannerSlots = 3;
    /// <summary>
    /// Each image stays this long, so a slot with three images comes round again after thirty
    /// seconds.
    /// </summary>
    const float SecondsPerBanner = 10;

    List<Banner> m_BannerList = [];

    public void SetLobbyBanner()
    {
        // Stops the routines of an earlier call; otherwise two of them would turn the same slot
        // against each other.
        StopRoutines(nameof(TurnBanner));
        foreach (var (index, slot) in m_BannerList.Index())
        {
            slot.HideTexture();
            // Banner ids count from 1. A banner that is missing or not to be shown yields an empty
            // list, which hides its button and starts no routine.
            var images = GetLobbyBannerByID(index + 1) is { m_Show: true } banner ? banner.m_BannerDataList : [];
            slot.m_Btn.SetActive(images.Count > 0);
            if (images.Count > 0)
                Start(TurnBanner(slot, images));
        }
    }

    /// <summary>Before the start-up popups, whose mission check may light the new icons again.</summary>
    void HideBanners()
    {
        // Stopped before hiding, so that no routine goes on changing the pictures of hidden
        // banners.
        StopRoutines(nameof(TurnBanner));
        foreach (var slot in m_BannerList)
        {
            slot.m_Btn.SetActive(false);
            slot.m_NewIcon.SetActive(false);
        }
    }

    public void SetEvnetMissionNewMark()
    {
        var hasNews = HasEventNews();
        // The event icon is switched on or off by the result, whereas the collection icon is only
        // switched on here; HideBanners switches it off.
        BannerLeadingTo(LobbyBannerMoveType.Event_Popup)?.m_NewIcon.SetActive(hasNews);
        if (UnrewardedMissions().Any(mission => mission.m_View_type == MissionViewType.Collection))
            BannerLeadingTo(LobbyBannerMoveType.Misson_Collection)?.m_NewIcon.SetActive(true);
    }

    /// <param name="id">For training, the division to open.</param>
    public static void Enter_BannerMoveType(LobbyBannerMoveType destination, int id)
    {
        // Picks the action first and runs it once at the end. A destination that is not listed
        // only logs an error, and the battle-zone links do nothing when that window does not
        // exist.
        Action enter = destination switch
        {
            LobbyBannerMoveType.Episode => () => zorMainSystem.GoTo(GameState.EpisodeMain),
            LobbyBannerMoveType.Training => () => EnterTraining(id),
            LobbyBannerMoveType.Supply => () => zorMainSystem.GoTo(GameState.Supply_Ready),
            LobbyBannerMoveType.OutPost => () => zorGUISystem.Get<zorGUILogic_BattleZone>()?.QuickLink_EnterOutPost(),
            LobbyBannerMoveType.Arena_Drone => () => zorMainSystem.GoTo(GameState.PVPDrone_Main),
            LobbyBannerMoveType.Arena_Pvp => () => zorMainSystem.GoTo(GameState.PVPRealVS_Main),
            LobbyBannerMoveType.Raid_Real => () => zorGUISystem.Get<zorGUILogic_BattleZone>()?.QuickLink_EnterRaid(),
            LobbyBannerMoveType.Navy => () => zorMainSystem.GoTo(GameState.Navy_Main),
            _ => () => Log.Error($"MoveType is Not Setting     >>      {destination}"),
        };
        enter();
    }

    /// <summary>
    /// The quick link takes no arguments, so the division and the stage index are left in shared
    /// fields before it is called.
    /// </summary>
    static void EnterTraining(int division)
    {
        (ms_Trainint_InLobby, ms_PlayTrainingDivisionID, ms_PlayStageIndex) = (true, division, 0);
        zorGUISystem.Get<zorGUILogic_BattleZone>()?.QuickLink_EnterTraining();
    }

    static async Routine TurnBanner(Banner slot, List<BannerData> images)
    {
        // The remainder wraps the count: with three images it gives 0, 1, 2, 0. The routine ends
        // by itself at the first turn after the lobby is left.
        for (var count = 0; IsInLobby && images.Count > 0; count++)
        {
            slot.Show(images[count % images.Count]);
            await Wait.Seconds(SecondsPerBanner);
        }
    }

    /// <summary>
    /// An address on the image goes before its move type. Episode needs no opening check, ClienNote
    /// leads nowhere, and the remaining types must pass RequireOpen, for which their number is read
    /// as an OpenContentsType.
    /// </summary>
    static void OnClick_Banner(BannerData image)
    {
        var destination = (LobbyBannerMoveType)image.m_MoveType;
        if (image.m_URL != "")
        {
            Trace(image.m_URL);
            Browser.Open(image.m_URL);
        }
        else if (destination == LobbyBannerMoveType.Event_Popup)
            OpenEventBoard(image.m_ID);
        else if (destination == LobbyBannerMoveType.Misson_Collection)
            zorMainSystem.ShowMissionCollectionPopup();
        else if (
            destination == LobbyBannerMoveType.Episode
            || (
                destination != LobbyBannerMoveType.ClienNote && zorMainSystem.RequireOpen((OpenContentsType)destination)
            )
        )
            Enter_BannerMoveType(destination, image.m_ID);
    }

    /// <summary>False while the board is being opened or checked already.</summary>
    static bool OpenEventBoard(int missionId)
    {
        // The state is set before the board is asked for, so a second click in the meantime
        // returns here.
        if (m_NewCheckState_Event != NewCheckState.None)
            return false;
        m_NewCheckState_Event = NewCheckState.NewCheck_Click;
        zorMainSystem.ShowEventOf(missionId);
        return true;
    }

    /// <summary>
    /// The sources are asked in turn and the first hit ends the search, so SetAccumulateNewMark
    /// runs only when neither mission list has news.
    /// </summary>
    static bool HasEventNews() =>
        RowsOf(ms_MissionListCompleteUnrewarded.Where(IsOutsideEndedEvents))
            .Any(mission => mission.m_View_type == MissionViewType.Event)
        || RowsOf(ms_MissionListDoing.Select(doing => doing.id)).Any(CanBeTradedIn)
        || SetAccumulateNewMark();

    /// <summary>
    /// A mission without an event row belongs to no event and passes; one with a row passes only
    /// while its group is found.
    /// </summary>
    static bool IsOutsideEndedEvents(int missionId) =>
        zorTableMissionEvent.Instance.GetMissionEventByMissionID(missionId) is not { } row
        || GetEventMissionContianByGroupID(row.m_Group_id);

    /// <summary>
    /// A material missing from the inventory gives a null amount, and comparing null is false, so
    /// it does not count. Holding exactly the required amount is enough.
    /// </summary>
    static bool CanBeTradedIn(zorTableMission.Mission mission) =>
        mission.m_Complete_type == EventMissionCompleteType.Change
        && GetInventoryInfo(UserAssetType.Material, mission.m_Mission_sub_type)?.amount >= mission.m_Mission_value;

    /// <summary>
    /// Order ids count from 1 and the list from 0: id 2 gives the second slot, while id 0 gives
    /// position -1 and so null. Before binding the result is null as well.
    /// </summary>
    Banner? BannerLeadingTo(LobbyBannerMoveType destination) =>
        IsBound ? m_BannerList.ElementAtOrDefault(GetLobbyBannerOrderIdByMoveType((int)destination) - 1) : null;

    void BindBanners()
    {
        // The two-digit format gives the names "Banner01" to "Banner03".
        m_BannerList = [.. Enumerable.Range(1, BannerSlots).Select(number => new Banner(View, $"Banner{number:00}"))];
        foreach (var slot in m_BannerList)
        {
            // The image is read when the click comes, not when it is bound, so the click follows
            // the picture on show at that moment.
            OnChoice(slot.m_Btn.Name, () => OnClick_Banner(slot.Image));
            // A name other than the standard slots' is taken for the first slot.
            OnChoice(slot.m_Btn.Name + Alternative, () => OnClick_Banner(m_BannerList[0].Image));
        }
    }

    /// <summary>One banner slot and the image that it shows.</summary>
    sealed class Banner(Node view, string name)
    {
        public readonly Node m_Btn = view.Require($"{name}_Btn");
        public readonly Node m_NewIcon = view.Require($"{name}_NewIcon");
        readonly Picture m_Texture = view.Require<Picture>($"{name}_Texture");

        /// <summary>
        /// Holds an empty image until the first turn, and is replaced at each one.
        /// </summary>
        public BannerData Image { get; private set; } = new();

        public void Show(BannerData image)
        {
            Image = image;
            m_Texture.Texture = image.m_Tex;
            // Showing it afresh plays its fade.
            m_Texture.SetShown(false);
            // An image without a texture stays hidden, though it still becomes the slot's current
            // image.
            m_Texture.SetShown(image.m_Tex is not null);
        }

        public void HideTexture() => m_Texture.SetShown(false);
    }
}
