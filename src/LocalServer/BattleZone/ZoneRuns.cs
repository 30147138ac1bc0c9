using Stage = Dronefall.Client.zorTableStage.Stage;

namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>
    /// The battle-zone runs under way, one a mode, since an end names neither character nor stage. A new start
    /// replaces its mode's run: a player who gives up sends nothing.
    /// </summary>
    public ZoneRun? SupplyRun,
        OutpostRun,
        TrainingRun;
}

/// <summary>A supply-base, outpost or training stage being played, and what a win of it pays.</summary>
public sealed class ZoneRun
{
    public int Character;
    public int Stage;
    public List<Rows.RewardRow> Drops = [];
}

/// <summary>What the runs of the battle zone have in common.</summary>
public static class ZoneRuns
{
    extension(Call call)
    {
        /// <summary>A stage of the mode; any other index is refused with the mode's code.</summary>
        public Stage ZoneStage(StageType type, int index, Code unknown) =>
            call.Table<zorTableStage>().GetStageByIndex(index) is { } stage && stage.m_Type == type
                ? stage
                : throw new Refusal(unknown);

        /// <summary>Refuses a stage that is not the one after the last cleared, or the first of the mode.</summary>
        public void RefuseOutOfTurn(Stage stage, int lastCleared, Stage first, Code cleared, Code notReached)
        {
            var chain = call.Chain(first);
            int played = chain.FindIndex(row => row.m_Index == lastCleared);
            int wanted = chain.FindIndex(row => row.m_Index == stage.m_Index);
            Refuse.If(wanted <= played, cleared);
            Refuse.If(wanted > played + 1, notReached);
        }

        /// <summary>Draws the drops of a run, counts its entry and opens it.</summary>
        public ZoneRun OpenZoneRun(Character character, Stage stage)
        {
            call.CountEntry(character, stage);
            return new()
            {
                Character = character.Type,
                Stage = stage.m_Index,
                Drops = call.DrawDrops(character, stage),
            };
        }

        /// <summary>Pays a run's gold, experience and drops. Which drones gain is the mode's to say.</summary>
        public T PayZoneRun<T>(Character character, Stage stage, ZoneRun run, IEnumerable<int> drones)
            where T : Rows.DropAndClear, new() =>
            new()
            {
                clear = call.PayClear(character, stage.m_Reward_gold, stage.m_Reward_exp, drones),
                drop = call.Pay<Rows.Drop>(character, run.Drops),
            };

        /// <summary>The stages from this one on, each followed by its next.</summary>
        List<Stage> Chain(Stage first)
        {
            var table = call.Table<zorTableStage>();
            List<Stage> chain = [first];
            while (chain[^1].m_Next_Index != 0 && table.GetStageByIndex(chain[^1].m_Next_Index) is { } next)
                chain.Add(next);
            return chain;
        }
    }

    /// <summary>The run's answer row, with nothing in it.</summary>
    public static T Empty<T>()
        where T : Rows.DropAndClear, new() => new() { drop = [], clear = new() };
}
