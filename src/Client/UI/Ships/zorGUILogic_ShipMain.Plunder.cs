using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The plunder lists below the gathering line: whom to attack and on whom to take revenge.
public sealed partial class zorGUILogic_ShipMain
{
    /// <summary>How long after its drawing the attack list is drawn again.</summary>
    static readonly TimeSpan AttackListLife = TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1);

    Button m_AttackRefreshBtn = null!;
    Label m_AttackRemainTime = null!;
    Node m_AttackScrollView = null!;
    Node m_DefenceScrollView = null!;
    public DateTime m_AttackEnableRefreshTime = DateTime.MinValue;
    public bool m_IsSendAttackRefresh;

    void BindPlunderLists()
    {
        m_AttackRefreshBtn = Find<Button>("Renew_Btn");
        m_AttackRemainTime = Find<Label>("Time_Data");
        m_AttackScrollView = Find("Page_01_Panel");
        m_DefenceScrollView = Find("Page_02_Panel");
    }

    void TakeAttackList(ShipAttackList targets)
    {
        targets.result = [.. targets.result.OrderBy(player => player.user_idx)];
        ms_ShipAttackList = targets;
        m_AttackEnableRefreshTime = ServerDate.Read(targets.attack_time) + AttackListLife;
    }

    void ClearDefenceList() => m_DefenceScrollView.DestroyChildren();

    void SetAttackList() => Pending.Feature("ship plunder lists", silent: true);

    void SetDefenceList() => Pending.Feature("ship plunder lists", silent: true);

    void OnClick_AttackRefresh() => Pending.Feature("ship plunder lists");

    public void TutorialPageEvent_Tab1() => Pending.Feature("ship plunder lists", silent: true);
}
