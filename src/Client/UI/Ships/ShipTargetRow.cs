using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>
/// A player of a plunder list: who, what their ships carry, their profile, and the way into a battle with them, which
/// reads their fleet and then each ship's drones before the preparation opens.
/// </summary>
public abstract class ShipTargetRow : ViewPart
{
    /// <summary>The icons by the asset types that a list names; other types have none.</summary>
    static readonly Dictionary<UserAssetType, int> IconNumbers = new()
    {
        [UserAssetType.Mineral] = 1,
        [UserAssetType.Gold] = 2,
        [UserAssetType.Battery] = 3,
        [UserAssetType.DronePiece] = 4,
        [UserAssetType.Material] = 5,
    };

    /// <summary>The refusals of a revenge's readying, which also answer the drones of either battle.</summary>
    protected static readonly Refusal[] RevengeRefusals =
    [
        new(EMPTY_USER_INDEFENCELIST, Texts.NoSuchPlunderer),
        new(ALREADY_SHIPREVENGE, Texts.RevengeAlreadyTaken),
        new(EMPTY_SHIPITEM, Texts.NothingLeftToTake),
    ];

    Picture m_UserIcon = null!;
    Label m_Level = null!;
    Label m_Nickname = null!;
    Grid m_ItemGrid = null!;
    readonly List<Sprite> m_GathringItemIconList = [];
    Label m_AttackGatheringEmptyLabel = null!;
    protected Button m_Attack = null!;
    public ShipEnemyInfoData m_EnemyInfo = new();
    public int m_SendEnemyDroneIndex;

    /// <summary>The name of the button that starts the battle.</summary>
    protected abstract string BattleButton { get; }

    protected abstract ShipPlayReadyType ReadyType { get; }

    /// <summary>The refusals of the ready request that have words of their own.</summary>
    protected abstract Refusal[] ReadyRefusals { get; }

    /// <summary>A revenge lifts the lock after every answer; a plunder keeps it up until the preparation opens.</summary>
    protected abstract bool LiftsLockBetweenAnswers { get; }

    /// <summary>Asks for the target's fleet and its clan name; null when refused.</summary>
    protected abstract Routine<Fleet?> AskFleet(ulong target, int targetType);

    /// <summary>What the attack and the defence answers tell alike, each in its own order.</summary>
    protected sealed record Fleet(string ClanName, IEnumerable<ShipAttackReady.Result> Ships);

    public void DoShow() => DoInit();

    /// <summary>A row may come without its list of loads, which reads as none: unchecked, drawing the row would throw.</summary>
    protected void Show(Response.PlayerRow player, List<int> goods)
    {
        m_EnemyInfo = new()
        {
            m_EnemyIdx = player.user_idx,
            m_CharacterType = (PCType)player.character_type,
            m_Nickname = player.nickname,
            m_Level = player.level,
        };
        m_Level.Text = LevelText.Of(player.level);
        m_Nickname.Text = player.nickname;
        SetCharIcon(m_UserIcon, player.character_type);
        m_AttackGatheringEmptyLabel.SetShown(false);
        m_ItemGrid.Node.SetActive(false);
        m_GathringItemIconList.ForEach(icon => icon.SetShown(false));
        if (goods.Count == 0)
        {
            m_AttackGatheringEmptyLabel.SetShown(true);
            return;
        }
        m_ItemGrid.Node.SetActive(true);
        foreach (var type in goods.Distinct())
            if (IconNumbers.TryGetValue((UserAssetType)type, out var number))
                m_GathringItemIconList[number - 1].SetShown(true);
        m_ItemGrid.Arrange();
    }

    void OnClick_Detail() =>
        OtherPlayerProfile.Ask(
            Viewed,
            answer => OtherPlayerProfile.Open(answer, Viewed, EquipmentPlayType.Episode, GameState.Friend)
        );

    OtherPlayerProfile.Viewed Viewed =>
        new(m_EnemyInfo.m_EnemyIdx, (int)m_EnemyInfo.m_CharacterType, m_EnemyInfo.m_Nickname, m_EnemyInfo.m_Level);

    void OnClick_Attack()
    {
        ms_CurShipEnemyData = m_EnemyInfo;
        ms_ShipPlayReadyType = ReadyType;
        zorMainSystem.RunLocked(Prepare(), Hold.LockThrough);
    }

