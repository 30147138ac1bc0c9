using Stage = Dronefall.Client.zorTableStage.Stage;

namespace Dronefall.LocalServer;

/// <summary>The rules of a story stage, whether it is played or swept.</summary>
public static class StoryRuns
{
    public const int MostStars = 3;
    const int WholeRate = 10_000;

    /// <summary>The nova chance that a run adds for each unit of its bet, and one more, in hundredths of a percent.</summary>
    const int NovaRateOfARun = 500;

    extension(Call call)
    {
        /// <summary>A story stage that the character has reached. Any other is refused.</summary>
        public Stage OpenStoryStage(Character character, int index)
        {
            var table = call.Table<zorTableStage>();
            var stage = table.GetStageByIndex(index).OrRefuse(Code.NONE_ACT_OR_EPISODEID);
            if (call.IsTutorial(stage))
                return stage;
            Refuse.If(stage.m_Type != StageType.Dungeon_Episode, Code.NONE_ACT_OR_EPISODEID);
            var before = table.m_Stage.Find(row => row.m_Next_Index == index && !call.IsTutorial(row));
            Refuse.If(before is not null && !character.Stars.ContainsKey(before.m_Index), Code.DISABLE_EPISODE);
            return stage;
        }

        /// <summary>Buys a run that is really played, and so may become a nova.</summary>
        public Loot EnterStory(Character character, Stage stage, IReadOnlyList<int> boosters, int betting)
        {
            var loot = call.BuyRun(character, stage, boosters, betting);
            call.CountEntry(character, stage);
            if (!call.IsTutorial(stage))
                call.DrawNova(character, stage, call.Bet(betting), loot);
            return loot;
        }

        /// <summary>Takes the battery and the boosters of a run, and draws what it will pay.</summary>
        public Loot BuyRun(Character character, Stage stage, IReadOnlyList<int> boosters, int betting)
        {
            var bet = call.Bet(betting);
            Refuse.If(betting > 0 && character.Level < bet.m_Limit_level, Code.ERROR_PARAMETER);
            var discount = call.HotTimeRate(EventHotTime.Episode_BatteryDown_Easy + stage.m_Stage_grade - 1);
            call.Spend(character, UserAssetType.Battery, BattleRules.StoryBattery(stage, betting, discount));
            call.SpendBoosters(character, boosters);

            Loot loot = new()
            {
                Gold = Pay(stage.m_Reward_gold, BoosterType.COIN, EventHotTime.Episode_GlodUp, bet.m_Gold_per),
                Exp = Pay(stage.m_Reward_exp, BoosterType.Exp, EventHotTime.Episode_ExpUp, bet.m_Exp_per),
                Drops = call.DrawDrops(character, stage),
            };
            if (call.Roll(call.HotTimeRate(EventHotTime.Episode_EquipUp) * 100))
                loot.Drops.AddRange(call.Draw(character, stage.m_Reward_drop_1));
            if (!character.Stars.ContainsKey(stage.m_Index))
                loot.Drops.AddRange(call.Draw(character, stage.m_First_reward));
            Boost(loot.Drops, boosters);
            return loot;

            int Pay(int plain, BoosterType booster, EventHotTime hotTime, int betRate) =>
                plain * (boosters.Contains((int)booster) ? 2 : 1)
                + plain * call.HotTimeRate(hotTime) / 100
                + (betting == 0 ? 0 : BattleRules.BetBonus(plain, betRate));
        }

        /// <summary>Pays a won run, and keeps the books of points, missions and nova. Stars are the caller's.</summary>
        public HttpResponse.PlayEpisodeEnd.Result WinStory(Character character, Stage stage, Loot loot, int betting)
        {
            call.CountStoryClear(character, stage);
            var gauge = character.NovaOf(stage);
            HttpResponse.PlayEpisodeEnd.Result result = new()
            {
                clear = call.PayClear(character, loot.Gold, loot.Exp, character.Escorts()),
                drop = call.Pay<Rows.Drop>(character, loot.Drops),
                nova = loot.Nova is null ? null : call.Pay<HttpResponse.PlayEpisodeEnd.Nova>(character, loot.Nova),
                nova_fail = call.Pay<HttpResponse.PlayEpisodeEnd.NovaFail>(character, loot.Bet),
                nova_rate = loot.Nova is null ? Math.Min(NovaRateOfARun * (betting + 1), WholeRate - gauge.rate) : 0,
                nova_ticket = gauge.ticket == 0 && call.FindsKey(character, stage, loot) ? 1 : 0,
            };
            gauge.rate += result.nova_rate;
            gauge.ticket |= result.nova_ticket;
            return result;
        }

