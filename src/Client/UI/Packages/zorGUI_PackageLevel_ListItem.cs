/*
 * Fills one row of a level package from the mission tables and keeps its claim button in step with
 * the account's mission lists. The owner calls SetLevelPackListItem with a mission id, which
 * writes the texts and reward and then derives the row's state. That state comes from the shared
 * lists in zorGlobalData, so SetMissionState has to run again after they change. A click sends a
 * claim, and an accepted answer moves the id from the unrewarded list to the rewarded one and
 * fills the row anew.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>One level of a bought level package: the mission that pays it, its reward, and the button that claims it.</summary>
public sealed class zorGUI_PackageLevel_ListItem : ViewPart
{
    public const string Template = "PF_PackageLevel_ListItem";

    /// <summary>
    /// None is only the value before the first SetMissionState, which picks one of the other four.
    /// </summary>
    public enum MissionState
    {
        None,
        Doing,
        UnRewarded,
        Rewarded,
        NotDoing,
    }

    Node m_Disable = null!;
    Node m_Complete = null!;
    Label m_PackTitle = null!;
    Label m_PackDes = null!;
    Node m_PackItemIcon = null!;
    Node m_MaterialIcon = null!;
    Label m_PackItemName = null!;
    Button m_ReceiveBtn = null!;
    Label m_ReceiveLabel = null!;
    public MissionState m_MissionState;
    public int m_MissionID;
    /// <summary>
    /// Written only while the mission is in progress; in other states it keeps whatever an earlier
    /// call stored.
    /// </summary>
    public int m_MissionValue;

    protected override void Bind()
    {
        m_Disable = Find("DisableBG");
        m_Complete = Find("Mission_Complete");
        m_PackTitle = Find<Label>("Title_Label");
        m_PackDes = Find<Label>("Info_Label");
        m_PackItemIcon = Find("Bonus_Icon");
        m_MaterialIcon = Find("Material_Icon");
        m_PackItemName = Find<Label>("Bonus_Title_Label");
        m_ReceiveBtn = OnClick("Receive_Btn", OnClick_CompletePack);
        m_ReceiveLabel = Find<Label>("Receive_Label");
        Node.SetActive(true);
    }

    public void SetLevelPackListItem(int missionId)
    {
        m_Disable.SetActive(false);
        m_Complete.SetActive(false);
        // ShowReward sets this mark only for items, so without the reset a row refilled with a
        // currency would keep the mark of its last item.
        m_MaterialIcon.SetActive(false);
        m_ReceiveBtn.Enabled = false;
        m_MissionID = missionId;
        // A mission missing from the table leaves the old title and description standing, and the
        // reward and state are still filled in.
        if (zorTableMission.Instance.GetMissionByID(missionId).OrLog("Mission is Null!: ", missionId) is { } mission)
        {
            m_PackTitle.Text = mission.Get_View_name();
            m_PackDes.Text = mission.Get_View_des();
        }
        if (zorTableMissionReward.Instance.GetMissionRewardByID(missionId) is not { } reward)
            Log.Error($"MissionReward is Null! : {missionId}");
        else
            ShowReward(reward);
        SetMissionState();
    }

    void ShowReward(zorTableMissionReward.MissionReward reward)
    {
        var (type, id, amount) = (reward.m_Reward_type, reward.m_Reward_id, reward.m_Reward_value);
        SetIconSpriteName(m_PackItemIcon, type, id, isGroupIndex: true);
        switch (type)
        {
            // Currencies read amount first, as 500 followed by the name, which is looked up with
            // id 0 instead of the reward's id.
            case UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.Battery
            or UserAssetType.SocialPoint
            or UserAssetType.Drone_PvpTicket
            or UserAssetType.Drone_PvpPoint
            or UserAssetType.Cash:
                m_PackItemName.Text = $"{amount} {GetStringAssetName(type, 0)}";
                break;
            case UserAssetType.Material
            or UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.SelectGachaTicket
            or UserAssetType.Equipment
            or UserAssetType.Drone
            or UserAssetType.DronePiece:
                m_PackItemName.Text = string.Format(
                    "{0} {1}" + Str(Texts.AmountSuffix),
                    GetStringAssetName(type, id),
                    amount
                );
                // A drone piece shows the mark whatever its id, a material only where
                // GetMaterialPieceIcon accepts the id.
                m_MaterialIcon.SetActive(
                    type == UserAssetType.DronePiece || type == UserAssetType.Material && GetMaterialPieceIcon(id)
                );
                break;
            default:
                Log.Error($"UserAssetType is None!! : {type}");
                break;
        }
    }

    /// <summary>The server lists a level mission as finished once the account has reached its level.</summary>
    public void SetMissionState()
    {
        // The first list that holds the id decides, so an id in both the rewarded and the doing
        // list counts as rewarded. An id in no list gives NotDoing.
        m_MissionState =
            ms_MissionListCompleteRewarded.Contains(m_MissionID) ? MissionState.Rewarded
            : ms_MissionListCompleteUnrewarded.Contains(m_MissionID) ? MissionState.UnRewarded
            : ms_MissionListDoing.Find(doing => doing.id == m_MissionID) is { } doing ? Doing(doing.value)
            : MissionState.NotDoing;
        var isShown = m_MissionState != MissionState.NotDoing;
        m_Disable.SetActive(!isShown);
        m_Complete.SetActive(m_MissionState == MissionState.Rewarded);
        m_ReceiveBtn.Node.SetActive(isShown);
        // A mission in progress shows the button with the claim caption, but disabled.
        m_ReceiveBtn.Enabled = m_MissionState is MissionState.UnRewarded or MissionState.Rewarded;
        if (isShown)
            m_ReceiveLabel.Text = Str(
                m_MissionState == MissionState.Rewarded ? Texts.MissionClaimed : Texts.MissionClaim
            );
    }

    /// <summary>
    /// Stores the progress on the way, so that the state can be chosen in a single expression.
    /// </summary>
    MissionState Doing(int value)
    {
        m_MissionValue = value;
        return MissionState.Doing;
    }

    void OnClick_CompletePack() =>
        MissionClaim.Send(ms_LastSelect_CharacterID, m_MissionID, OnResponseEvent_PackageLevel);

    void OnResponseEvent_PackageLevel(MissionComplete answer)
    {
        // A refusal leaves before the lists are touched, so the mission stays unrewarded here.
        if (zorMainSystem.Refused(answer, MissionClaim.EventRefusals))
            return;
        // Both lists must change before the row is refilled below, since the refill reads the new
        // state from them.
        ms_MissionListCompleteUnrewarded.Remove(m_MissionID);
        ms_MissionListCompleteRewarded.Add(m_MissionID);
        MissionClaim.CreditAndShow(answer);
        SetLevelPackListItem(m_MissionID);
        zorMainSystem.HideLock();
    }
}
