/*
 * Fills one reward cell and answers a tap on its icon. The three Set methods go through Describe,
 * which records the kind of reward and writes the title; the two point rewards reach it by
 * ShowPlain, which adds the amount and the plain icon, while a star reward gets an icon added to
 * its own slot instead. A tap reads the recorded state, type and id to choose a popup, so a Set
 * method has to run before a tap can show anything.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One reward of a chest: of stars, of event points or of clan donations.</summary>
public sealed class zorGUI_StarRewardItem : ViewPart
{
    PopupState m_PopupState;
    UserAssetType m_UserAssetType;
    int m_RewardID;

    public enum PopupState
    {
        None,
        Episode_Star,
        EventChange_Point,
        ClanDonate_Point,
    }

    public void SetEpisodeStarRewardListItem(zorTableStageRewardStar.StageRewardStar reward)
    {
        Describe(PopupState.Episode_Star, reward.m_Reward_type, reward.m_Reward_id, reward.m_Amount);
        Find("Item_Slot_Position")
            .AddRewardIcon(
                reward.m_Reward_type,
                reward.m_Reward_id,
                reward.m_Amount,
                itemState: zorGUI_MaterialItem.ItemState.EpisodeStarReward,
                isGroupIndex: true
            );
    }

    public void SetEventChangeRewardListItem(zorTableEventMissionFeat.EventMissionFeat reward) =>
        ShowPlain(PopupState.EventChange_Point, reward.m_Reward_type, reward.m_Reward_id, reward.m_Amount);

    public void SetClanDonateRewardList(zorTableClanDonateReward.ClanDonateReward reward) =>
        ShowPlain(PopupState.ClanDonate_Point, reward.m_Reward_type, reward.m_Reward_id, reward.m_Amount);

    protected override void Bind() => OnTap("Bonus_Icon", OnClick_ItemIcon);

    void Describe(PopupState state, UserAssetType type, int id, int amount)
    {
        m_PopupState = state;
        // A story row shows no plain icon and keeps no reward of its own for it.
        if (state != PopupState.Episode_Star)
            (m_UserAssetType, m_RewardID) = (type, id);
        Find("Bonus_Slot").SetActive(state != PopupState.Episode_Star);
        SetAssetTypeFormat(Find<Label>("Title_Label"), type, id, amount);
    }

    void ShowPlain(PopupState state, UserAssetType type, int id, int amount)
    {
        Describe(state, type, id, amount);
        Find<Label>("Num_Label").Text = $"{amount}";
        SetIconSpriteName(Find("Bonus_Icon"), type, id, isGroupIndex: true);
        // The mark goes on for a drone piece, whatever its id, and for a material that
        // GetMaterialPieceIcon accepts. Other types switch it off, so a cell filled again does not
        // keep the mark of its former reward.
        Find("Material_Icon")
            .SetActive(
                type == UserAssetType.DronePiece || (type == UserAssetType.Material && GetMaterialPieceIcon(id))
            );
    }

    void OnClick_ItemIcon()
    {
        // While the state is None, as before the first fill, neither branch runs and the tap does
        // nothing. If no view comes back, the ?. drops the call.
        if (m_PopupState == PopupState.ClanDonate_Point)
            zorGUISystem
                .GetWithView<zorGUILogic_ClanDonateRewardPopup>()
                ?.SetItemItemInfo(m_UserAssetType, m_RewardID, Node.LocalPosition);
        else if (m_PopupState is PopupState.Episode_Star or PopupState.EventChange_Point)
            zorGUISystem
                .GetWithView<zorGUILogic_EpisodeStarPopup>()
                ?.SetItemItemInfo(m_UserAssetType, m_RewardID, Node.LocalPosition);
    }
}