        /// <summary>
        /// The first battle is an episode by its row, and the client counts the end of every episode for the missions
        /// of its stage's kind, the first battle's too; the books here count the same, so that the two agree.
        /// </summary>
        public void CountStoryClear(Character character, Stage stage)
        {
            call.CountMission(character, MissionType.Stage_Clear, (int)stage.m_Type);
            call.CountMission(character, MissionType.Stage_Particular_Clear, stage.m_Index);
            character.ClearPoints[stage.m_Stage_grade] =
                character.ClearPoints.GetValueOrDefault(stage.m_Stage_grade) + 1;
            call.AddClanPoint(character);
        }

        zorTableStageBetting.StageBetting Bet(int betting) =>
            call.Table<zorTableStageBetting>().GetStageBettingByBetting(betting).OrRefuse(Code.ERROR_PARAMETER);

        bool IsTutorial(Stage stage) => stage.m_Index == call.Table<zorTableStage>().m_Tutorial_StageID;

        void SpendBoosters(Character character, IReadOnlyList<int> boosters)
        {
            Refuse.If(boosters.Distinct().Count() != boosters.Count, Code.ERROR_BOOSTER);
            foreach (int booster in boosters)
            {
                booster.AsMember<BoosterType>(Code.ERROR_BOOSTER);
                Refuse.If(call.Balance(character, UserAssetType.Material, booster) < 1, Code.ERROR_BOOSTER);
                call.Spend(character, UserAssetType.Material, booster, 1);
            }
        }

        void DrawNova(Character character, Stage stage, zorTableStageBetting.StageBetting bet, Loot loot)
        {
            var chance = character.Nova.Find(gauge => gauge.episode_idx == stage.m_Index)?.rate ?? 0;
            var prizes = call.Table<zorTableStageNovaReward>()
                .GetStageNovaRewardByGroupAndStageIdx(call.NovaGroup(), stage.m_Index);
            if (prizes is not null && character.Stars.ContainsKey(stage.m_Index) && call.Roll(chance + bet.m_Nova_rate))
            {
                loot.Nova = call.Draw(character, prizes.BundleOf(bet.m_Betting));
                character.NovaOf(stage).rate = 0;
            }
            else
                for (int unit = 0; unit < bet.m_Betting; unit++)
                    loot.Bet.AddRange(call.Draw(character, stage.m_Reward_drop_1));
        }

        /// <summary>A nova always holds the stage's key. Keys lie about only once the supernova has been explained.</summary>
        bool FindsKey(Character character, Stage stage, Loot loot)
        {
            var rates = call.Table<zorTableStageNovaRate>().m_StageNovaRate;
            if (
                !character.FinishedGuides.Contains(TutorialGroupState.TU_F_SuperNova)
                || rates.Find(row => row.m_Stage_division == stage.m_Division) is not { } act
            )
                return false;
            int[] chances =
            [
                act.m_1stage_ticket,
                act.m_2stage_ticket,
                act.m_3stage_ticket,
                act.m_4stage_ticket,
                act.m_5stage_ticket,
            ];
            return loot.Nova is not null || call.Roll(chances.ElementAtOrDefault(stage.m_Stage_id - 1));
        }

        void AddClanPoint(Character character)
        {
            if (call.FindClan(call.Account.Info.clan_idx) is not { } clan)
                return;
            call.Give(character, UserAssetType.Clan_DonatePoint, 1);
            clan.Record.point_total++;
            clan.Record.contribution_week++;
            clan.Members.Find(member => member.UserIdx == call.Account.UserIdx)?.ContributionWeek += 1;
        }
    }

    /// <summary>The stage's nova gauge and key, made if it has none.</summary>
    public static HttpResponse.PlayEpisodeNova.Result NovaOf(this Character character, Stage stage)
    {
        if (character.Nova.Find(gauge => gauge.episode_idx == stage.m_Index) is not { } found)
            character.Nova.Add(found = new() { episode_idx = stage.m_Index });
        return found;
    }

    /// <summary>Doubles what the boosters double: amounts, and equipment by a second piece.</summary>
    static void Boost(List<Rows.RewardRow> drops, IReadOnlyList<int> boosters)
    {
        foreach (var drop in drops.ToArray())
        {
            var type = (UserAssetType)drop.item_type;
            if (!boosters.Contains((int)(type == UserAssetType.Gold ? BoosterType.COIN : BoosterType.ITEM)))
                continue;
            if (type is UserAssetType.Gold or UserAssetType.Battery or UserAssetType.Material)
                drop.amount *= 2;
            else if (type == UserAssetType.Equipment)
                drops.Add(drop);
        }
    }
}
