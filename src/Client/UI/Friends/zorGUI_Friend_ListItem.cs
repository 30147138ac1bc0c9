/*
 * Fills one row of the friend window from a player's record and shows the buttons that suit the
 * current tab. Bind has to run first, since it finds the widgets that everything else writes to.
 * SetData may then be called again with another player or tab: it clears the button state left by
 * the last call, lets ShowButtonsOf choose anew, and stores the player in the fields.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using FriendTabType = Dronefall.Client.zorGUILogic_Friend.FriendTabType;

namespace Dronefall.Client;

/// <summary>One player of the friend window, with the buttons of its tab; it sends their requests and books the answers.</summary>
public sealed partial class zorGUI_Friend_ListItem : ViewPart
{
    /// <summary>
    /// Null until Bind has run, as are the widgets below.
    /// </summary>
    Picture m_CharacterIcon = null!;
    Label m_LevelLabel = null!;
    Label m_Nickname = null!;
    Label m_ClanName = null!;
    Label m_LastTime = null!;
    Button m_DeleteBtn = null!;
    Button m_HonorBtn = null!;
    Button m_RequestBtn = null!;
    Button m_RequestComplete = null!;
    Button m_RequestCancelBtn = null!;
    Button m_AcceptBtn = null!;
    Button m_RefusalBtn = null!;
    /// <summary>
    /// This and the three fields below repeat values of m_Player; SetData writes them all together,
    /// so they must not be changed apart.
    /// </summary>
    public ulong m_UserIdx;
    public int m_CharType;
    public string m_UserNickName = "";
    public int m_UserLevel;

    /// <summary>The record that a new entry of another list copies.</summary>
    Response.FriendRow m_Player = new FriendListRecommend.Result();

    /// <summary>
    /// Looked up at each use and null when the lookup finds no window, so callers must allow for
    /// that.
    /// </summary>
    static zorGUILogic_Friend? Window => zorGUISystem.GetWithView<zorGUILogic_Friend>();

    /// <param name="giftTime">When points were last sent, for a friend; null if never.</param>
    public void SetData(FriendTabType tab, bool isSearch, Response.FriendRow player, string? giftTime)
    {
        foreach (var button in Buttons)
            button.Node.SetActive(false);
        // Must come before ShowButtonsOf, which only ever turns the request button off: without
        // this reset, a row that once showed a friend would keep it disabled for the next player.
        m_HonorBtn.Enabled = m_RequestBtn.Enabled = true;
        ShowButtonsOf(tab, isSearch, player.user_idx);
        if (tab == FriendTabType.NormalFriend)
            m_HonorBtn.Enabled = FriendRules.CanGift(ServerDate.Read(giftTime), GetServerNowTime());
        SetCharIcon(m_CharacterIcon, player.character_type);
        m_Player = player;
        (m_UserIdx, m_CharType, m_UserNickName, m_UserLevel) = (
            player.user_idx,
            player.character_type,
            player.nickname,
            player.level
        );
        m_LevelLabel.Text = $"{player.level}";
        m_Nickname.Text = player.nickname;
        m_ClanName.Text = string.IsNullOrEmpty(player.clan_name) ? Str(Texts.NoClanName) : player.clan_name;
        SetLastLoginTime(player.last_login_time);
    }

    public void SetLastLoginTime(string lastLogin)
    {
        // Days, Hours and Minutes are the parts of the span, not totals: 1 day 5 hours reads as 1
        // day, 3 hours 20 minutes as 3 and 20, and 40 seconds as 0 minutes.
        var span = GetServerNowTime() - ServerDate.Read(lastLogin);
        m_LastTime.Text =
            span.Days >= 1 ? Str(Texts.FriendSeenDaysAgo, span.Days)
            : span.Hours >= 1 ? Str(Texts.FriendSeenHoursAgo, span.Hours, span.Minutes)
            : Str(Texts.FriendSeenMinutesAgo, span.Minutes);
    }

    protected override void Bind()
    {
        m_CharacterIcon = Find<Picture>("ChrImage");
        m_LevelLabel = Find<Label>("Level_label");
        m_Nickname = Find<Label>("Name_label");
        m_ClanName = Find<Label>("ClanName_label");
        m_LastTime = Find<Label>("LastTime_Label");
        // Kept in no field and absent from Buttons, so SetData leaves this button as it is on
        // every tab.
        OnClick("Detail_Btn", OnClick_Detail);
        m_HonorBtn = OnClick("Honor_Btn", OnClick_Honor);
        m_DeleteBtn = OnClick("Delete_Btn", OnClick_Delete);
        m_RequestBtn = OnClick("Request_Btn", OnClick_Request);
        m_RequestComplete = Find<Button>("RequestComplete_Btn");
        m_RequestCancelBtn = OnClick("RequestCancel_Btn", OnClick_RequestCancel);
        m_AcceptBtn = OnClick("Accept_Btn", OnClick_Accept);
        m_RefusalBtn = OnClick("Refusal_Btn", OnClick_Refusal);
    }

    /// <summary>
    /// A button that ShowButtonsOf can show must be listed here too, or it would stay visible when
    /// the row changes tab.
    /// </summary>
    Button[] Buttons =>
        [m_HonorBtn, m_DeleteBtn, m_RequestBtn, m_RequestComplete, m_RequestCancelBtn, m_AcceptBtn, m_RefusalBtn];

    void ShowButtonsOf(FriendTabType tab, bool isSearch, ulong userIdx)
    {
        // The guarded arm has to precede the plain one for the same tab; a searched player with a
        // request pending gets the completed mark in place of the request button.
        Button[] shown = tab switch
        {
            FriendTabType.NormalFriend => [m_HonorBtn, m_DeleteBtn],
            FriendTabType.RecommandFriend when isSearch && GetFriendRequestByUserIdx(userIdx) is not null =>
            [
                m_RequestComplete,
            ],
            FriendTabType.RecommandFriend => [m_RequestBtn],
            FriendTabType.RequestFriend => [m_RequestCancelBtn],
            FriendTabType.ResponseFried => [m_AcceptBtn, m_RefusalBtn],
            _ => [],
        };
        foreach (var button in shown)
            button.Node.SetActive(true);
        // Serves as a mark only, so it is never enabled.
        m_RequestComplete.Enabled = false;
        // A search can also turn up someone who is already a friend: the request button then
        // shows, but disabled.
        if (tab == FriendTabType.RecommandFriend && isSearch && GetFriendNormalByUserIdx(userIdx) is not null)
            m_RequestBtn.Enabled = false;
    }
}
