namespace Dronefall.Client;

// The player's own summon buttons: one drone is out at a time, and a drone that fell stays down.
public sealed partial class zorGUILogic_RaidIngame
{
    public enum SummonsDroneState
    {
        None,
        Enable_Summons,
        During_Summons,
        Disable_Summons,
        Die,
    }

    /// <summary>Declared with the HUD's other kinds; the raid HUD has no skill buttons.</summary>
    public enum SkillState
    {
        None,
        CoolTime,
        Disable,
    }

    /// <summary>A button that calls one of the player's drones into the fight. It has no HP bar.</summary>
    public sealed class UISummonDroneIcon : UIActorIcon
    {
        public Picture? m_UserIcon;
        public Sprite? m_BirthGrade;
        public Node? m_Summon;
        public Node? m_Disable;
        public int m_DroneID;
        public SummonsDroneState m_SummonDroneState;

        /// <summary>Whether a tap or its key would summon now.</summary>
        public bool IsReady => m_SummonDroneState == SummonsDroneState.Enable_Summons && m_BG.IsAlive();

        public override void SetupUI(Node view, string key)
        {
            m_BG = view.Find(key);
            m_BirthGrade = view.Find($"{key}_BirthGrade_Line")?.Get<Sprite>();
            m_UserIcon = view.Find($"{key}_ActorIcon")?.Get<Picture>();
            m_Summon = view.Find($"{key}_Fx_effect");
            m_Disable = view.Find($"{key}_Disable");
            m_Die = view.Find($"{key}_Die");
            m_BG.OrNull()?.OnClick(OnClick_BG);
        }

        /// <summary>Shows the button ready to summon, but leaves the state: the buttons wait for the boss.</summary>
        public void InitSummonDrone(int clientId, int droneId, int level)
        {
            m_DroneID = droneId;
            InitData(clientId, "", level);
            ShowDrone(droneId, m_UserIcon, m_BirthGrade);
            m_BG.OrNull()?.SetActive(true);
            m_Die.OrNull()?.SetActive(false);
            m_Summon.OrNull()?.SetActive(true);
            m_Disable.OrNull()?.SetActive(false);
        }

        public void UpdateSummonsDroneState(SummonsDroneState state)
        {
            foreach (var overlay in (Node?[])[m_Summon, m_Disable, m_Die])
                overlay.OrNull()?.SetActive(false);
            m_SummonDroneState = state;
            switch (state)
            {
                case SummonsDroneState.None or SummonsDroneState.Enable_Summons:
                    m_Summon.OrNull()?.SetActive(true);
                    m_BG.OrNull()?.OnClick(OnClick_BG);
                    break;
                case SummonsDroneState.During_Summons:
                    m_BG.OrNull()?.OnClick((Action<Node>?)null);
                    break;
                case SummonsDroneState.Disable_Summons:
                    m_Disable.OrNull()?.SetActive(true);
                    m_BG.OrNull()?.OnClick((Action<Node>?)null);
                    break;
                case SummonsDroneState.Die:
                    SetDie();
                    break;
            }
        }

        /// <summary>A lock or an unlock passes over a drone that is out or down.</summary>
        public bool TakesLock => m_SummonDroneState is not (SummonsDroneState.During_Summons or SummonsDroneState.Die);

        void OnClick_BG()
        {
            if (m_SummonDroneState != SummonsDroneState.Enable_Summons)
                return;
            UpdateSummonsDroneState(SummonsDroneState.During_Summons);
            zorGameSystem.Existing?.RaidSummonsDrone(m_ClinetID);
        }
    }

    public void SetSummonsDrone(int clientId)
    {
        if (IsBound)
            m_UIOtherIconList
                .Find(icon => icon.m_UIDroneIconList.Exists(drone => drone.m_ClinetID == clientId))
                ?.MarkDroneOut(clientId);
    }

    public void SetSummonsDrone_CenterPC(int droneClientId)
    {
        if (IsBound)
            m_UICenter.MarkDroneOut(droneClientId);
    }

    public void SetSummonsDroneLock(int clientId, bool locked)
    {
        if (IsBound)
            LockSummon(m_UICenter.m_UISummonDroneIconList, clientId, locked);
    }

    public void SetSummonsDroneDie(int clientId)
    {
        if (!IsBound)
            return;
        m_UICenter.m_UIDroneIconList.Find(icon => icon.m_ClinetID == clientId)?.SetDisable(true);
        m_UICenter
            .m_UISummonDroneIconList.Find(button => button.m_ClinetID == clientId)
            ?.UpdateSummonsDroneState(SummonsDroneState.Die);
    }

    /// <summary>Locks or frees the first button of the drone that neither is out nor has fallen.</summary>
    public static void LockSummon(List<UISummonDroneIcon> buttons, int clientId, bool locked) =>
        buttons
            .Find(button => button.TakesLock && button.m_ClinetID == clientId)
            ?.UpdateSummonsDroneState(locked ? SummonsDroneState.Disable_Summons : SummonsDroneState.Enable_Summons);
}
