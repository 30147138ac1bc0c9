/*
 * Lists the rewards of one donation step and claims them from the server. The caller passes the
 * step, its state and the day's points to DoShow; SetSetup builds the rows and sets the Accept
 * button by the state, which also decides whether Accept claims or just closes. When a claim
 * succeeds, the handler adds the rewards to the player's assets, shows them, records the step in
 * the shared list of claimed steps and has the donation window redraw itself from that list.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>The rewards of one step of the clan's day of donations, and their claim once the step is reached.</summary>
public sealed class zorGUILogic_ClanDonateRewardPopup : WindowLogic
{
    /// <summary>
    /// Passed between the two windows as an int: the donation window casts to it and DoShow casts
    /// back, so both sides follow a change of order only if they use the names.
    /// </summary>
    public enum RewardState
    {
        None,
        NORMAL,
        ACTIVE,
        CLEAR,
    }

    /// <summary>
    /// MAXIMUM_EQUIPMENT is left out on purpose of this list: the request accepts that code, and
    /// the reply's handler answers it with a way to the equipment screen.
    /// </summary>
    static readonly Refusal[] RewardRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_CLAN_INFO, Texts.ClanNotFound),
        new(ResultCodeType.NONE_CLAN_REGISTER, Texts.NotInAClan),
        new(ResultCodeType.ERROR_DONATE_REWARD_TYPE, Texts.ClanRewardUnknown),
        Refusal.Notice(ResultCodeType.ALREADY_DONATE_REWARD, Texts.RewardAlreadyClaimed),
        Refusal.Notice(ResultCodeType.LACK_CLAN_DONATE_POINT, Texts.ClanRewardNotReached),
        Refusal.Notice(ResultCodeType.MAXIMUM_CASH, Texts.TooManyMinerals),
        Refusal.Notice(ResultCodeType.MAXIMUM_GOLD, Texts.TooMuchGold),
    ];

    readonly string m_RewardListItem = "PF_StarReward_Item";
    readonly List<zorTableClanDonateReward.ClanDonateReward> m_RewardItemList = [];
    Label m_DonatePoint = null!;
    ScrollView m_Panel = null!;
    Grid m_Grid = null!;
    Button m_RewardBtn = null!;
    Label m_RewardStateLabel = null!;
    Node m_Item_BlackBG = null!;
    RewardTip m_Tip = null!;
    RewardState m_RewardState = RewardState.NORMAL;
    /// <summary>
    /// The step's number from 1, as the server is sent it and as the list of claimed steps holds
    /// it.
    /// </summary>
    int m_ClearNum;

    protected override string ViewName => "FrmClanDonateRewardPopup";

    public void DoShow(int clearNum, int rewardState, int donatePoint)
    {
        SetSetup(clearNum, (RewardState)rewardState, donatePoint);
        ShowView();
    }

    void SetSetup(int clearNum, RewardState state, int donatePoint)
    {
        // ShowClaimed switches this on, so a popup opened earlier on a claimed step would
        // otherwise leave its dark cover over the next one.
        m_Item_BlackBG.SetActive(false);
        m_Tip.Hide();
        if (clearNum == 0)
            Log.Error("aClearNum is Error");
        m_ClearNum = clearNum;
        var rewards = zorTableClanDonateReward.Instance;
        // The figure after the slash is the last step's threshold, the goal of the day, whichever
        // step is open. With 150 points and a last step at 600 it reads "150/600".
        m_DonatePoint.Text = $"{donatePoint}/{rewards.GetDonateRewardStepByDivision(ClanRules.RewardSteps)}";
        m_RewardItemList.Clear();
        m_RewardItemList.AddRange(rewards.GetDonateRewardListByDivision(clearNum));
        // The rows of the step shown before are removed first, since the loop only adds.
        m_Grid.Node.DestroyChildren();
        foreach (var reward in m_RewardItemList)
        {
            var row = m_Grid
                .Node.AddCopy(zorGUIResManager.Instance.GetUIRes(m_RewardListItem)!)
                .Get<zorGUI_StarRewardItem>()!;
            row.DoInit();
            row.Node.SetActive(true);
            row.SetClanDonateRewardList(reward);
        }
        m_Panel.ResetPosition();
        m_Grid.Arrange();
        m_RewardState = state;
        // A step not reached yet still gets a working button, because there it closes the popup.
        // Only a claimed step has it disabled.
        switch (state)
        {
            case RewardState.CLEAR:
                ShowClaimed();
                break;
            case RewardState.ACTIVE:
                (m_RewardStateLabel.Text, m_RewardBtn.Enabled) = (Str(Texts.MissionClaim), true);
                break;
            case RewardState.NORMAL:
                (m_RewardStateLabel.Text, m_RewardBtn.Enabled) = (Str(Texts.ChestConfirm), true);
                break;
        }
    }

    /// <summary>
    /// Serves both a step opened after its claim and one claimed just now, so the two look the
    /// same.
    /// </summary>
    void ShowClaimed()
    {
        (m_RewardStateLabel.Text, m_RewardBtn.Enabled) = (Str(Texts.MissionClaimed), false);
        m_Item_BlackBG.SetActive(true);
    }

    /// <summary>The tooltip of a reward row's icon, at the row's place in the list as it has scrolled.</summary>
    public void SetItemItemInfo(UserAssetType type, int id, Vector3 place) =>
        m_Tip.ShowBesideRow(type, id, m_Panel.Node, place, TipFromRow);

    /// <summary>From a row's place to the tooltip's anchor; the view sets the tip itself off its anchor.</summary>
    static readonly Vector2 TipFromRow = new(-41, 228);

    protected override void Bind()
    {
        m_DonatePoint = Find<Label>("DonateNum_Label");
        m_Panel = Find<ScrollView>("List");
        m_Grid = Find<Grid>("Grid");
        // Kept as a field because the state switches it on and off and Return is tied to its node.
        m_RewardBtn = OnClick("Accept_Btn", OnClick_Reward);
        m_RewardStateLabel = Find<Label>("Accept_Label");
        m_Item_BlackBG = Find("Item_BlackBG");
        OnClick("Close_Btn", DoHide);
        m_Tip = new(View);
    }

    /// <summary>Return presses Accept: it claims a reached step, or closes a step not reached yet.</summary>
    protected override void OnUpdate()
    {
        // The check keeps Return from claiming or closing anything while the popup is hidden.
        if (IsShown)
            ContinueOnReturn(m_RewardBtn.Node);
    }

    void OnClick_Reward()
    {
        if (m_RewardState is RewardState.NORMAL or RewardState.CLEAR)
            DoHide();
        else if (m_RewardState == RewardState.ACTIVE)
        {
            // With Hold.LockThrough the handler itself calls HideLock, on each way out. A new
            // early return there must do so too, or the lock stays up.
            Request<HttpResponse.ClanMemberReward>(
                reply => HttpNetwork.Instance.Send_ClanMemberReward(ms_LastSelect_CharacterID, m_ClearNum, reply),
                OnResponseEvent_ClanDonateRewardPopup,
                RewardRefusals,
                hold: Hold.LockThrough,
                accepts: [ResultCodeType.MAXIMUM_EQUIPMENT]
            );
        }
    }

    void OnResponseEvent_ClanDonateRewardPopup(ClanMemberReward answer)
    {
        // Full equipment storage ends the claim here: no reward is added and the step is not
        // recorded as claimed, so it stays active in the donation window. The player is asked
        // whether to go and make room.
        if (answer.Code == ResultCodeType.MAXIMUM_EQUIPMENT)
        {
            Log.Error($"{answer.Command} recv Error: {answer.result_code}");
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_GoEquipMain,
                Str(Texts.Notice),
                Str(Texts.EquipmentStorageFull) + Str(Texts.GoToEquipmentQuestion)
            );
            zorMainSystem.HideLock();
            return;
        }
        // The shared list is emptied and refilled before ShowRewardPopup, whose arguments do not
        // carry the rewards. Leftovers from an earlier reward would otherwise mix with these.
        ms_RewardDataList.Clear();
        foreach (var reward in answer.result ?? [])
        {
            // Brings the player's assets on the client up to what the reply granted, one entry at
            // a time.
            AddUserAsset((UserAssetType)reward.item_type, reward.item_id, reward.amount, true);
            ms_RewardDataList.Add(
                new()
                {
                    item_id = reward.item_id,
                    item_type = reward.item_type,
                    amount = reward.amount,
                }
            );
        }
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.ClanRewardTitle),
            Str(Texts.ClanRewardMessage),
            true
        );
        ShowClaimed();
        // Recorded before the redraw below, which reads this list to mark steps as CLEAR. Redrawn
        // first, the step would still look claimable.
        ms_ClanDonateRewardList.Add(m_ClearNum);
        zorGUISystem.GetWithView<zorGUILogic_ClanDonate>()?.UpdateDonateAchivement();
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// Only OK leads to the equipment screen; any other answer does nothing further here.
    /// </summary>
    static void CallBack_OnPopupClickEvent_GoEquipMain(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            zorMainSystem.GoToEquipment(EquipmentPlayType.Episode);
    }
}
