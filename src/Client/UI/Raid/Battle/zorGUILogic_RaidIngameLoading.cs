using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Covers the game while the raid's members load the battle map together: a place for each member with its loading bar,
/// and the quick chat. It stays up across the change of scene until the raid HUD is shown.
/// </summary>
[Screen(GameState.RaidReal_LoadingGame, ScreenStep.ShowThenHideOthers)]
public sealed class zorGUILogic_RaidIngameLoading : WindowLogic, IScreenWindow
{
    /// <summary>One member's place. The first is always the player's own.</summary>
    public sealed class UserInfo(Node view, int number)
    {
        public readonly Node m_ActiveBG = view.Require($"User{number}");
        public readonly Node m_Empty = view.Require($"User{number}_None");
        public readonly Picture m_UserTex = view.Require<Picture>($"User{number}_Chr");
        public readonly Label m_Level = view.Require<Label>($"User{number}_Level");
        public readonly Label m_Nickname = view.Require<Label>($"User{number}_Name");
        public readonly Slider m_LoadingBar = view.Require<Slider>($"User{number}_ProgressBar");
        public readonly RaidChatBubble m_Bubble = new(
            view.Require($"User{number}"),
            "",
            zorTableCommon.Instance.GetRaidFixedTextDataLoadingByIndex
        );

        /// <summary>0 for an empty place.</summary>
        public ulong m_UserIDX;

        public Label m_LoadingLabel => m_LoadingBar.Node.Require<Label>("Progress_Number");

        public void Clear()
        {
            m_UserIDX = 0;
            m_ActiveBG.SetActive(false);
            m_Empty.SetActive(true);
            m_UserTex.SetShown(false);
        }

        public void Fill(ulong userIdx, int characterType, int? level, string nickname)
        {
            m_UserIDX = userIdx;
            m_ActiveBG.SetActive(true);
            m_Empty.SetActive(false);
            SetCharIcon(m_UserTex, characterType);
            m_UserTex.SetShown(true);
            if (level is { } known)
                m_Level.Text = LevelText.Of(known);
            m_Nickname.Text = nickname;
            m_LoadingBar.Value = 0;
            m_LoadingLabel.Text = "0%";
        }

        public void SetProgress(float value)
        {
            m_LoadingBar.Value = value;
            m_LoadingLabel.Text = $"{(int)MathF.Floor(value * 100)} %";
        }
    }

    public readonly List<UserInfo> m_UserInfoList = [];

    Picture m_LoadingBG = null!;
    RaidQuickChatPanels m_Chat = null!;

    protected override string ViewName => "FrmRaidIngameLoadingPopup";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    public void DoBuild()
    {
        if (!IsBound)
            return;
        m_UserInfoList.ForEach(slot => slot.Clear());
        m_UserInfoList[0]
            .Fill(
                ms_UserIdx,
                ms_LastSelect_CharacterID,
                GetCharacterByType(ms_LastSelect_CharacterID)?.level,
                ms_Nickname
            );
        FillOtherMembers();
        if (zorTableCommon.Instance.GetRaidTexData(ms_PlayStageIndex)?.GetLoadingTexture() is { } picture)
            m_LoadingBG.Texture = picture;
        m_Chat.Load(zorTableCommon.Instance.m_RaidFixedTextDataLoadingList);
    }

    /// <summary>The reports are whole percents, given as fractions; they are not clamped.</summary>
    public void UpdateUserProgress(ulong userIdx, float progress)
    {
        if (IsBound)
            SlotOf(userIdx)?.SetProgress(progress);
    }

    public void ShowChatBG(RaidChattingData line)
    {
        if (IsBound)
            SlotOf(line.m_UserIdx)?.m_Bubble.Show(line);
    }

    public void SetActiveFixedText(bool shown)
    {
        if (IsBound)
            m_Chat.SetActiveFixedText(shown);
    }

    public void SetActiveEmoticon(bool shown)
    {
        if (IsBound)
            m_Chat.SetActiveEmoticon(shown);
    }

    /// <summary>
    /// The view is read again after a scene change has cleared it, as it is before a second raid: the places of the
    /// view that went would otherwise stay first in the list, the own player and the members would be written to them,
    /// and every place on screen would read "No member".
    /// </summary>
    protected override void Bind()
    {
        m_UserInfoList.Clear();
        foreach (var number in Enumerable.Range(1, FindNumbered("User{0}_None").Count))
            m_UserInfoList.Add(new UserInfo(View, number));
        m_LoadingBG = Find<Picture>("Background");
        m_Chat = new RaidQuickChatPanels(View);
    }

    protected override void OnLateUpdate()
    {
        if (IsBound)
            m_UserInfoList.ForEach(slot => slot.m_Bubble.UpdateChat());
    }

    /// <summary>The other members in room order, from the second place on. A member with no record keeps its place empty.</summary>
    void FillOtherMembers()
    {
        var position = 1;
        foreach (var member in ms_RaidUserInfoList)
        {
            if (position >= m_UserInfoList.Count)
                break;
            if (member is null)
                Log.Error($"RaidUserInfo is Null    >>      {position}");
            else
                m_UserInfoList[position]
                    .Fill(member.user_idx, member.character_type, member.level, member.nickname ?? "");
            position++;
        }
    }

    /// <summary>The first place that holds the user; a report for user 0 lands on an empty place, whose card is hidden.</summary>
    UserInfo? SlotOf(ulong userIdx) => m_UserInfoList.Find(slot => slot.m_UserIDX == userIdx);
}
