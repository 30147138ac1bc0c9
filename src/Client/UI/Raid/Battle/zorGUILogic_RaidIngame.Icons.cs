using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The icons of the players and their drones. Each binds the widgets whose names begin with its key; a widget that the
// view lacks stays unbound, and what would change it is skipped.
public sealed partial class zorGUILogic_RaidIngame
{
    /// <summary>What every icon has: HP, picture, death mark and the client id of the actor it stands for.</summary>
    public class UIActorIcon
    {
        public Node? m_BG;
        public Picture? m_ActorIcon;
        public Slider? m_HPBar;
        public Node? m_Die;
        public int m_ClinetID;

        public virtual void SetupUI(Node view, string key)
        {
            m_HPBar = view.Find($"{key}_HP")?.Get<Slider>();
            m_HPBar.OrNull()?.Value = 1;
            m_ActorIcon = view.Find($"{key}_ActorIcon")?.Get<Picture>();
            m_Die = view.Find($"{key}_Die");
        }

        public virtual void InitData(zorActor? act)
        {
            if (act is not null)
                InitData(act.m_ClientID, act.m_NickName, act.m_Level);
        }

        public virtual void InitData(int clientId, string nickname, int level)
        {
            m_ClinetID = clientId;
            m_HPBar.OrNull()?.Value = 1;
        }

        // An actor not yet given its health has a maximum of 0, which would make the bar's value not a number.
        public void SetHP(float current, float max) => m_HPBar.OrNull()?.Value = max > 0 ? current / max : 0;

        public void SetDie() => m_Die.OrNull()?.SetActive(true);

        public void Hide() => m_BG.OrNull()?.SetActive(false);
    }

    /// <summary>A player: name, share of the damage, rank, speech bubble, and the drones under the icon.</summary>
    public class UIPCIcon : UIActorIcon
    {
        public Label? m_Nickname;
        public Label? m_RankLabel;
        public Label? m_PercentLabel;
        public RaidChatBubble? m_Bubble;

        /// <summary>The damage last shown for this player.</summary>
        public int m_Score;
        public readonly List<UIDroneIcon> m_UIDroneIconList = [];
        public readonly List<UISummonDroneIcon> m_UISummonDroneIconList = [];

        public override void SetupUI(Node view, string key)
        {
            m_BG = view.Find(key);
            m_Nickname = view.Find($"{key}_NickName")?.Get<Label>();
            m_RankLabel = view.Find($"{key}_ScoreRank")?.Get<Label>();
            m_PercentLabel = view.Find($"{key}_Score_Label")?.Get<Label>();
            if (view.Find($"{key}_ChatBG") is not null)
                m_Bubble = new RaidChatBubble(view, $"{key}_", zorTableCommon.Instance.GetRaidFixedTextDataInByIndex);
            base.SetupUI(view, key);
        }

        public void InitPC(int clientId, string nickname, int level, PCType pcType)
        {
            InitData(clientId, nickname, level);
            m_Nickname.OrNull()?.Text = nickname;
            m_PercentLabel.OrNull()?.Text = "0";
            m_RankLabel.OrNull()?.Text = Str(Texts.RaidRank, "-");
            m_BG.OrNull()?.SetActive(true);
            if (m_ActorIcon.IsAlive())
                SetCharIcon(m_ActorIcon, (int)pcType);
            m_Bubble?.Hide();
        }

        public void SetRank(float percent, int damage, int rank)
        {
            m_Score = damage;
            m_PercentLabel.OrNull()?.Text = $"{percent}%";
            m_RankLabel.OrNull()?.Text = Str(Texts.RaidRank, rank);
        }

        public void ShowChatBGByChatData(RaidChattingData line) => m_Bubble?.Show(line);

        public void UpdateChat() => m_Bubble?.UpdateChat();

        /// <summary>The player and its drones are out for the rest of the battle.</summary>
        public void SetDieWithDrones()
        {
            SetDie();
            foreach (var drone in m_UIDroneIconList)
            {
                drone.SetHP(0, 1);
                drone.SetDie();
            }
        }

        /// <summary>
        /// Marks the drone out that the client id names: every icon before it is switched off, it on, those after it
        /// are left. An id that none holds switches every icon off.
        /// </summary>
        public void MarkDroneOut(int droneClientId)
        {
            foreach (var icon in m_UIDroneIconList)
            {
                bool isIt = icon.m_ClinetID == droneClientId;
                icon.SetDisable(!isIt);
                if (isIt)
                    break;
            }
        }
    }

    /// <summary>Another member of the raid.</summary>
    public sealed class UIOtherIcon : UIPCIcon
    {
        public override void InitData(zorActor? act)
        {
            base.InitData(act);
            if (act is not null && m_ActorIcon.IsAlive())
                act.GetIconString(m_ActorIcon);
        }
    }

    /// <summary>A player's drone. Disabled, which looks the same as dead, while the drone is not out.</summary>
    public sealed class UIDroneIcon : UIActorIcon
    {
        public Picture? m_Frame;
        public Sprite? m_BirthGrade;
        public int m_DroneID;

        public override void SetupUI(Node view, string key)
        {
            m_BG = view.Find(key);
            m_Frame = view.Find($"{key}_Item_BackGround")?.Get<Picture>();
            m_BirthGrade = view.Find($"{key}_BirthGrade_Line")?.Get<Sprite>();
            base.SetupUI(view, key);
        }

        public override void InitData(zorActor? act)
        {
            if (act is null)
                return;
            m_DroneID = act.m_TableID;
            base.InitData(act);
            m_BG.OrNull()?.SetActive(true);
        }

        public void InitDrone(int clientId, int droneId, int level)
        {
            m_DroneID = droneId;
            InitData(clientId, "", level);
            ShowDrone(droneId, m_ActorIcon, m_BirthGrade);
            SetDisable(true);
            m_BG.OrNull()?.SetActive(true);
        }

        public void SetDisable(bool disabled) => m_Die.OrNull()?.SetActive(disabled);
    }

    /// <summary>The picture and the grade line of a drone; a drone without a row keeps what was there.</summary>
    static void ShowDrone(int droneId, Picture? picture, Sprite? birthGrade)
    {
        if (zorTableDrone.Instance.GetDroneDataByID(droneId) is not { } row)
            return;
        picture.OrNull()?.Texture = row.GetIconImage();
        if (birthGrade.IsAlive())
            SetDroneBirthGrade(birthGrade, (int)row.m_Birth);
    }
}