    /// <summary>Asks for the target's fleet, then for the drones of each of its ships, and opens the preparation.</summary>
    async Routine Prepare()
    {
        if (await AskFleet(m_EnemyInfo.m_EnemyIdx, (int)m_EnemyInfo.m_CharacterType) is not { } fleet)
            return;
        TakeFleet(fleet);
        for (m_SendEnemyDroneIndex = 0; ; m_SendEnemyDroneIndex++)
        {
            LiftLockIfDue();
            if (m_SendEnemyDroneIndex >= m_EnemyInfo.m_ShipInfoList.Count)
                break;
            var ship = m_EnemyInfo.m_ShipInfoList[m_SendEnemyDroneIndex];
            var drones = await zorMainSystem.Ask<ShipEnemyDrone>(
                reply =>
                    HttpNetwork.Instance.Send_ShipEnemyDrone(
                        m_EnemyInfo.m_EnemyIdx,
                        (int)m_EnemyInfo.m_CharacterType,
                        ship.m_DroneIDList,
                        reply
                    ),
                RevengeRefusals
            );
            if (drones is null)
                return;
            // A ship without drones may come without its list; kept as null, the battle's entry would throw on it.
            ship.m_DroneInfoList = drones.result ?? [];
        }
        zorMainSystem.HideLock();
        zorMainSystem.SetGameState(GameState.Navy_Ready, showLoading: true);
    }

    void TakeFleet(Fleet answer)
    {
        m_EnemyInfo.m_ShipInfoList.Clear();
        foreach (var ship in answer.Ships)
            m_EnemyInfo.m_ShipInfoList.Add(
                new()
                {
                    m_ShipID = ship.ship_id,
                    m_Level = ship.level,
                    // A ship without passives may come without its list; kept as null, the battle's entry would throw.
                    m_SkillIDList = ship.skill_list ?? [],
                    m_DroneIDList = ship.drone_list,
                    m_PositionSlot = ship.position_slot,
                }
            );
        m_EnemyInfo.m_ClanName = answer.ClanName;
    }

    void LiftLockIfDue()
    {
        if (LiftsLockBetweenAnswers)
            zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        m_UserIcon = Find<Picture>("ChrImage");
        OnClick("DetailBtn", OnClick_Detail);
        m_Level = Find<Label>("Level_label");
        m_Nickname = Find<Label>("Name_label");
        m_ItemGrid = Find<Grid>("Plunder_Icon");
        m_GathringItemIconList.Clear();
        m_GathringItemIconList.AddRange(FindNumbered("Item_Icon0{0}").Select(node => Find<Sprite>(node.Name)));
        m_AttackGatheringEmptyLabel = Find<Label>("ItemEmptyLabel");
        m_Attack = OnClick(BattleButton, OnClick_Attack);
    }
}

/// <summary>A player whose gathering ships can be plundered.</summary>
public sealed class zorGUI_ShipMainAttack_ListItem : ShipTargetRow
{
    protected override string BattleButton => "PlunderBtn";

    protected override ShipPlayReadyType ReadyType => ShipPlayReadyType.Attack;

    protected override Refusal[] ReadyRefusals =>
        [
            new(EMPTY_USER_INATTACKLIST, Texts.TargetLeftTheList),
            new(ALREADY_SHIPATTACK, Texts.TargetAlreadyPlundered),
            new(REARRANGE_STATE_SHIP, Texts.FleetStillRefitting),
        ];

    protected override bool LiftsLockBetweenAnswers => false;

    public void SetData(HttpResponse.ShipAttackList.Result target)
    {
        Show(target, target.item_type_list ?? []);
        if ((ShipItemState)target.item_state is ShipItemState.None)
            m_Attack.Enabled = true;
        else if ((ShipItemState)target.item_state is ShipItemState.Acquired or ShipItemState.Deprived)
            m_Attack.Enabled = false;
    }

    protected override async Routine<Fleet?> AskFleet(ulong target, int targetType) =>
        await zorMainSystem.Ask<ShipAttackReady>(
            reply => HttpNetwork.Instance.Send_ShipAttackReady(ms_LastSelect_CharacterID, target, targetType, reply),
            ReadyRefusals
        )
            is { } ready
            ? new(ready.clan_name, ready.result ?? [])
            : null;
}

/// <summary>A player who plundered this one, on whom revenge may be taken.</summary>
public sealed class zorGUI_ShipMainDefence_ListItem : ShipTargetRow
{
    const int RevengeOpen = 0,
        RevengeTaken = 1;

    protected override string BattleButton => "RevengeBtn";

    protected override ShipPlayReadyType ReadyType => ShipPlayReadyType.Defence;

    protected override Refusal[] ReadyRefusals => RevengeRefusals;

    protected override bool LiftsLockBetweenAnswers => true;

    public void SetData(HttpResponse.ShipDefenceList.Result plunderer)
    {
        Show(plunderer, plunderer.item_type_list ?? []);
        if (plunderer.state == RevengeOpen)
            m_Attack.Enabled = true;
        else if (plunderer.state == RevengeTaken)
            m_Attack.Enabled = false;
    }

    protected override async Routine<Fleet?> AskFleet(ulong target, int targetType) =>
        await zorMainSystem.Ask<ShipDefenceReady>(
            reply => HttpNetwork.Instance.Send_ShipDefenceReady(ms_LastSelect_CharacterID, target, targetType, reply),
            ReadyRefusals
        )
            is { } ready
            ? new(ready.clan_name, ready.result ?? [])
            : null;
}
