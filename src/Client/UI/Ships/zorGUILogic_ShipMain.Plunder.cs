using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

// The plunder lists below the gathering line: whom to attack, drawn anew each hour or for minerals, and on whom to
// take revenge.
public sealed partial class zorGUILogic_ShipMain
{
    /// <summary>How long after its drawing the attack list is drawn again.</summary>
    static readonly TimeSpan AttackListLife = TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1);

    static readonly Vector2 ListSpacing = new(0, 10);

    const int SampleLevel = 50;

    Button m_AttackRefreshBtn = null!;
    Label m_AttackRemainTime = null!;
    Node m_AttackScrollView = null!;
    Node m_DefenceScrollView = null!;
    public DateTime m_AttackEnableRefreshTime = DateTime.MinValue;
    public bool m_IsSendAttackRefresh;

    /// <summary>The sample players that the guide shows in place of the real list.</summary>
    public readonly ShipAttackList m_Tutorial_AttackList = new() { result = [] };

    public readonly string m_AttackListItem = "PF_ShipMainAttack_ListItem";
    public readonly string m_DefenceListItem = "PF_ShipMainDefence_ListItem";

    static readonly Refusal[] RenewRefusals = [Refusal.Notice(LACK_CASH, Texts.NotEnoughMinerals)];

    void BindPlunderLists()
    {
        m_AttackRefreshBtn = Find<Button>("Renew_Btn");
        m_AttackRemainTime = Find<Label>("Time_Data");
        m_AttackScrollView = Find("Page_01_Panel");
        m_DefenceScrollView = Find("Page_02_Panel");
        // Each list's panel holds its heading along its top edge: the countdown stands in the plunder targets', the
        // caption in the revenge list's.
        foreach (var inHeading in (Node[])[m_AttackRemainTime.Node, Find("Revenge_Label")])
            inHeading.Parent!.Parent!.GetOrAdd<HeadedPanel>();
    }

    void TakeAttackList(ShipAttackList targets)
    {
        // An answer may leave out an empty list; read unchecked, it would throw, and the error popup's OK would only ask
        // again for the same answer.
        targets.result = [.. (targets.result ?? []).OrderBy(player => player.user_idx)];
        ms_ShipAttackList = targets;
        m_AttackEnableRefreshTime = ServerDate.Read(targets.attack_time) + AttackListLife;
    }

    void ClearDefenceList() => m_DefenceScrollView.DestroyChildren();

    List<ShipAttackList.Result> ShownTargets =>
        (m_HelpTutorial ? m_Tutorial_AttackList : ms_ShipAttackList).result ?? [];

    void SetShipAttackList()
    {
        m_AttackScrollView.DestroyChildren();
        CUIListView.Create(
            m_AttackScrollView,
            zorGUIResManager.Instance.GetUIRes(m_AttackListItem),
            () => ShownTargets.Count,
            OnUpdateItem_ShipAttackList,
            ListSpacing
        );
    }

    void SetShipDefenceList()
    {
        m_DefenceScrollView.DestroyChildren();
        CUIListView.Create(
            m_DefenceScrollView,
            zorGUIResManager.Instance.GetUIRes(m_DefenceListItem),
            () => ms_ShipDefenceList.Count,
            OnUpdateItem_ShipDefenceList,
            ListSpacing
        );
    }

    void OnUpdateItem_ShipAttackList(int index, Node row)
    {
        var item = row.Get<zorGUI_ShipMainAttack_ListItem>()!;
        item.DoShow();
        item.SetData(ShownTargets[index]);
    }

    void OnUpdateItem_ShipDefenceList(int index, Node row)
    {
        var item = row.Get<zorGUI_ShipMainDefence_ListItem>()!;
        item.DoShow();
        item.SetData(ms_ShipDefenceList[index]);
    }

    /// <summary>Counts down to the next drawing, and asks for it once the moment has come.</summary>
    void UpdateAttackCountdown()
    {
        if (m_IsSendAttackRefresh)
            return;
        var now = GetServerNowTime();
        if (m_AttackEnableRefreshTime > now)
        {
            var left = m_AttackEnableRefreshTime - now;
            m_AttackRemainTime.Text =
                left.Hours == 0
                    ? Str(Texts.TimeMinutesSeconds, left.Minutes, left.Seconds)
                    : Str(Texts.TimeMinutesSeconds, 60, 0);
            return;
        }
        m_IsSendAttackRefresh = true;
        Request<ShipAttackList>(
            reply => Http.Send_ShipAttackList(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_ShipAttackList,
            hold: Hold.None,
            readsCodes: true
        );
    }

    void OnClick_AttackRefreshBtn()
    {
        int price = zorTableCommon.Instance.m_ShipAttackListRefreshPrice;
        if (ms_Userinfo.cash < price)
            Shortage.OfMinerals();
        else
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_Refresh,
                Str(Texts.Notice),
                Str(Texts.PlunderListRenewQuestion),
                UserAssetType.Mineral,
                price
            );
    }

    void CallBack_OnPopupClickEvent_Refresh(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        if (m_IsSendAttackRefresh)
        {
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_Refresh,
                Str(Texts.Notice),
                Str(Texts.PlunderListBusy)
            );
            aVisble = true;
            return;
        }
        m_IsSendAttackRefresh = true;
        Request<HttpResponse.ShipAttackRefresh>(
            reply => Http.Send_ShipAttackRefresh(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_ShipAttackList,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    /// <summary>
    /// A failed drawing leaves the list and its moment as they were, and the drawing counts as still on its way: the
    /// countdown rests until the screen opens again rather than ask anew on every frame.
    /// </summary>
    void OnResponseEvent_ShipAttackList(ShipAttackList answer)
    {
        if (zorMainSystem.Refused(answer, answer is ShipAttackRefresh ? RenewRefusals : [Refusal.WrongCharacter]))
            return;
        bool isPaid = answer is ShipAttackRefresh;
        if (isPaid)
        {
            SpendUserAsset(UserAssetType.Mineral, 0, zorTableCommon.Instance.m_ShipAttackListRefreshPrice, true);
            answer = RefilledWith(answer);
        }
        TakeAttackList(answer);
        m_IsSendAttackRefresh = false;
        if (isPaid)
            zorMainSystem.HideLock();
        SetShipAttackList();
    }

    /// <summary>A paid drawing refills the stored list with copies of its rows and takes over its time.</summary>
    static ShipAttackList RefilledWith(ShipAttackList drawn)
    {
        ms_ShipAttackList.attack_time = drawn.attack_time;
        ms_ShipAttackList.result =
        [
            .. (drawn.result ?? []).Select(row => new ShipAttackList.Result
            {
                user_idx = row.user_idx,
                character_type = row.character_type,
                nickname = row.nickname,
                level = row.level,
                item_state = row.item_state,
                item_type_list = row.item_type_list,
            }),
        ];
        return ms_ShipAttackList;
    }

    /// <summary>The guide's page about the list shows the three heroes as sample captains.</summary>
    public void TutorialPageEvent_Tab1()
    {
        m_HelpTutorial = true;
        m_Tutorial_AttackList.result =
        [
            Sample(PCType.Ghost, Texts.GhostName, UserAssetType.Material),
            Sample(PCType.Rory, Texts.RoryName, UserAssetType.DronePiece),
            Sample(PCType.Samurai, Texts.SamuraiName, UserAssetType.Mineral),
        ];
        SetShipAttackList();
    }

    static ShipAttackList.Result Sample(PCType type, int name, UserAssetType goods) =>
        new()
        {
            character_type = (int)type,
            nickname = Str(name),
            item_type_list = [(int)goods],
            level = SampleLevel,
        };
}
