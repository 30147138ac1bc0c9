using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>A member of a matched clan: position, level, name, the flags still held, and the attack that begins a fight.</summary>
public sealed class zorGUI_ClanPVP_ArenaMatch_ListItem : ViewPart
{
    const int FlagSlots = 5;

    public Node m_Part1 = null!;
    Sprite m_PositionIcon = null!;
    Label m_Positionlb = null!;
    Picture m_CharIcon = null!;
    Label m_Levellb = null!;
    Label m_NickNamelb = null!;
    public readonly Node[] m_FlagBG = new Node[FlagSlots];
    public readonly Node[] m_FlagActive = new Node[FlagSlots];
    Node m_WinObj = null!;
    public Button m_BattleBtn = null!;
    public ClanBattleMatchMembers.Result m_VsMember = new();
    public ClanBattleMatchList.Vs_Clan m_VsClan = new();

    public void SetVsClanMemberInfo(ClanBattleMatchMembers.Result aVsClanMember, ClanBattleMatchList.Vs_Clan aVsClan)
    {
        (m_VsMember, m_VsClan) = (aVsClanMember, aVsClan);
        SetVsClanPvpMemberByDir();
    }

    public void SetVsClanPvpMemberByDir()
    {
        var member = m_VsMember;
        m_Levellb.Text = $"{member.level}";
        m_NickNamelb.Text = $"{member.nickname}";
        SetCharIcon(m_CharIcon, member.character_type);
        SetIconByClanPositionType((ClanPositionType)member.position, m_PositionIcon, m_Positionlb);
        ClanBattleFlags.Show(m_FlagBG, m_FlagActive, member.flag_base, member.flag_now);
        m_WinObj.SetActive(member.win == 1);
    }

