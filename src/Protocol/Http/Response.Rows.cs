namespace Dronefall.Protocol;

public static partial class HttpResponse
{
    // The row shapes that several answers share. Nested here, they are found under every answer's name.
    public partial class Response
    {
        /// <summary>An option line of a piece; the added options stand at positions 4 to 6.</summary>
        public class Option
        {
            public int position;
            public int index;
            public int value;
        }

        /// <summary>A socket of a piece, counted from 1, with its rune or 0.</summary>
        public class Socket
        {
            public int socket_idx;
            public int socket_type;
            public int chip_id;
        }

        /// <summary>A transcend slot, which raises the base option of its number; it is closed at level 0.</summary>
        public class Beyond
        {
            public int slot;
            public int level;
            public int exp;
        }

        /// <summary>Something gained: an asset type, an id within it and an amount.</summary>
        public class RewardRow
        {
            /// <summary>The members as the answers list them, before those of the rows built on this one.</summary>
            public const string Members = "item_type item_id amount";

            public int item_type;
            public int item_id;
            public int amount;
        }

        /// <summary>A reward that may be a new piece of equipment.</summary>
        public class Drop : RewardRow
        {
            public string item_idx;
            public int awaken_type;
            public int awaken_level;
            public List<Option>? option;
            public List<Socket>? socket;
        }

        /// <summary>A drop that the client may mark as the bonus of its draw.</summary>
        public class Draw : Drop
        {
            public bool m_Bonus;
        }

        /// <summary>What clearing a stage pays.</summary>
        public class Clear
        {
            public int gold;
            public int exp;
        }

        /// <summary>All that a run brings.</summary>
        public class DropAndClear
        {
            public List<Drop> drop;
            public Clear clear;
        }

        /// <summary>Another player's piece of equipment.</summary>
        public class PieceDetail
        {
            public int equip_id;
            public int level;
            public int limit_level;
            public int awaken_type;
            public int awaken_level;
            public List<Option> option;
            public List<Socket> socket;
            public List<PieceBeyond> beyond;
        }

        /// <summary>A transcend slot of another player's piece, by its level alone.</summary>
        public class PieceBeyond
        {
            public int slot;
            public int level;
        }

        /// <summary>Such a piece in its slot; item 0 means that the slot is empty.</summary>
        public class WornPiece : PieceDetail
        {
            public int slot_id;
            public string equip_idx;
        }

        /// <summary>A character's hair (1) or face (2).</summary>
        public class Custom
        {
            public int custom_type;
            public int custom_idx;
        }

        /// <summary>The item that a model shows in a slot.</summary>
        public class EquipList
        {
            public int slot_id;
            public int item_id;
        }

        /// <summary>What it takes to build a character's model.</summary>
        public class Look
        {
            public List<EquipList> equip_list;
            public List<Custom> custom;
            public int costume_id;
        }

        /// <summary>A skill and how far it is raised.</summary>
        public class SkillLevel
        {
            public int skill_id;
            public int level;
        }

        /// <summary>A ship's passive skill.</summary>
        public class Skill
        {
            public int slot;
            public int skill_id;
        }

        /// <summary>A drone with the levels of its top, body and leg parts.</summary>
        public class DroneParts
        {
            public int drone_id;
            public int part1;
            public int part2;
            public int part3;
        }

        /// <summary>A drone with all its levels; a skill at 0 is not open.</summary>
        public class DroneGrowth : DroneParts
        {
            /// <summary>The members as the answers list them, the levels between the id and the parts.</summary>
            public const string Members =
                "drone_id level rank_level part1 part2 part3 skill1 skill2 skill3 skill4 skill5 skill6";

            public int level;
            public int rank_level;
            public int skill1;
            public int skill2;
            public int skill3;
            public int skill4;
            public int skill5;
            public int skill6;

            /// <summary>A copy as another record of the same drone, so that no two books share one record.</summary>
            public T CopyAs<T>()
                where T : DroneGrowth, new() =>
                new()
                {
                    drone_id = drone_id,
                    level = level,
                    rank_level = rank_level,
                    part1 = part1,
                    part2 = part2,
                    part3 = part3,
                    skill1 = skill1,
                    skill2 = skill2,
                    skill3 = skill3,
                    skill4 = skill4,
                    skill5 = skill5,
                    skill6 = skill6,
                };
        }

        /// <summary>A place in a formation; drone 0 means that it is empty.</summary>
        public class DroneSlot
        {
            public int slot;
            public int drone_id;
        }

        /// <summary>Where a chat or raid server listens.</summary>
        public class ServerAddress
        {
            public string ip;
            public string port;
        }

        /// <summary>A stock of tickets that refills with time.</summary>
        public class Ticket
        {
            public int type;
            public int amount;

            /// <summary>Seconds until the next one; 0 when none is coming.</summary>
            public int charge_time;
        }

        /// <summary>How far a character has come in this month's supply base.</summary>
        public class SupplyProgress
        {
            /// <summary>The last stage cleared, or 0.</summary>
            public int stage_idx;

            /// <summary>Present only in the answer that grants it.</summary>
            public MonthlyReward? monthly_reward;
            public int buy_count;
            public List<Buff> buff;
        }

        /// <summary>What a month of the supply base paid.</summary>
        public class MonthlyReward : RewardRow;

        /// <summary>A buff of the supply base and how often it was bought.</summary>
        public class Buff
        {
            public int index;
            public int count;
        }

        /// <summary>Five lotto numbers, picked by the server (1) or the player (2).</summary>
        public class LottoTicket
        {
            public int auto;
            public List<int> values;
        }

        /// <summary>The lotto prize of one rank.</summary>
        public class Money
        {
            public int order;
            public int money;
        }

        /// <summary>One load of a gathering trip.</summary>
        public class ShipLoad
        {
            public int order;
            public int item_type;
            public int item_id;
            public int item_amount;
            public int item_state;

            /// <summary>1 when a ship skill doubled it.</summary>
            public int multiple;
        }

        /// <summary>A ranking reward that waits to be taken.</summary>
        public class SeasonReward
        {
            public int season_idx;
            public int reward_id;
            public string reward_date;
        }

        /// <summary>A player as lists show them.</summary>
        public class PlayerRow
        {
            /// <summary>The members as the answers list them, before those of the rows built on this one.</summary>
            public const string Members = "user_idx character_type nickname level";

            public ulong user_idx;
            public int character_type;
            public string nickname = "";
            public int level;
        }

        /// <summary>A player with a score.</summary>
        public class ScoredPlayer : PlayerRow
        {
            /// <summary>The members as the answers list them, the score after the player.</summary>
            public new const string Members = PlayerRow.Members + " score";

            public int score;
        }

        /// <summary>A player with a place in a ranking, counted from 1.</summary>
        public class RankedPlayer : ScoredPlayer
        {
            public int rank;
        }

        /// <summary>A player in one of the friend lists.</summary>
        public class FriendRow : PlayerRow
        {
            public string clan_name;
            public string last_login_time;
        }

        /// <summary>A clan as lists show it; a rank below 1 means unranked.</summary>
        public class ClanRow
        {
            public int clan_idx;
            public string name = "";
            public int level;
            public int skin;
            public int symbol;
            public int rank;
        }

        /// <summary>A clan with its clan battle season.</summary>
        public class ClanBattleRow : ClanRow
        {
            public int flag;
            public int score;
            public int win;
            public int draw;
            public int lose;
        }
    }
}
