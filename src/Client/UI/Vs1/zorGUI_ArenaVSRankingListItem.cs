/*
 * Fills one row of a duel ranking, from a server's row or from fixed tutorial values, and opens
 * the profile of the player it shows. Each way of filling runs the same steps: DoInitUI clears the
 * row, Fill writes the texts and stores who the player is, and ShowPlace picks decoration or
 * label. The stored fields are what Player is built from, both when the button asks for the
 * profile and when the answer opens it. Bind has to come first, as the labels are null until then.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>A player's place in a duel ranking, with a way to the player's profile.</summary>
public sealed class zorGUI_ArenaVSRankingListItem : ViewPart
{
    const int TutorialCharacter = 2;
    const int TutorialLevel = 50;
    const int TutorialScore = 1000;

    Picture m_CharIcon = null!;
    Label m_Rank = null!;
    Label m_Levellb = null!;
    Label m_Nicknamelb = null!;
    Label m_ClanName = null!;
    Label m_PvpPoint = null!;
    Button m_UserDetailBtn = null!;
    Sprite m_VSBG = null!;
    Sprite m_VSSideBG = null!;
    List<Node> m_RankDeco = [];
    public int m_CharacterType;
    public int m_Level;
    public string m_NickName = "";
    public ulong m_UserIdx;

    public void DoInitUI()
    {
        // A row filled before may still show the decoration of its former rank, and ShowPlace only
        // ever switches one on.
        m_RankDeco.ForEach(deco => deco.SetActive(false));
        m_Rank.SetShown(false);
    }

    public void SetDataAllRank(Vs1Rank.Result aRow) => SetData(aRow);

    public void SetDataFriendRank(Vs1Rank.Result aRow) => SetData(aRow);

    void SetData(Vs1Rank.Result row)
    {
        DoInitUI();
        Fill(row.vs1_character, row.level, row.nickname ?? "", row.user_idx, row.score, row.clan_name);
        ShowPlace(row.rank);
    }

    public void SetDataAllRank_Tutorial()
    {
        DoInitUI();
        Fill(TutorialCharacter, TutorialLevel, Str(Texts.GhostName), 0, TutorialScore, null);
        ShowPlace(1);
    }

    void Fill(int characterType, int level, string nickname, ulong userIdx, int score, string? clan)
    {
        (m_CharacterType, m_Level, m_NickName, m_UserIdx) = (characterType, level, nickname, userIdx);
        m_Levellb.Text = LevelText.Of(level, LevelSpelling.Capitals);
        m_Nicknamelb.Text = nickname;
        m_ClanName.Text = string.IsNullOrEmpty(clan) ? Str(Texts.NoClanName) : clan;
        // The format groups digits by the current culture and drops decimals: 1000 reads "1,000"
        // in English.
        m_PvpPoint.Text = $"{score:n0}" + Str(Texts.RaidPoints);
        SetCharIcon(m_CharIcon, characterType);
    }

    /// <summary>A place with a decoration shows it in place of the rank label.</summary>
    void ShowPlace(int rank)
    {
        m_Rank.Text = Str(Texts.RaidRank, rank);
        // With three decorations, rank 1 lights index 0 and rank 4 falls back to the label, as
        // does a rank of 0 or less.
        var decorated = rank >= 1 && rank <= m_RankDeco.Count;
        if (decorated)
            m_RankDeco[rank - 1].SetActive(true);
        m_Rank.SetShown(!decorated);
    }

    OtherPlayerProfile.Viewed Player => new(m_UserIdx, m_CharacterType, m_NickName, m_Level);

    public void OnClick_CharInfo() => OtherPlayerProfile.Ask(Player, OnResponseEvent_TargetCustomInfo);

    /// <summary>The profile opens on the battle set, and leads back to the duel.</summary>
    public void OnResponseEvent_TargetCustomInfo(TargetCustomInfo answer) =>
        OtherPlayerProfile.Open(answer, Player, EquipmentPlayType.Battle, GameState.PVPRealVS_Main);

    protected override void Bind()
    {
        m_CharIcon = Find<Picture>("Pvp_UserIcon");
        m_Rank = Find<Label>("PvpRank_Label");
        m_Levellb = Find<Label>("PvpRankLevel_Label");
        m_Nicknamelb = Find<Label>("PvpRankName_Label");
        m_ClanName = Find<Label>("ClanName_label");
        m_PvpPoint = Find<Label>("PvpPointNum_Label");
        m_UserDetailBtn = OnClick("Pvp_DetailBtn", OnClick_CharInfo);
        m_VSBG = Find<Sprite>("Rank_BG");
        m_VSSideBG = Find<Sprite>("Rank_Gradtion");
        // The order matters: ShowPlace takes the decoration at index rank - 1.
        m_RankDeco = FindNumbered("{0}_Deco");
    }
}
