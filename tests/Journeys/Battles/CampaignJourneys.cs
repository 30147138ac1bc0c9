using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The whole story on auto-play, by a hero who has nothing but what dropped on the way.</summary>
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
        player.LogInAs(player.Backend.Edit(account, call => WinUpTo(call, first - 1)));
        foreach (var stage in Enumerable.Range(first, StagesPerGrade))
        {
            Refit();
            WaitForEnergy(zorTableStage.Instance.GetStageByIndex(stage)!.m_Coin);
            player.StartStage(stage);
            var leastHealth = player.WinOnAutoPlay();
            // The game may have switched its log off; the difficulty curve is read from these lines.
            Console.WriteLine(
                $"Stage {stage}: {zorGlobalData.ms_StagePlayTimeSec:F0} s, least health {leastHealth:P0}"
            );
            player.ReturnToLobby(Notices);
        }
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// What the player clicks away on the way back: a level-up books its skill points as it closes. A key's notice
    /// takes a tap on the result; over the map it goes by itself.
    /// </summary>
    static string[] Notices() =>
        [
            "FrmLevelupPopup/BGSprite",
            "FrmRewardAlarmPopup/Background_Black",
            .. zorMainSystem.CurrentState == GameState.Single_IngameResult
                ? ["FrmSuperNovaTicketPopup/ColliderBG"]
                : Array.Empty<string>(),
            "FrmEventMissionClearAlarmPopup/Close_Btn",
            "FrmSimpleEquipPopup/Okay_Btn",
        ];

    /// <summary>Between stages, in the lobby: wears the best of what dropped, sells the plain rest and spends skill points.</summary>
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