    /// <summary>The checks run in order and the first that fails ends the click.</summary>
    public void OnClick_Battle()
    {
        if (!CheckClanBattleMemberByUserIdx(ms_UserIdx))
            zorMainSystem.ShowAlarmPopup(Str(Texts.ClanBattleNoDefence));
        else if (!ClanRules.IsAttackTime(GetServerNowTime()))
            zorMainSystem.ShowAlarmPopup(Str(Texts.ClanBattleClosedNow));
        else if (ms_MyClanPvpInfo.battle_count <= 0)
            zorMainSystem.ShowAlarmPopup(Str(Texts.ClanBattleNoBattlesLeft));
        else if (m_VsMember.win == 1)
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_ClanPvpBattle,
                Str(Texts.Notice),
                Str(Texts.ClanBattleAlreadyBeaten)
            );
        else if (m_VsMember.flag_now <= 0)
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_ClanPvpBattle,
                Str(Texts.Notice),
                Str(Texts.ClanBattleNoFlagsLeft)
            );
        else
            SendReady();
    }

    public void CallBack_OnPopupClickEvent_ClanPvpBattle(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            SendReady();
    }

    void SendReady()
    {
        (ms_ClanPvpMatchMember, ms_ClanPvpMatchInfo) = (m_VsMember, m_VsClan);
        Request<HttpResponse.ClanBattleReady>(
            reply =>
                HttpNetwork.Instance.Send_ClanBattleReady(
                    ms_Userinfo.clan_idx,
                    m_VsMember.user_idx,
                    m_VsClan.clan_idx,
                    reply
                ),
            OnResponseEvent_ClanPvpMatch,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    public void OnResponseEvent_ClanPvpMatch(ClanBattleReady answer)
    {
        // A refusal lifts the lock before it says anything.
        if (answer.result_code != 0)
            zorMainSystem.HideLock();
        if (ClanBattleFlags.OfferReturn(answer, CallBack_OnPopupClickEvent_RefreshClanPvp))
            return;
        if (zorMainSystem.Refused(answer, ReadyRefusals))
            return;
        ms_ClanPvpMatchDrone = answer.result;
        zorMainSystem.HideLock();
        zorMainSystem.SetGameState(GameState.ClanPVPDrone_Ready, showLoading: true);
    }

    static readonly Refusal[] ReadyRefusals =
    [
        .. ClanBattleFlags.AttackRefusals,
        Refusal.Notice(ResultCodeType.IMPOSSIBLE_ATK_TIME, Texts.ClanBattleAttackTimeOver),
    ];

    /// <summary>Either button goes back from the match list, as the back key would once the popup is gone.</summary>
    public void CallBack_OnPopupClickEvent_RefreshClanPvp(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        zorGUISystem.Bound<zorGUILogic_PopupYesNo>()?.DoHide();
        zorMainSystem.Instance.UpdateEscape();
    }

    protected override void Bind()
    {
        m_Part1 = Find("Part1");
        m_PositionIcon = Find<Sprite>("Part1_Clan_Position_Icon");
        m_Positionlb = Find<Label>("Part1_Clan_Position_Label");
        m_CharIcon = Find<Picture>("Part1Char_Img");
        m_Levellb = Find<Label>("Part1ClanMember_Level");
        m_NickNamelb = Find<Label>("Part1ClanName_Label");
        for (var slot = 0; slot < FlagSlots; slot++)
        {
            m_FlagBG[slot] = Find($"Part1Booty_bg{slot + 1}");
            m_FlagActive[slot] = Find($"Part1Booty_Active0{slot + 1}");
        }
        m_WinObj = Find("Part1Win");
        m_BattleBtn = OnClick("Part1ClanBattle_Btn", OnClick_Battle);
    }
}

/// <summary>A member of the own clan with the flags held against each of the two matched clans.</summary>
public sealed class zorGUI_ClanPVP_BattleClanInfo_ListItem : ViewPart
{
    /// <summary>One flag slot.</summary>
    public sealed class Flag
    {
        public Node m_BG = null!;
        public Node m_Active = null!;
    }

    Label m_Levellb = null!;
    Label m_NickNamelb = null!;
    public readonly List<Flag> m_VsLeft = [];
    public readonly List<Flag> m_VsRight = [];

    protected override bool HasCaptions => false;

    /// <summary>Either member may be missing; with both missing the labels keep their text.</summary>
    public void SetMyClanMemberInfo(ClanBattleMembers.Result? aMemberVs01, ClanBattleMembers.Result? aMemberVs02)
    {
        foreach (var flag in m_VsLeft.Concat(m_VsRight))
        {
            flag.m_BG.SetActive(false);
            flag.m_Active.SetActive(false);
        }
        if ((aMemberVs01 ?? aMemberVs02) is not { } shown)
            return;
        m_Levellb.Text = $"{shown.level}";
        m_NickNamelb.Text = $"{shown.nickname}";
        if (aMemberVs01 is { } left)
            ClanBattleFlags.Show(Backgrounds(m_VsLeft), Held(m_VsLeft), left.flag_base, left.flag_now);
        if (aMemberVs02 is { } right)
            ClanBattleFlags.Show(Backgrounds(m_VsRight), Held(m_VsRight), right.flag_base, right.flag_now);
    }

    static Node[] Backgrounds(List<Flag> side) => [.. side.Select(flag => flag.m_BG)];

    static Node[] Held(List<Flag> side) => [.. side.Select(flag => flag.m_Active)];

    protected override void Bind()
    {
        m_Levellb = Find<Label>("ClanMember_Level");
        m_NickNamelb = Find<Label>("MemberName_Label");
        BindSide(m_VsLeft, "Part1");
        BindSide(m_VsRight, "Part2");
    }

    void BindSide(List<Flag> side, string part)
    {
        side.Clear();
        foreach (var (index, background) in FindNumbered($"{part}Booty_bg{{0}}").Index())
            side.Add(new() { m_BG = background, m_Active = Find($"{part}Booty_Active0{index + 1}") });
    }
}

/// <summary>What the clan battle's rows, match list and preparation share: flags, and the refusals of an attack.</summary>
public static class ClanBattleFlags
{
    /// <summary>The backgrounds of the member's slots and the flags still held, each at most as many as there are slots.</summary>
    public static void Show(Node[] backgrounds, Node[] held, int slots, int flags)
    {
        foreach (var node in backgrounds.Concat(held))
            node.SetActive(false);
        foreach (var node in backgrounds.Take(Math.Max(0, slots)))
            node.SetActive(true);
        foreach (var node in held.Take(Math.Max(0, flags)))
            node.SetActive(true);
    }

    /// <summary>The share of the flags that the own clan holds; half when neither has any.</summary>
    public static float Share(int own, int other) => own + other < 1 ? 0.5f : (float)own / (own + other);

    public static readonly Refusal[] AttackRefusals =
    [
        new(ResultCodeType.IMPOSSIBLE_START_BYTOOL, Texts.ModeClosedNow),
        Refusal.Notice(ResultCodeType.ATTACKING_ENEMY, Texts.ClanBattleUnderAttack),
    ];

    /// <summary>A defender that is gone or has no flag left: the player is offered the way back to fresh lists.</summary>
    public static bool OfferReturn(Response answer, zorGUILogic_PopupYesNo.OnPopupClickEvent back)
    {
        if (answer.Code != ResultCodeType.NONE_ENEMY_INFO)
            return false;
        zorMainSystem.HideLock();
        Log.Error($"{answer.Command} recv Error: {answer.result_code}");
        zorMainSystem.ShowYesNoPopup(back, Str(Texts.Notice), Str(Texts.ClanBattleEnemyGone));
        return true;
    }
}
