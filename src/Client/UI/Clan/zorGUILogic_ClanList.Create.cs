/*
 * Runs the tab where a player founds a clan. BindCreateTab finds the controls and has to come
 * before InitClanCreateTab, which resets the form. Clicks and the mark editor then change the
 * level limit, way of joining and mark held in fields, while the name and notice stay in their
 * inputs. OnClick_Create shows the first problem CreateProblem finds or sends the request, and the
 * reply's handler records the new clan and its price on the client.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The founding tab: name, notice, mark, level limit and way of joining, checked here before the server sees them.
public sealed partial class zorGUILogic_ClanList
{
    public const int MAX_LENGTH_CLANNOTICE = ClanRules.MaxNoticeLength;
    public const int MAX_LENGTH_CLANNAME = ClanRules.MaxNameLength;

    /// <summary>
    /// Partly the same rules as in CreateProblem, such as the lengths, now judged by the server. A
    /// name already taken, the wait after leaving a clan and a lack of gold are not checked by
    /// CreateProblem, so the player hears of them through this table.
    /// </summary>
    static readonly Refusal[] CreateRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(ResultCodeType.CLAN_NAME_LENGTH, Texts.ClanNameLength),
        Refusal.Notice(ResultCodeType.ERROR_CLAN_NAME, Texts.ClanWordsRefused),
        Refusal.Notice(ResultCodeType.CLAN_NOTICE_LENGTH, Texts.ClanNoticeLength),
        Refusal.Notice(ResultCodeType.ERROR_CLAN_NOTICE, Texts.ClanWordsRefused),
        Refusal.Notice(ResultCodeType.ERROR_CLAN_REGISTER_LEVEL, Texts.ClanLevelLimitWrong),
        new(ResultCodeType.ERROR_CLAN_REGISTER_CONDIOTION, Texts.ClanJoinTypeWrong),
        new(ResultCodeType.ERROR_CLAN_SKIN_ID, Texts.ClanSkinWrong),
        new(ResultCodeType.ERROR_CLAN_SYMBOL_ID, Texts.ClanSymbolWrong),
        Refusal.Notice(ResultCodeType.OVERLAP_CLAN_NAME, Texts.ClanNameTaken),
        Refusal.Notice(ResultCodeType.LIMIT_CLAN_TIME, Texts.ClanRejoinWait),
        Refusal.Notice(ResultCodeType.LACK_GOLD, Texts.LackOfGold),
    ];

    Sprite m_ClanMarkSkin = null!;
    Sprite m_ClanMarkSymbol = null!;
    Label m_ClanMarkDefault = null!;
    TextInput m_ClanName = null!;
    TextInput m_ClanNotice = null!;
    Label m_LevelLimit = null!;
    Label m_CreatePrice = null!;
    Toggle m_JoinOn = null!;
    Toggle m_JoinOff = null!;
    LevelLimitArrows m_Arrows = null!;

    int m_LvLimit = 1;
    /// <summary>
    /// Set to 1 by the Join_On toggle and 2 by Join_Off. In the join popup a clan's join_type of 1
    /// lets the player in at once, and 2 files an application.
    /// </summary>
    int m_JoinType = 1;
    /// <summary>
    /// Read when the tab is reset and used as the ceiling of the level limit; null allows a limit
    /// of 1 only.
    /// </summary>
    CharacterList.Result? m_Charinfo;
    /// <summary>
    /// A 0 in either id means that no mark is chosen. InitClanCreateTab sets both to 0, so these
    /// starting values last only until the first reset.
    /// </summary>
    int m_ClanSkinID = 1;
    int m_ClanSymbolID = 101;

    public void InitClanCreateTab()
    {
        m_ClanName.Value = m_ClanNotice.Value = "";
        m_ClanMarkDefault.Node.SetActive(true);
        m_ClanMarkSkin.Node.SetActive(false);
        m_ClanMarkSymbol.Node.SetActive(false);
        m_LvLimit = 1;
        m_Charinfo = GetCharacterByType(ms_LastSelect_CharacterID);
        ShowLevelLimit();
        // The field and the toggles are set together: the field otherwise changes only through the
        // toggles' click handlers, and the two could drift apart.
        m_JoinType = 1;
        (m_JoinOn.IsOn, m_JoinOff.IsOn) = (true, false);
        (m_ClanSkinID, m_ClanSymbolID) = (0, 0);
        m_CreatePrice.Text = $"{zorTableCommon.Instance.m_ClanCreatePrice}";
    }

    /// <summary>The mark editor hands back the chosen skin and symbol.</summary>
    public void GetClanMarkSelect(int skinId, int symbolId)
    {
        (m_ClanSkinID, m_ClanSymbolID) = (skinId, symbolId);
        var marks = zorTableClanMark.Instance;
        if (marks.GetClanMarkInfoByMarkID(skinId) is null)
            Log.Error($"ClanSkin is Null! : {skinId}");
        if (marks.GetClanMarkInfoByMarkID(symbolId) is null)
            Log.Error($"CalnSymbol is Null! : {symbolId}");
        ClanDisplay.SetMark(m_ClanMarkSkin, m_ClanMarkSymbol, skinId, symbolId);
        // The reset hides both sprites and shows the hint in their place, so a chosen mark has to
        // turn all three round.
        m_ClanMarkSkin.Node.SetActive(true);
        m_ClanMarkSymbol.Node.SetActive(true);
        m_ClanMarkDefault.Node.SetActive(false);
    }

    void BindCreateTab()
    {
        m_ClanMarkSkin = Find<Sprite>("Mark_Skin");
        m_ClanMarkSymbol = Find<Sprite>("Mark_Symbol");
        m_ClanMarkDefault = Find<Label>("MarkTip_Label");
        OnClick("MarkChange_Btn", OnClick_MarkChange);
        m_ClanName = Find<TextInput>("ClanName_Input");
        m_ClanNotice = Find<TextInput>("ClanNotice_Input");
        m_LevelLimit = Find<Label>("Lev_Limit_Label");
        m_CreatePrice = Find<Label>("CreatePrice_Label");
        // The arrows report a direction to OnClick_LevLimit, which alone decides whether the limit
        // moves.
        m_Arrows = new(OnClick_LevLimit);
        m_Arrows.Bind(Find("Prev_Btn"), Find("Next_Btn"));
        m_JoinOn = Find<Toggle>("Join_On_Btn");
        m_JoinOff = Find<Toggle>("Join_Off_Btn");
        m_JoinOn.Node.OnClick(() => m_JoinType = 1);
        m_JoinOff.Node.OnClick(() => m_JoinType = 2);
        OnClick("Create_Btn", OnClick_Create);
    }

    void OnClick_MarkChange() => zorMainSystem.ShowClanMarkManage(m_ClanSkinID, m_ClanSymbolID, 0, 0);

    /// <summary>One step within 1 and the selected character's level.</summary>
    void OnClick_LevLimit(int direction)
    {
        // For a character of level 5 the limit runs from 1 to 5: the back arrow does nothing at 1,
        // nor the forward arrow at 5. Without a character the highest is 1 and neither arrow moves
        // it. The bounds hold for a direction of -1 or 1, as the check looks just one step ahead.
        var highest = m_Charinfo?.level ?? 1;
        if (direction < 0 ? m_LvLimit < 2 : m_LvLimit >= highest)
            return;
        m_LvLimit += direction;
        ShowLevelLimit();
    }

    void ShowLevelLimit()
    {
        m_LevelLimit.Text = ClanDisplay.LevelLimit(m_LvLimit);
        m_LevelLimit.Color = GetLabelColorByColorType(m_LvLimit < 2 ? ColorType.Default : ColorType.Active);
    }

    void OnClick_Create()
    {
        // Checked before the request, so a form with a known problem costs no round trip and the
        // inputs keep their text.
        if (CreateProblem(m_ClanName.Value, m_ClanNotice.Value) is { } problem)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(problem));
            return;
        }
        // The lambda reads the inputs and fields when it runs, not when it is made. The handler
        // releases the lock that Hold.LockThrough keeps.
        Request<ClanCreate>(
            reply =>
                HttpNetwork.Instance.Send_ClanCreate(
                    ms_LastSelect_CharacterID,
                    m_ClanName.Value,
                    m_ClanNotice.Value,
                    m_LvLimit,
                    m_JoinType,
                    m_ClanSkinID,
                    m_ClanSymbolID,
                    reply
                ),
            OnResponseEvent_ClanCreate,
            CreateRefusals,
            Hold.LockThrough
        );
    }

    /// <summary>The first check that fails, in the order the player should mend them.</summary>
    int? CreateProblem(string name, string notice)
    {
        // The order decides which message is shown when several checks fail: a name that is too
        // long together with an empty notice reports the name. Both parts of the mark are needed,
        // so a skin without a symbol is turned down. The word filter comes last and covers name
        // and notice alike. Null means that the request may go out.
        var filter = zorTableFilteringWord.Instance;
        if (!ClanRules.IsNameWellFormed(name))
            return Texts.NicknameCharacters;
        if (name.Length > MAX_LENGTH_CLANNAME)
            return Texts.ClanNameTooLong;
        if (notice.Length > MAX_LENGTH_CLANNOTICE)
            return Texts.ClanNoticeTooLong;
        if (name.Length == 0)
            return Texts.ClanNameEmpty;
        if (notice.Length == 0)
            return Texts.ClanNoticeEmpty;
        if (m_ClanSkinID == 0 || m_ClanSymbolID == 0)
            return Texts.ClanChooseMark;
        if (filter.NicknameFilter(name) || filter.NicknameFilter(notice))
            return Texts.ClanWordsBarred;
        return null;
    }

    void OnResponseEvent_ClanCreate(ClanCreate answer)
    {
        // The reply's result is the new clan's id, and from here on the client counts the player
        // as its member.
        ms_Userinfo.clan_idx = answer.result;
        // Takes the price off the client's own gold figure, from the same table value that the tab
        // displayed.
        SpendUserAsset(UserAssetType.Gold, 0, zorTableCommon.Instance.m_ClanCreatePrice, true);
        CheckEventMissionClear(null, true);
        DoHide();
        zorMainSystem.HideLock();
    }
}
