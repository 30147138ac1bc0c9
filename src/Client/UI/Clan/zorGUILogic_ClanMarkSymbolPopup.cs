/*
 * Offers a symbol for clan points. SetSetup reads the symbol from the mark table, compares its
 * price with the clan's points and sets the button accordingly. A purchase goes to the server, and
 * once accepted the client itself books the price and the new symbol in the shared data, refreshes
 * the mark editor if it is open, and closes.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>A symbol that the clan does not own, and its purchase with clan points by the boss or a manager.</summary>
public sealed class zorGUILogic_ClanMarkSymbolPopup : WindowLogic
{
    static readonly Refusal[] BuyRefusals =
    [
        new(ResultCodeType.NONE_CLAN_INFO, Texts.ClanNotFound),
        new(ResultCodeType.NONE_CLAN_REGISTER, Texts.NotInAClan),
        Refusal.Notice(ResultCodeType.NONE_POWER, Texts.ClanNoPower),
        new(ResultCodeType.ERROR_CLAN_MARK_INDEX, Texts.ClanMarkUnknown),
        Refusal.Notice(ResultCodeType.IMPOSSIBLE_BUY_CLAN_MARK, Texts.ClanMarkNotForSale),
        Refusal.Notice(ResultCodeType.ALREADY_GET_CLAN_MARK, Texts.ClanMarkOwnedAlready),
        Refusal.Notice(ResultCodeType.LACK_CLAN_POINT, Texts.ClanPointsShort),
    ];

    Sprite m_SymbolIcon = null!;
    Label m_SymbolExplain = null!;
    Label m_NeedClanPoint = null!;
    Button m_Purchase = null!;
    Node m_NormalLabel = null!;
    int m_SymbolId;
    /// <summary>
    /// Decided when the popup is set up; the purchase click relies on it without comparing again.
    /// </summary>
    bool m_SymbolAble;
    int m_SymbolPrice;

    protected override string ViewName => "FrmClanMarkSymbolPopup";

    public void DoShow(int symbolId)
    {
        SetSetup(symbolId);
        ShowView();
    }

    void SetSetup(int symbolId)
    {
        if (symbolId == 0)
            Log.Error("SymbolID is InCorrect");
        m_SymbolId = symbolId;
        // An unknown id is logged, and nothing below is filled in.
        if (zorTableClanMark.Instance.GetClanMarkInfoByMarkID(symbolId) is not { } symbol)
        {
            Log.Error("ClanSymbolInfo table is InCorrect");
            return;
        }
        m_SymbolIcon.SpriteName = symbol.m_Icon;
        m_SymbolExplain.Text = symbol.GetDes();
        // Kept for the answer's handler, which takes it off the mirrored points.
        m_SymbolPrice = symbol.m_Price;
        // Having exactly the price is enough: 500 points buy a symbol that costs 500, while 499
        // leave the button disabled and the price red.
        m_SymbolAble = ms_ClanHavePoint >= symbol.m_Price;
        m_Purchase.Enabled = m_SymbolAble;
        m_NeedClanPoint.Color = GetLabelColorByColorType(m_SymbolAble ? ColorType.Active : ColorType.Red);
        m_NeedClanPoint.Text = $"{symbol.m_Price:n0}";
        // Position decides whether the button is seen, points whether it can be pressed; a manager
        // of a poor clan sees it disabled.
        var runs = ms_ClanMyPosition is ClanPositionType.Boss or ClanPositionType.Manager;
        m_NormalLabel.SetActive(!runs);
        m_Purchase.Node.SetActive(runs);
    }

    protected override void Bind()
    {
        m_SymbolIcon = Find<Sprite>("Symbol_Icon");
        m_SymbolExplain = Find<Label>("Explain_Label");
        m_NeedClanPoint = Find<Label>("Point_Label");
        m_Purchase = OnClick("Purchase_Btn", OnClick_Purchase);
        m_NormalLabel = Find("Nomarl_Label");
        OnClick("Close_Btn", DoHide);
    }

    void OnClick_Purchase()
    {
        if (!m_SymbolAble)
            return;
        Request<ClanMarkBuy>(
            reply => HttpNetwork.Instance.Send_ClanMarkBuy(m_SymbolId, reply),
            OnResponseEvent_ClanSymbol,
            BuyRefusals
        );
    }

    void OnResponseEvent_ClanSymbol(ClanMarkBuy answer)
    {
        // The new total is worked out here, not read from the answer: 1,200 points less a price of
        // 500 leaves 700. Without a mirrored clan nothing is deducted.
        ms_MyClanInfo?.point_total -= m_SymbolPrice;
        ms_ClanMarkList.Add(m_SymbolId);
        // Comes after both changes above, because the editor reads its point total from the
        // mirror. Only the symbol list is rebuilt, as a purchase here does not touch the skins.
        if (zorGUISystem.GetWithView<zorGUILogic_ClanMarkManage>() is { } editor)
        {
            editor.BuySymbolByClanPoint();
            editor.UpdateSymbolInfo();
        }
        DoHide();
    }
}
