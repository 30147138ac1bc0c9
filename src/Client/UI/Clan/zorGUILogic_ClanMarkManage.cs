/*
 * Lets the user pick a clan mark, keeping the worn ids (m_ApplySkinID, m_ApplySymbolID) apart from
 * the picked ones (m_SkinID, m_SymbolID). SetSetUp loads both pairs and the points, then fills the
 * two lists: at once while founding, otherwise when the server's list of owned marks arrives.
 * GetClanSkinId and GetClanSymbolId record a new pick. Applying sends the pick to the server and
 * closes; the answer then updates the mirrored clan and redraws the window named by m_WhereUI.
 * While founding, the pick goes to the clan list window instead.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The clan mark's skins and symbols side by side: what the clan owns, wears and has picked. It applies the pick to the
/// clan, or, while a clan is being founded, hands it back to the founding form.
/// </summary>
public sealed class zorGUILogic_ClanMarkManage : WindowLogic
{
    /// <summary>Which window opened the editor, and so which one it redraws.</summary>
    public const int FromCreation = 0;
    public const int FromMain = 1;
    public const int FromManagement = 2;

    const int GivenAtCreation = 1;
    static readonly Vector2 RowPadding = new(-15, 0);

    /// <summary>
    /// The server judges the ids, the sender's position and the ownership of both marks; the last
    /// two codes say which mark the clan lacks.
    /// </summary>
    static readonly Refusal[] MarkRefusals =
    [
        new(ResultCodeType.ERROR_CLAN_SKIN_ID, Texts.ClanSkinWrong),
        new(ResultCodeType.ERROR_CLAN_SYMBOL_ID, Texts.ClanSymbolWrong),
        new(ResultCodeType.NONE_CLAN_REGISTER, Texts.NotInAClan),
        Refusal.Notice(ResultCodeType.NONE_POWER, Texts.ClanNoPower),
        Refusal.Notice(ResultCodeType.NONE_CLAN_SKIN, Texts.ClanSkinNotOwned),
        Refusal.Notice(ResultCodeType.NONE_CLAN_SYMBOL, Texts.ClanSymbolNotOwned),
    ];

    Label m_MarkEffect = null!;
    Label m_PointLabel = null!;
    Button m_MarkApply = null!;
    ScrollView m_SkinScrollView = null!;
    ScrollView m_SymbolScrollView = null!;
    readonly string m_ClanMarkSkinItem = "PF_Clan_MarkSkin_ListItem";
    readonly string m_ClanMarkSymbolItem = "PF_Clan_MarkSymbol_ListItem";
    List<zorTableClanMark.ClanMark> m_ClanSkinList = [];
    List<zorTableClanMark.ClanMark> m_ClanSymbolList = [];

    public int m_ClanID;
    /// <summary>
    /// The picked marks, which change with each choice and are what applying sends.
    /// </summary>
    public int m_SkinID;
    public int m_SymbolID;
    /// <summary>
    /// The marks worn when the editor opened; picking leaves them alone, so the rows can be told
    /// both worn and picked.
    /// </summary>
    int m_ApplySkinID;
    int m_ApplySymbolID;
    int m_ClanPoint;
    int m_WhereUI;

    protected override string ViewName => "FrmClanMarkManagePopup";

    /// <summary>
    /// A user whose clan index is 0 belongs to no clan, and that alone decides between founding and
    /// changing a mark.
    /// </summary>
    public bool IsFounding => m_ClanID == 0;

    public void DoShow(int skinId, int symbolId, int clanHavePoint, int whereUI)
    {
        SetSetUp(skinId, symbolId, clanHavePoint, whereUI);
        ShowView();
    }

    void SetSetUp(int skinId, int symbolId, int clanHavePoint, int whereUI)
    {
        // Set first, because IsFounding reads it in every branch below.
        m_ClanID = ms_Userinfo.clan_idx;
        // The mirrored clan outranks the arguments: if it wears skin 3 and the caller passed 5,
        // the editor starts from 3.
        if (!IsFounding && ms_MyClanInfo is { } clan)
            (m_SkinID, m_ApplySkinID, m_SymbolID, m_ApplySymbolID, m_ClanPoint) = (
                clan.skin,
                clan.skin,
                clan.symbol,
                clan.symbol,
                clan.point_total
            );
        else
        {
            // A member whose clan's record has not come yet would crash on reading it: such a member starts from the
            // marks given, and only a founder is made the boss, for a member made boss here would get the apply button.
            (m_SkinID, m_ApplySkinID, m_SymbolID, m_ApplySymbolID, m_ClanPoint) = (
                skinId,
                skinId,
                symbolId,
                symbolId,
                clanHavePoint
            );
            if (IsFounding)
                ms_ClanMyPosition = ClanPositionType.Boss;
        }
        m_WhereUI = whereUI;
        if (zorTableClanMark.Instance.GetClanMarkInfoByMarkID(m_ApplySymbolID) is { } symbol)
            m_MarkEffect.Text = symbol.GetDes();
        m_PointLabel.Text = $"{m_ClanPoint:n0}";
        // Depends on the position set just above: a founder counts as boss by now and so sees the
        // button.
        m_MarkApply.Node.SetActive(ms_ClanMyPosition is ClanPositionType.Boss or ClanPositionType.Manager);
        // A clan that does not exist yet owns nothing to ask the server about, so the lists come
        // from the table alone.
        if (IsFounding)
        {
            UpdateSkinInfo();
            UpdateSymbolInfo();
            return;
        }
        // The lists are filled by the answer's handler, after the owned marks are known.
        Request<ClanMarkList>(
            reply => HttpNetwork.Instance.Send_ClanMarkList(m_ClanID, reply),
            OnResponseEvent_ClanMarkList
        );
    }

    void OnResponseEvent_ClanMarkList(ClanMarkList answer)
    {
        // Replaces the shared list's contents before the rows are rebuilt; an answer without a
        // result counts as no marks owned.
        ms_ClanMarkList.Clear();
        ms_ClanMarkList.AddRange(answer.result ?? []);
        UpdateSkinInfo();
        UpdateSymbolInfo();
    }

    public void UpdateSkinInfo()
    {
        m_MarkEffect.Text = "";
        m_ClanSkinList = Marks(ClanMarkType.Skin);
        BuildList(
            m_SkinScrollView,
            m_ClanMarkSkinItem,
            m_ClanSkinList,
            (row, mark) =>
            {
                var skin = row.Get<zorGUI_Clan_MarkSkin_ListItem>()!;
                skin.DoInit();
                // The picked id goes along with the worn one, so rebuilding the list does not lose
                // a pick that is not yet applied.
                skin.SetClanSkinInfo(mark, m_ApplySkinID, m_SkinID);
            }
        );
    }

    public void UpdateSymbolInfo()
    {
        m_ClanSymbolList = Marks(ClanMarkType.Symbol);
        BuildList(
            m_SymbolScrollView,
            m_ClanMarkSymbolItem,
            m_ClanSymbolList,
            (row, mark) =>
            {
                var symbol = row.Get<zorGUI_Clan_MarkSymbol_ListItem>()!;
                symbol.DoInit();
                symbol.SetClanSymbolInfo(mark, m_ApplySymbolID, m_SymbolID);
            }
        );
    }

    /// <summary>While founding, only the marks given free; else all of the type.</summary>
    List<zorTableClanMark.ClanMark> Marks(ClanMarkType type)
    {
        if (zorTableClanMark.Existing is null)
            Log.Error("ClanMark table Info is InCorrect");
        var table = zorTableClanMark.Instance;
        return IsFounding ? table.GetClanMarkSkinByGiveType(type, GivenAtCreation) : table.GetClanMarkSkinByType(type);
    }

    static void BuildList(
        ScrollView panel,
        string template,
        List<zorTableClanMark.ClanMark> marks,
        Action<Node, zorTableClanMark.ClanMark> fill
    )
    {
        // The old rows must go first, or they would stay in the panel beside the new ones.
        panel.Node.DestroyChildren();
        // The list view asks for its count and rows through the list captured here. Marks gives
        // the field a new list on each update, so a change shows only after another BuildList.
        CUIListView.Create(
            panel.Node,
            zorGUIResManager.Instance.GetUIRes(template),
            () => marks.Count,
            (index, row) => fill(row, marks[index]),
            RowPadding
        );
        panel.ResetPosition();
    }

    public void SetOffMarkSkinEff() =>
        SetOffSelect<zorGUI_Clan_MarkSkin_ListItem>(m_SkinScrollView, row => row.SetActiveSelectEff(false));

    public void SetOffMarkSymbolEff() =>
        SetOffSelect<zorGUI_Clan_MarkSymbol_ListItem>(m_SymbolScrollView, row => row.SetActiveSelectEff(false));

    /// <summary>
    /// Goes over the panel's direct children and skips those without the wanted component.
    /// </summary>
    static void SetOffSelect<T>(ScrollView panel, Action<T> off)
        where T : Component
    {
        foreach (var child in panel.Node.Children)
            if (child.Get<T>() is { } row)
                off(row);
    }

    /// <summary>
    /// Stores the pick rather than returning one. A 0 is logged and stored all the same, and while
    /// founding it makes OnClick_MarkApply ask for a choice.
    /// </summary>
    public void GetClanSkinId(int skinId)
    {
        if (skinId == 0)
            Log.Error("m_SkinID is InCorrect");
        m_SkinID = skinId;
    }

    public void GetClanSymbolId(int symbolId)
    {
        if (symbolId == 0)
            Log.Error("m_SymbolID is InCorrect");
        m_SymbolID = symbolId;
        // Only a symbol has its effect described here; an id missing from the table leaves the old
        // text standing.
        if (zorTableClanMark.Instance.GetClanMarkInfoByMarkID(symbolId) is { } symbol)
            m_MarkEffect.Text = symbol.GetDes();
    }

    /// <summary>The symbol popup calls it after a purchase.</summary>
    public void BuySymbolByClanPoint() => m_PointLabel.Text = $"{ms_MyClanInfo?.point_total ?? 0:n0}";

    protected override void Bind()
    {
        m_MarkEffect = Find<Label>("MarkEft_Label");
        m_PointLabel = Find<Label>("Point_Label");
        m_MarkApply = OnClick("MarkApply_Btn", OnClick_MarkApply);
        OnClick("Close_Btn", DoHide);
        m_SkinScrollView = Find<ScrollView>("Panel_01");
        m_SymbolScrollView = Find<ScrollView>("Panel_02");
    }

    void OnClick_MarkApply()
    {
        if (!IsFounding)
        {
            // Copied, because the answer comes after the editor has closed and may have been
            // opened again with other picks.
            var (skin, symbol) = (m_SkinID, m_SymbolID);
            Request<HttpResponse.ClanManageMark>(
                reply => HttpNetwork.Instance.Send_ClanManageMark(skin, symbol, reply),
                answer => OnResponseEvent_ClanManageMark(answer, skin, symbol),
                hold: Hold.LockThrough,
                refusals: MarkRefusals
            );
            // Closes without waiting for the answer; the lock stays up until the handler has
            // finished.
            DoHide();
        }
        else if (m_SkinID == 0 || m_SymbolID == 0)
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.ClanChooseMark));
        else
        {
            // Nothing is sent while founding: the ids go to the clan list window, if it has a
            // view.
            zorGUISystem.GetWithView<zorGUILogic_ClanList>()?.GetClanMarkSelect(m_SkinID, m_SymbolID);
            DoHide();
        }
    }

    /// <summary>The editor has closed by now; the ids are those it sent.</summary>
    void OnResponseEvent_ClanManageMark(ClanManageMark answer, int skin, int symbol)
    {
        // The mirror changes before the redraw, since UpdateClanInfo reads the mark from it.
        if (ms_MyClanInfo is { } clan)
            (clan.skin, clan.symbol) = (skin, symbol);
        if (m_WhereUI == FromManagement)
            zorGUISystem.GetWithView<zorGUILogic_ClanManageBoss>()?.UpdateClanInfo();
        else if (m_WhereUI == FromMain)
            zorGUISystem.GetWithView<zorGUILogic_ClanMain>()?.SetClanBasicInfo();
        // The request holds the lock through its answer, so the handler has to release it, last of
        // all.
        zorMainSystem.HideLock();
    }
}
