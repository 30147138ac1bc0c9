/*
 * Ties the lobby's buttons and drag areas to the screens and motions they lead to. BindButtons
 * registers the handlers once, and each is wrapped by OnChoice or OnTurn, which lets it run only
 * while _isConnected is true. Some buttons change the screen at once, while the black shop, shop
 * and clan buttons hold a lock over a request or routine.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// Where the buttons lead.
public sealed partial class zorGUILogic_Lobby
{
    const int FirstChapter = 1;

    /// <summary>
    /// False at first, so clicks and drags are dropped until ConnectOnClickEvent is called.
    /// </summary>
    bool _isConnected;

    public static void MoveEquipment() => zorMainSystem.GoToEquipment();

    public static void MoveSkill() => zorMainSystem.GoTo(GameState.Skill);

    public static void Move_Drone() => zorMainSystem.GoToDrones(DroneUITabType.PartsEnhance);

    public static void Move_DroneShop() => zorMainSystem.GoTo(GameState.DroneShop);

    public static void Move_BattleZone() => zorMainSystem.GoTo(GameState.BattleZone);

    /// <summary>Opens the map at the chapter it was left at, or else at that of the last stage played.</summary>
    public static void Move_Episode()
    {
        var chapters = zorTableStageChapter.Instance;
        // Matches only a non-empty list whose last entry has a stage index other than 0; a null or
        // empty list goes on to the first chapter.
        if (ms_PlayEpisodeList is [.., { episode_idx: not 0 } last])
        {
            // Both ids being set means that the map was left at a chapter, which is then kept. If
            // either is 0, the pair is looked up from the last stage played.
            if (ms_EpisodeStartID == 0 || ms_EpisodeEndID == 0)
                chapters.GetEpisodeSeasonIDByStageIndex(last.episode_idx, out ms_EpisodeStartID, out ms_EpisodeEndID);
        }
        else if (chapters.GetStageChapterByIndex(FirstChapter) is { } first)
            (ms_EpisodeStartID, ms_EpisodeEndID) = (first.m_Start_id, first.m_End_stage);
        else
            Log.Error("StageChapterTable is Null!");
        // Reached in every case, even after the error above, with the ids as they then stand.
        zorMainSystem.GoTo(GameState.EpisodeMain);
    }

    /// <summary>
    /// The server is asked first and the special shop opens only on an accepted answer; the listed
    /// code means that the shop is closed.
    /// </summary>
    public void Enter_BlackShop()
    {
        Request<HttpResponse.ServerDungeon>(
            reply => HttpNetwork.Instance.Send_ServerDungeon((int)ServerDungeon.BlackShop, reply),
            _ => zorMainSystem.GoTo(GameState.ShopSpecial),
            [Refusal.Quiet(HttpResponse.ResultCodeType.FAIL_BYTOOLSETTTING_BLACKSHOP, Texts.ContentClosed)],
            hold: Hold.LockThrough
        );
    }

    public void ConnectOnClickEvent() => Connect(true, "ConnectOnClickEvent Lobby");

    public void DisconnectOnClickEvent() => Connect(false, "DisconnectOnClickEvent Lobby");

    static void Trace(string line)
    {
        if (ms_WriteLog)
            Log.Info(line);
    }

    /// <summary>The clan screen, or the clan list once its opening requests are answered, lifts the lock.</summary>
    static void OnClick_ClanList() => zorMainSystem.RunLocked(EnterClanIfOpen(), Hold.LockThrough);

    static async Routine EnterClanIfOpen()
    {
        zorTableStage.Instance.GetStageLimitByDungeon(OpenContentsType.Clan, out var opener);
        // Without a stage row for the clan's opening there is nothing to check against, so the
        // clan is not entered.
        if (zorTableStage.Instance.GetStageByIndex(opener) is null)
        {
            Trace($"stage is null! idx:{opener}");
            // Fault mended: the click has shown the lock, which would otherwise stay up for good.
            zorMainSystem.HideLock();
            return;
        }
        if (zorMainSystem.RequireOpen(OpenContentsType.Clan))
            await OpenClan();
    }

    /// <summary>
    /// Goes straight to the clan without the stage and opening checks of EnterClanIfOpen.
    /// </summary>
    static void EnterClan() => zorMainSystem.Launch(OpenClan());

    static Routine OpenClan()
    {
        // Index 0 means that the player is in no clan and gets the list to choose from. That
        // routine is returned, so the caller waits for it; the clan screen needs no waiting and
        // returns a finished one.
        if (ms_Userinfo.clan_idx == 0)
            return zorMainSystem.WithWindow<zorGUILogic_ClanList>(list => list.DoShow());
        zorMainSystem.GoTo(GameState.ClanMain);
        return Routine.Done;
    }

    /// <summary>
    /// If no stage opens the laboratory it counts as open, and RequireOpen is not asked.
    /// </summary>
    static void OnClick_Laboratory()
    {
        if (
            zorTableStage.Instance.GetStageByOpenStage(OpenContentsType.Laboratory) is null
            || zorMainSystem.RequireOpen(OpenContentsType.Laboratory)
        )
            zorMainSystem.SetGameState(GameState.Laboratory);
    }

    static void OnClick_Shop()
    {
        // Set before the state changes, so that the shop finds its first tab already chosen.
        ms_ShopUI_TabType = ShopTabType.Package;
        zorMainSystem.Request<HttpResponse.ShopNormalDiscount>(
            HttpNetwork.Instance.Send_ShopNormalDiscount,
            OnResponseEvent_Shop,
            hold: Hold.LockThrough
        );
        // The screen changes without waiting for the discounts. The lock stays up until
        // OnResponseEvent_Shop has stored them.
        zorMainSystem.SetGameState(GameState.Shop);
    }

    static void OnClick_Mission()
    {
        // Drops repeated clicks while an earlier one is still being handled; the state is set
        // before leaving for the missions.
        if (m_NewCheckState_Mission != NewCheckState.None)
            return;
        m_NewCheckState_Mission = NewCheckState.NewCheck_Click;
        zorMainSystem.GoToMissions(MissionUITabType.DailyMission);
    }

    static void OnResponseEvent_Shop(HttpResponse.ShopNormalDiscount answer)
    {
        ms_ShopNormalDiscount = answer.result;
        zorMainSystem.HideLock();
    }

    void BindButtons()
    {
        OnChoice("Equip_Btn", MoveEquipment);
        OnChoice("Skill_Btn", MoveSkill);
        OnChoice("Drone_Btn", Move_Drone);
        OnChoice("Material_Btn", () => zorMainSystem.GoTo(GameState.Inventory));
        OnChoice("Clan_Btn", OnClick_ClanList);
        OnChoice("Laboratory_Btn", OnClick_Laboratory);
        OnChoice("Costume_Btn", () => zorMainSystem.GoTo(GameState.Costume));
        OnChoice("Shop_Btn", OnClick_Shop);
        OnChoice("BlackShop_Btn", Enter_BlackShop);
        OnChoice("DroneShop_Btn", Move_DroneShop);
        OnChoice("Menu_Btn", zorMainSystem.ShowLobbyMenuPopup);
        OnChoice("BattleZone_Btn", Move_BattleZone);
        OnChoice("Episode_Btn", Move_Episode);
        OnChoice("Mission_Progress", OnClick_Mission);
        OnChoice("Mission_Progress" + Alternative, OnClick_Mission);
        // The drone areas answer to both a tap and a drag. When the lobby scene does not exist,
        // either does nothing.
        OnChoice("DroneLeftDragArea", () => zorLobbyMain.Existing?.LobbyEquipDroneLeftTouchMotion());
        OnChoice("DroneRightDragArea", () => zorLobbyMain.Existing?.LobbyEquipDroneRightTouchMotion());
        OnTurn("CharacterDragArea", delta => zorLobbyEvent.Existing?.OnDrag(delta));
        // One method turns both drones, with 0 for the left and 1 for the right; only the sideways
        // part of the drag counts.
        OnTurn("DroneLeftDragArea", delta => zorLobbyMain.Existing?.RotateLobbyEquipDroneLeftActor(0, delta.X));
        OnTurn("DroneRightDragArea", delta => zorLobbyMain.Existing?.RotateLobbyEquipDroneLeftActor(1, delta.X));
    }

    void Connect(bool connected, string trace)
    {
        Trace(trace);
        _isConnected = connected;
    }

    /// <summary>A click that counts only while the buttons are connected.</summary>
    Node OnChoice(string name, Action handler) =>
        OnTap(
            name,
            () =>
            {
                // Asked at the click itself, so connecting and disconnecting need only change the
                // flag and the handlers stay bound.
                if (_isConnected)
                    handler();
            }
        );

    void OnTurn(string name, Action<Vector2> handler) =>
        Find(name)
            .OnDrag(
                (_, delta) =>
                {
                    // Checked at each movement, so a drag under way stops having effect as soon as
                    // the buttons are disconnected.
                    if (_isConnected)
                        handler(delta);
                }
            );
}
