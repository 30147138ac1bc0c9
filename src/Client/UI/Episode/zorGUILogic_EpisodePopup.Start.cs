using static Dronefall.Client.zorGameDefines.TutorialGroupState;
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// From the start button to the battle.
public sealed partial class zorGUILogic_EpisodePopup
{
    const int SlotsForARun = 5;
    const int SlotsForABoostedRun = 8;
    const int StagesPerAct = 5;

    static readonly TutorialGroupState[] Guides =
    [
        TU_F_Episode,
        TU_F_Skill_Lobby,
        TU_F_EquipmentDrone_LobbySecond,
        TU_F_EquipmentDrone_Equip,
    ];

    /// <summary>
    /// The first step of those guides that stands on this screen, where the first two lead from the lobby to the map;
    /// the drone's last guide plays both its steps here.
    /// </summary>
    const int ReadyStep = 3;

    /// <summary>Plays the step of the first guide that leads through here, if one is not done.</summary>
    public bool TutorialCheck()
    {
        var guide = Guides.FirstOrDefault(guide => !IsDoneTutorial(guide));
        // A plainly wrong result mended: a guide played elsewhere on the way here, as the skills' after a death, has set
        // the step back to the first, which points at the lobby, and its pointer stood over the boosters.
        if (guide is not (None or TU_F_EquipmentDrone_Equip) && ms_TutorialMainIdx < ReadyStep)
            ms_TutorialMainIdx = ReadyStep;
        if (guide != None)
            zorMainSystem.TutorialCheck(
                guide,
                guide == TU_F_EquipmentDrone_LobbySecond ? _ => OnClick_DroneChange() : _ => Tuto_GameStart()
            );
        return guide != None;
    }

    /// <summary>Sends the start. The caller has made the checks.</summary>
    public void GameStart()
    {
        ms_EpisodeStartType = EpisodeStartType.Start;
        var repeats = ms_AutoReplay == EpisodePlayRepeatType.Repeat;
        Request<PlayEpisodeStart>(
            reply => RepeatPlay.SendStart(ms_SelectStageIndex, repeats, ms_BoosterList_Pass, reply),
            OnResponseEvent_PlayEpisodeStart,
            StoryStart.RefusalsOf(repeats),
            Hold.LockThrough
        );
    }

    /// <summary>Offers the shop if the battery holds less than this.</summary>
    public static bool LacksBattery(int cost)
    {
        if (GetTicketByType(TicketType.Battery)?.amount >= cost)
            return false;
        Shortage.Ask(Texts.OutOfEnergy, Texts.BuyEnergyQuestion, ShopTabType.Energy, PackageViewType.Lack_Energy);
        return true;
    }

    /// <summary>
    /// The nova prizes change at midnight: the map asks for the day's lists afresh, the notice goes, and the player is
    /// taken back as the back key takes them. The notice must be gone first: the back key closes the topmost popup, and
    /// closing this one would answer it again, without end.
    /// </summary>
    public bool HasDayChanged()
    {
        if (m_CheckDt.Day == GetServerNowTime().Day)
            return false;
        zorMainSystem.ShowNotice(
            Str(Texts.StageDayChanged),
            (aSender, ref aVisble, aOK) =>
            {
                zorGUISystem.GetWithView<zorGUILogic_EpisodeMain>()?.Send_RefreschNova();
                aSender.DoHide();
                zorMainSystem.Instance.UpdateEscape();
            }
        );
        return true;
    }

    void OnClick_GameStart()
    {
        var room = RunsWithItemBooster() ? SlotsForABoostedRun : 0;
        if (HasDayChanged() || LacksBattery(ms_UseBattery) || LacksRoom(SlotsForARun) || LacksRoom(room))
            return;
        var escorts = FindNumbered("Drone{0}").Count(slot => slot.Active);
        if (escorts < m_DroneSlotList.Length && ms_DroneList.Count > escorts)
            WarnBeforeStart($"{Str(Texts.DroneSlotIsEmpty)}\n", Texts.ChooseDrones, OnClick_DroneChange);
        else
            GameStart();
    }

    /// <summary>The item booster asks for more room only when it is chosen and the account holds one.</summary>
    static bool RunsWithItemBooster() =>
        ms_BoosterList_Pass.Contains((int)BoosterType.ITEM)
        && GetInventoryInfo(UserAssetType.Material, (int)BoosterType.ITEM) is not null;

    void Tuto_GameStart()
    {
        if (!LacksBattery(m_CurrStage.m_Coin) && !LacksRoom(SlotsForARun))
            GameStart();
        else
            // A step the player could not take, mended: the tutorial took the popup's buttons for its own steps, and a
            // start it cannot make would leave them dead.
            ConnectOnClickEvent();
    }

    bool LacksRoom(int slots)
    {
        if (RepeatPlay.FreeEquipmentSlots >= slots)
            return false;
        WarnBeforeStart(
            Str(Texts.FewEquipmentSlots, slots) + Str(Texts.DropsMayBeLost),
            Texts.MakeRoom,
            zorMainSystem.GoToEquipment
        );
        return true;
    }

    void WarnBeforeStart(string warning, int remedyCaption, Action remedy) =>
        zorMainSystem.ShowOKCancelClosePopup(
            (aSender, ref aVisble, aOK) => (aOK ? GameStart : remedy)(),
            Str(Texts.Notice),
            warning + Str(Texts.StartAnywayQuestion),
            Str(remedyCaption),
            Str(Texts.StartAnyway)
        );

    static void OnClick_DroneChange() => zorMainSystem.ShowEpisodeFormationDronePopup(zorMainSystem.CurrentState);

    static void OnClick_AutoPlay()
    {
        ms_EpisodeStartType = EpisodeStartType.AutoStart;
        zorMainSystem.ShowEpisodeRepeatPopup();
    }

    void OnResponseEvent_PlayEpisodeStart(PlayEpisodeStart answer)
    {
        BattleLog.Info($"Battery      >>      {ms_UseBattery}");
        ms_PlayStageBoosterList = [.. ms_BoosterList_Pass.Select(id => (BoosterType)id)];
        RepeatPlay.BeginSeries(m_CurrStage.m_Index, answer, emptiesGauge: true);
    }
}
