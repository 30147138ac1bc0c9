namespace Dronefall.LocalServer;

/// <summary>What a win will pay. It is drawn when the run starts, since the battle shows it dropping.</summary>
public sealed class Loot
{
    public int Gold;
    public int Exp;
    public List<Rows.RewardRow> Drops = [];

    /// <summary>The nova's prize; null in a run that is no nova.</summary>
    public List<Rows.RewardRow>? Nova;

    /// <summary>What the bet pays in a run that is no nova.</summary>
    public List<Rows.RewardRow> Bet = [];
}

/// <summary>Drawing and paying the rewards of stages.</summary>
public static class Loots
{
    extension(Call call)
    {
        /// <summary>One prize of a reward bundle, by its real id; none if there is no such bundle.</summary>
        public List<Rows.RewardRow> Draw(Character character, int bundle)
        {
            var prizes = call.Table<zorTableStageReward>().GetStageRewardListByID(bundle);
            if (prizes.Count == 0)
                return [];
            var prize = call.Pick(prizes);
            return
            [
                new()
                {
                    item_type = (int)prize.reward_type,
                    item_id = call.ResolveGroup(character, prize.reward_type, prize.reward_id),
                    amount = prize.amount,
                },
            ];
        }

        /// <summary>One prize from each of the stage's bundles.</summary>
        public List<Rows.RewardRow> DrawDrops(Character character, zorTableStage.Stage stage) =>
            [
                .. call.Table<zorTableStage>()
                    .GetRewardDropListByIndex(stage.m_Index)
                    .SelectMany(bundle => call.Draw(character, bundle)),
            ];

        /// <summary>Credits prizes, and lists them in an answer's own row type.</summary>
        public List<T> Pay<T>(Character character, IEnumerable<Rows.RewardRow> prizes)
            where T : Rows.Drop, new() =>
            [
                .. prizes
                    .SelectMany(prize =>
                        call.Give(character, (UserAssetType)prize.item_type, prize.item_id, prize.amount)
                    )
                    .Select(HttpJson.CopyAs<T>),
            ];

        /// <summary>Credits gold and experience. The drones gain as much as the character, up to its level.</summary>
        public Rows.Clear PayClear(Character character, int gold, int exp, IEnumerable<int> drones)
        {
            call.Give(character, UserAssetType.Gold, gold);
            call.GiveExp(character, exp);
            var table = call.Table<zorTableDroneExp>();
            foreach (int id in drones)
            {
                if (call.Table<zorTableDrone>().GetDroneDataByID(id) is not { } row)
                    continue;
                var drone = character.Drone(id);
                (drone.level, drone.exp) = DroneRules.AfterExp(
                    table,
                    row,
                    drone,
                    exp,
                    character.Level,
                    call.Table<zorTableCommon>().m_DroneMaxLevel
                );
            }
            return new() { gold = gold, exp = exp };
        }
    }

    /// <summary>The drones that fly beside the character in the story.</summary>
    public static IEnumerable<int> Escorts(this Character character) =>
        character
            .Loadout((int)EquipmentPlayType.Episode)
            .Where(slot => slot.Key is EquipKindType.Panel_L or EquipKindType.Panel_R)
            .Select(slot => int.TryParse(slot.Value, out int id) ? id : 0)
            .Where(id => id != 0);
}
