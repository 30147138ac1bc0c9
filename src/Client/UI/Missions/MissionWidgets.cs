using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The count, bar and percentage of a mission.</summary>
public sealed class MissionGauge(Node view)
{
    readonly Label m_ProgressCountLabel = view.Require<Label>("Progress_Label");
    readonly Slider m_ProgressBar = view.Require<Slider>("Progress Bar");
    readonly Label m_ProgressPer = view.Require<Label>("ProgressPer_Label");

    public void Show(zorTableMission.Mission mission, MissionState state)
    {
        var goal = mission.m_Mission_value;
        switch (state)
        {
            case MissionState.MissionRewarded:
                (m_ProgressCountLabel.Text, m_ProgressBar.Value, m_ProgressPer.Text) = ("", 1, "100");
                break;
            case MissionState.MissionNotDoing:
                (m_ProgressCountLabel.Text, m_ProgressBar.Value, m_ProgressPer.Text) = ($"0 / {goal}", 0, "0");
                break;
            case MissionState.MissionUnrewarded or MissionState.MissionDoing:
                var count = state == MissionState.MissionDoing ? GetMissionInfo(mission.m_Id)?.value ?? 0 : goal;
                m_ProgressCountLabel.Text = $"{count} / {goal}";
                // A mission without a goal count is reached as soon as it is reached: full, not a division by zero.
                var reached = state == MissionState.MissionUnrewarded || goal == 0;
                m_ProgressBar.Value = reached ? 1 : (float)count / goal;
                m_ProgressPer.Text = reached ? "100" : $"{100L * count / goal}";
                break;
            default:
                Log.Error($"aMissionState Type is Error!    >> {state}");
                break;
        }
    }
}

/// <summary>The icon and amount of a mission's reward. A list row writes the amount as <see cref="RowAmount"/> does.</summary>
public sealed class MissionPrize(
    Node icon,
    Node pieceMark,
    Label amount,
    Func<zorTableMissionReward.MissionReward, string?>? amountText = null
)
{
    public UserAssetType Type { get; private set; }
    public int Id { get; private set; }

    public static bool IsItem(UserAssetType type) =>
        type is UserAssetType.Material or UserAssetType.Equipment or UserAssetType.Drone or UserAssetType.DronePiece
        || AssetRules.IsDrawTicket(type);

    /// <summary>Shows the mission's first reward and gives its row.</summary>
    public zorTableMissionReward.MissionReward? Show(int missionId)
    {
        var reward = zorTableMissionReward.Instance.GetMissionRewardByID(missionId);
        pieceMark.SetActive(false);
        return reward.OrLog("MissionReward is Null! : ", missionId) is { } row ? Show(row) : null;
    }

    /// <summary>
    /// Shows a reward over the one shown before: the piece mark changes only for a kind that has pieces, and without a
    /// row nothing changes.
    /// </summary>
    public zorTableMissionReward.MissionReward? ShowOver(int missionId) =>
        zorTableMissionReward.Instance.GetMissionRewardByID(missionId) is { } row ? Show(row) : null;

    zorTableMissionReward.MissionReward Show(zorTableMissionReward.MissionReward row)
    {
        (Type, Id) = (row.m_Reward_type, row.m_Reward_id);
        if ((amountText ?? RowAmount)(row) is not { } text)
        {
            // A kind of reward the row has no words for leaves the amount and icon of the mission shown before.
            Log.Error($"UserAssetType is None!! : {Type}");
            return row;
        }
        SetIconSpriteName(icon, Type, Id, isGroupIndex: true);
        if (Type is UserAssetType.DronePiece or UserAssetType.Material)
            pieceMark.SetActive(Type == UserAssetType.DronePiece || GetMaterialPieceIcon(Id));
        amount.Text = text;
        return row;
    }

    static string? RowAmount(zorTableMissionReward.MissionReward row) =>
        IsItem(row.m_Reward_type) ? ItemAmount(row.m_Reward_value) : $"{row.m_Reward_value:n0}";

    /// <summary>The mission window's own rows write an item's count in plain digits, a currency's grouped.</summary>
    public static string? PlainItemAmount(zorTableMissionReward.MissionReward row) =>
        IsItem(row.m_Reward_type) ? $"{row.m_Reward_value}{Str(Texts.AmountSuffix)}"
        : IsCurrency(row.m_Reward_type) ? $"{row.m_Reward_value:n0}"
        : null;

    static bool IsCurrency(UserAssetType type) =>
        type
            is UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.Battery
                or UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpTicket
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.ResearchPoint
                or UserAssetType.Single_PvpTicket
                or UserAssetType.Single_PvpPoint
                or UserAssetType.Cash;
}

