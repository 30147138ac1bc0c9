using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// The whole story on auto-play, each stage started from the map, by a hero who has nothing but what dropped on the way
/// and the drone that the guides sell, which flies as an escort and grows with the stages.
/// </summary>
public sealed class CampaignJourneys(Journey journey, Player player)
{
    const int StagesPerGrade = 10;

    [Journey]
    public void TheEasyGradeCanBeCleared() => Clear(grade: 1, PCType.Ghost);

    [Journey]
    public void TheNormalGradeCanBeCleared() => Clear(grade: 2, PCType.Rory);

    [Journey]
    public void TheHardGradeCanBeCleared() => Clear(grade: 3, PCType.Samurai);

    [Journey]
    public void TheLastGradeCanBeCleared() => Clear(grade: 4, PCType.Ghost);

    void Clear(int grade, PCType hero)
    {
        var first = (grade - 1) * StagesPerGrade + 1;
        var account = player.Backend.SeedBeginner(type: hero);
        player.LogInAs(
            player.Backend.Edit(
                account,
                call =>
                {
                    WinUpTo(call, first - 1);
                    // The drone that the guides have the player buy.
                    call.GiveDrone(
                        call.Current,
                        call.Table<zorTableDrone>().GetDroneGroupListByPCType(hero)[0].m_Index
                    );
                }
            )
        );
        var (escort, levelBefore) = (ms_DroneList.Single().drone_id, ms_DroneList.Single().level);
        foreach (var stage in Enumerable.Range(first, StagesPerGrade))
        {
            Refit();
            WaitForEnergy(zorTableStage.Instance.GetStageByIndex(stage)!.m_Coin);
            player.StartStageFromMap(stage, stage == first ? Escort : null);
            var leastHealth = player.WinOnAutoPlay();
            // The game may have switched its log off; the difficulty curve is read from these lines.
            Console.WriteLine(
                $"Stage {stage}: {zorGlobalData.ms_StagePlayTimeSec:F0} s, least health {leastHealth:P0}"
            );
            player.ReturnToLobby(Notices);
        }
        Assert.True(GetDroneInfo(escort)!.level > levelBefore, "The escort gained no level");
        Assert.True(_droneSkillsRaised > 0, "No drone skill was raised");
        player.AssertMirrorIsFresh();
    }

    const string Formation = "FrmEpisodeFormationDronePopup";

    /// <summary>On the ready screen, puts every drone of the account in the story formation.</summary>
    void Escort()
    {
        player.Click("Change_Btn");
        foreach (var id in ms_DroneList.ConvertAll(drone => drone.drone_id))
            player.Click(
                player.WaitFor($"{Formation}/Grid").Children.First(row => row.Get<zorGUI_DroneSlot>()!.m_DroneID == id)
            );
        player.Click($"{Formation}/Okay_Btn");
        player.WaitUntilGone(Formation);
        Assert.Equal(ms_DroneList.Count, ms_DroneList.Count(drone => IsEscort(drone.drone_id)));
    }

    static bool IsEscort(int droneId) =>
        ms_EquipmentListSlots_Episode.Exists(slot =>
            (EquipKindType)slot.slot_id is EquipKindType.Panel_L or EquipKindType.Panel_R
            && slot.equip_idx == $"{droneId}"
        );

    /// <summary>On the drone screen, raises the shown drone's first skill as far as its level and the gold allow.</summary>
    void RaiseDrone()
    {
        player.Click("FrmLobby/Drone_Btn");
        player.WaitForScreen(GameState.Drone);
        player.Click("Tab05_Btn");
        var screen = zorGUISystem.Bound<zorGUILogic_Drone>()!;
        var drone = GetDroneInfo(screen.m_DroneID)!;
        var skill = DroneFacts.Skill(DroneFacts.Row(drone.drone_id)!.SkillInSlot(0))!;
        for (
            var level = drone.SkillLevels()[0];
            level < drone.level
                && DroneRules.SkillPrice(zorTableSkillLevel.Instance, skill, level, steps: 1) <= DroneFacts.Gold;
            level = drone.SkillLevels()[0]
        )
        {
            player.Click("SkillUp02_Btn");
            journey.Until(() => drone.SkillLevels()[0] > level);
            _droneSkillsRaised++;
        }
        Leave();
    }

    int _droneSkillsRaised;

