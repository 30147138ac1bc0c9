/*
 * Fills and runs one row of the symbol list in the clan mark editor. SetClanSymbolInfo shows
 * either a price or a state label, never both, and records the state that a later click reads: a
 * symbol for sale opens the popup for it, while an owned or worn one is highlighted and its id
 * passed to the bound editor window. Bind must have found the widgets before the row is filled.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A symbol of the mark editor: selectable, worn, or for sale for clan points.</summary>
public sealed class zorGUI_Clan_MarkSymbol_ListItem : ViewPart
{
    public enum SymbolState
    {
        None,
        Selectable,
        Applying,
        PurChase,
    }

    Sprite m_SymbolIcon = null!;
    Label m_SymbolStateLabel = null!;
    Node m_SymbolPrice = null!;
    Label m_SymbolPriceLabel = null!;
    Node? m_SelectSymbolEff;
    public SymbolState m_SymbolState;
    public int m_SymbolID;

    static zorGUILogic_ClanMarkManage? Editor => zorGUISystem.Bound<zorGUILogic_ClanMarkManage>();

    public void SetClanSymbolInfo(zorTableClanMark.ClanMark? mark, int applyId, int selectId)
    {
        // An applyId of 0 is only logged and the row is still filled, with no symbol marked as
        // worn unless its own id is 0; only a missing mark ends the method, after the widgets
        // below are hidden.
        if (mark is null || applyId == 0)
            Log.Error("aClanMark is Null or SymbolId is InCorrect");
        m_SelectSymbolEff!.SetActive(false);
        m_SymbolPrice.SetActive(false);
        m_SymbolStateLabel.Node.SetActive(false);
        if (mark is null)
            return;
        m_SymbolID = mark.m_Id;
        m_SymbolIcon.SpriteName = mark.m_Icon;
        if (Editor is { IsFounding: false } && !ms_ClanMarkList.Contains(m_SymbolID))
        {
            // The state is written directly because SetState would hide the price and show the
            // label, the reverse of what a symbol for sale needs.
            m_SymbolState = SymbolState.PurChase;
            m_SymbolPrice.SetActive(true);
            m_SymbolPriceLabel.Text = $"{mark.m_Price:n0}";
        }
        else
            SetState(SymbolState.Selectable);
        // This may follow the sale branch; SetState then hides the price again, so a worn symbol
        // is not offered for sale.
        if (m_SymbolID == applyId)
            SetState(SymbolState.Applying);
        if (m_SymbolID == selectId)
            m_SelectSymbolEff!.SetActive(true);
    }

    void SetState(SymbolState state)
    {
        m_SymbolState = state;
        m_SymbolPrice.SetActive(false);
        m_SymbolStateLabel.Node.SetActive(true);
        (m_SymbolStateLabel.Text, m_SymbolStateLabel.Color) =
            state == SymbolState.Applying
                ? (Str(Texts.ClanMarkWorn), GetLabelColorByColorType(ColorType.Green))
                : (Str(Texts.ClanMarkOwned), GetLabelColorByColorType(ColorType.Yellow));
    }

    /// <summary>A row of the pool that was never filled has nothing to light.</summary>
    public void SetActiveSelectEff(bool on) => m_SelectSymbolEff.OrNull()?.SetActive(on);

    protected override void Bind()
    {
        m_SymbolIcon = Find<Sprite>("Symbol_Icon");
        m_SymbolStateLabel = Find<Label>("Symbol_State");
        m_SymbolPriceLabel = Find<Label>("Point_Label");
        m_SymbolPrice = Find("Price");
        // A touch on the row picks it as its button does.
        OnClick("Select_Btn", OnClick_SymbolSelect);
        Node.OnClick(OnClick_SymbolSelect);
        m_SelectSymbolEff = Find("Symbol_Select");
        UpdateUILanguage();
    }

    void OnClick_SymbolSelect()
    {
        if (m_SymbolState == SymbolState.PurChase)
            zorMainSystem.ShowClanMarkSymbolPopup(m_SymbolID);
        else if (m_SymbolState is SymbolState.Selectable or SymbolState.Applying)
        {
            // Clearing comes before lighting, so that the editor's sweep cannot put out this row's
            // new highlight.
            Editor?.SetOffMarkSymbolEff();
            m_SelectSymbolEff!.SetActive(true);
            Editor?.GetClanSymbolId(m_SymbolID);
        }
    }
}