/// <summary>Names and describes a reward until the player taps anywhere.</summary>
public sealed class MissionTooltip
{
    readonly Node m_ItemInfoPopup;
    readonly Label m_ItemName;
    readonly Label m_ItemDesc;
    readonly Node m_ItemCol;

    public MissionTooltip(Node view)
    {
        m_ItemInfoPopup = view.Require("ItemInfo");
        m_ItemName = view.Require<Label>("ItemName_Label");
        m_ItemDesc = view.Require<Label>("ItemInfo_Label");
        m_ItemCol = view.Require("RewardCol");
        m_ItemCol.OnClick(OnClick_ItemCol);
    }

    public void Show(UserAssetType type, int id, Vector2 place)
    {
        m_ItemName.Text = m_ItemDesc.Text = "";
        GetRewardInfoString(type, id, m_ItemName, m_ItemDesc);
        m_ItemInfoPopup.LocalPosition = new(place, 0);
        m_ItemInfoPopup.SetActive(true);
        m_ItemCol.SetActive(true);
    }

    public void OnClick_ItemCol()
    {
        m_ItemInfoPopup.SetActive(false);
        m_ItemCol.SetActive(false);
    }
}

/// <summary>The way from a mission to where it is played.</summary>
public static class MissionShortcut
{
    /// <summary>Null for a mission without a shortcut.</summary>
    public static zorTableQuickLink.QuickLink? Of(zorTableMission.Mission mission) =>
        mission.m_Quick_link == 0
            ? null
            : zorTableQuickLink
                .Instance.GetQuickLinkByIndex(mission.m_Quick_link)
                .OrLog("QuickLinkTable is Null! : ", mission.m_Quick_link);

    /// <summary>Names the stage that must be cleared first. Null if the way is open.</summary>
    public static string? LockOf(zorTableQuickLink.QuickLink? link)
    {
        if (link is null)
            return null;
        zorTableStage.Instance.GetStageLimitByDungeon(
            (OpenContentsType)link.m_Type,
            out var opener,
            out var act,
            out var stage
        );
        return opener != 0 && GetEpisode(opener) is null ? $"{act}-{stage} {Str(Texts.ToUnlock)}" : null;
    }

    public static void ShowLock(zorTableQuickLink.QuickLink? link, Node cover, Label stage)
    {
        var reason = LockOf(link);
        cover.SetActive(reason is not null);
        // A hidden lock keeps the words it had.
        if (reason is not null)
            stage.Text = reason;
    }

    /// <summary>For a popup over the lobby whose shortcut was followed: frees the lobby and lifts the lock.</summary>
    public static void LeavePopup()
    {
        if (zorMainSystem.CurrentState == GameState.Lobby)
            ContinueLobbyAt(zorGUILogic_Lobby.LobbyShowPopupState.Finish);
        else
            zorMainSystem.HideLock();
        OnCheckNew_MissionFinish();
    }

    /// <summary>
    /// Goes on with the lobby's chain of popups, if the lobby is up. The chain opens the lobby's popups and offers; run
    /// while another screen is up, as when a screen change hides the window that hands it on, it would open them over
    /// that screen.
    /// </summary>
    public static void ContinueLobbyAt(zorGUILogic_Lobby.LobbyShowPopupState step)
    {
        if (zorMainSystem.CurrentState == GameState.Lobby)
            zorGUISystem.GetWithView<zorGUILogic_Lobby>()?.SetLobbyPopupState(step);
    }
}