    /// <summary>
    /// What the player clicks away on the way back: a level-up books its skill points as it closes. A key's notice
    /// takes a tap on the result; over the map it goes by itself.
    /// </summary>
    public static string[] Notices() =>
        [
            "FrmLevelupPopup/BGSprite",
            "FrmRewardAlarmPopup/Background_Black",
            .. zorMainSystem.CurrentState == GameState.Single_IngameResult
                ? ["FrmSuperNovaTicketPopup/ColliderBG"]
                : Array.Empty<string>(),
            "FrmEventMissionClearAlarmPopup/Close_Btn",
            "FrmSimpleEquipPopup/Okay_Btn",
            // The package offered at every fifth level from the tenth.
            "FrmPackagePopup/Close_Btn",
        ];

    /// <summary>
    /// Between stages, in the lobby: wears the best of what dropped, sells the plain rest, spends skill points and raises
    /// the drone.
    /// </summary>
    void Refit()
    {
        // The lobby offers each better piece that dropped, one after the other.
        for (
            var beat = 0;
            beat < 6 || player.IsShown("FrmSimpleEquipPopup") || !player.CanClick("FrmLobby/Equip_Btn");
            beat++
        )
        {
            Assert.True(beat < 60, "The lobby stays busy");
            if (player.CanClick("FrmSimpleEquipPopup/Okay_Btn"))
            {
                player.Click("FrmSimpleEquipPopup/Okay_Btn");
                beat = 0;
            }
            journey.Seconds(0.5f);
        }
        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        if (GetHightEquipByCurrentEquip(EquipmentPlayType.Episode).OfType<string>().Any())
        {
            player.Click("AutoEquip_Btn");
            player.Click("FrmEquipAutoPopup/Okay_Btn");
            player.WaitUntilGone("FrmEquipAutoPopup/Okay_Btn");
        }
        SellPlainPieces();
        Leave();

        player.Click("FrmLobby/Skill_Btn");
        player.WaitForScreen(GameState.Skill);
        for (var point = ms_SkillPoint_Episode; point > 0 && player.CanClick(SkillLevelUp); point--)
        {
            player.Click(SkillLevelUp);
            journey.Until(() => ms_SkillPoint_Episode < point || player.IsShown("FrmItemGetAlarmPopup"));
        }
        Leave();

        RaiseDrone();
    }

    const string SkillLevelUp = "FrmSkill/Info_SkillLevelUP_Btn";

    void SellPlainPieces()
    {
        player.Click("Sell_Btn");
        player.Click("Grade_E_Check_Btn");
        player.Click("Grade_D_Check_Btn");
        if (zorGUISystem.Bound<zorGUILogic_EquipTotalSell>()!.SellEquipList.Any())
        {
            player.Click("FrmEquipTotalSellPopup/Okay_Btn");
            // Only some sales are asked about again.
            journey.Until(() => player.IsShown("FrmPopupYesNo") || !player.IsShown("FrmEquipTotalSellPopup"));
            if (player.IsShown("FrmPopupYesNo"))
                player.Click("FrmPopupYesNo/Okay_Btn");
        }
        else
            player.Click("FrmEquipTotalSellPopup/Close_Btn");
        player.WaitUntilGone("FrmEquipTotalSellPopup/Okay_Btn");
    }

    /// <summary>Goes back to the lobby, past a gear-score notice.</summary>
    void Leave()
    {
        journey.Until(() => !player.IsShown("FrmGearScoreAlramPopup") && player.CanClick("FrmTopMenu/Back_Btn"));
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Lobby);
    }

    /// <summary>Lets the clock run until the battery holds enough for the stage.</summary>
    void WaitForEnergy(int cost)
    {
        for (var wait = 0; GetTicketByType(TicketType.Battery)!.amount < cost; wait++)
        {
            Assert.True(wait < 100, "The battery does not fill");
            journey.Time.Skip(TimeSpan.FromMinutes(5));
            journey.Seconds(1);
        }
    }

    static void WinUpTo(Call call, int last)
    {
        foreach (var index in Enumerable.Range(1, last))
        {
            Prepare(call);
            var stage = call.OpenStoryStage(call.Current, index);
            call.WinStory(call.Current, stage, call.EnterStory(call.Current, stage, [], betting: 0), betting: 0);
            call.Current.Stars[index] = 1;
        }
    }

    /// <summary>Rests, and wears the best of each kind.</summary>
    static void Prepare(Call call)
    {
        var hero = call.Current;
        hero.Battery.Amount = call.BatteryCap(hero);
        var owned = hero.Equipment.Select(piece =>
            (piece.Index, Row: call.Table<zorTableItem>().GetEquipItemByID(piece.ItemId)!)
        );
        foreach (var kind in owned.GroupBy(piece => piece.Row.m_Kind))
            hero.Loadout((int)EquipmentPlayType.Episode)[kind.Key] = kind.MaxBy(piece => piece.Row.m_Grade).Index;
    }
}
