/*
 * Fills and runs one row of the skin list in the clan mark editor. SetClanSkinInfo turns a table
 * row into an icon, a state and a highlight; a click then acts on the stored state, opening a
 * popup for a locked skin or handing the id of an owned or worn one to the bound editor window.
 * Bind has to run before the row is filled, since filling writes to the widgets it finds.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A skin of the mark editor: selectable, worn, or locked behind its conditions.</summary>
public sealed class zorGUI_Clan_MarkSkin_ListItem : ViewPart
{
    public enum SkinState
    {
        None,
        Selectable,
        Applying,
        Lack_Condition,
    }

    Sprite m_SkinIcon = null!;
    Label m_SkinStateLabel = null!;
    Node? m_SelectSkinEff;
    public SkinState m_SkinState;
    public int m_SkinID;

    static zorGUILogic_ClanMarkManage? Editor => zorGUISystem.Bound<zorGUILogic_ClanMarkManage>();

    public void SetClanSkinInfo(zorTableClanMark.ClanMark? mark, int applyId, int selectId)
    {
        m_SelectSkinEff!.SetActive(false);
        if (mark is null)
        {
            Log.Error("aClanMark is Null");
            return;
        }
        m_SkinID = mark.m_Id;
        m_SkinIcon.SpriteName = mark.m_Icon;
        // The owned list decides only while the editor is bound and not founding a clan; with no
        // editor, or during founding, the skin counts as owned.
        var owned = Editor is not { IsFounding: false } || ms_ClanMarkList.Contains(m_SkinID);
        SetState(owned ? SkinState.Selectable : SkinState.Lack_Condition);
        // Worn is set after ownership and overrides it, so a worn skin that is missing from the
        // owned list can still be picked.
        if (m_SkinID == applyId)
            SetState(SkinState.Applying);
        if (m_SkinID == selectId)
            m_SelectSkinEff!.SetActive(true);
    }

    void SetState(SkinState state)
    {
        m_SkinState = state;
        (m_SkinStateLabel.Text, m_SkinStateLabel.Color) = state switch
        {
            SkinState.Applying => (Str(Texts.ClanMarkWorn), GetLabelColorByColorType(ColorType.Green)),
            SkinState.Selectable => (Str(Texts.ClanMarkOwned), GetLabelColorByColorType(ColorType.Yellow)),
            _ => (Str(Texts.ClanMarkLocked), GetLabelColorByColorType(ColorType.Gray)),
        };
    }

    /// <summary>A row of the pool that was never filled has nothing to light.</summary>
    public void SetActiveSelectEff(bool on) => m_SelectSkinEff.OrNull()?.SetActive(on);

    protected override void Bind()
    {
        m_SkinIcon = Find<Sprite>("Skin_Icon");
        m_SkinStateLabel = Find<Label>("Skin_State");
        // A touch on the row picks it as its button does.
        OnClick("Select_Btn", OnClick_SkinSelect);
        Node.OnClick(OnClick_SkinSelect);
        m_SelectSkinEff = Find("Skin_Select");
        UpdateUILanguage();
    }

    void OnClick_SkinSelect()
    {
        if (m_SkinState == SkinState.Lack_Condition)
            zorMainSystem.ShowClanMarkSkinPopup(m_SkinID);
        else if (m_SkinState is SkinState.Selectable or SkinState.Applying)
        {
            // The editor clears the highlights first; done afterwards, that could put out the one
            // just lit.
            Editor?.SetOffMarkSkinEff();
            m_SelectSkinEff!.SetActive(true);
            Editor?.GetClanSkinId(m_SkinID);
        }
    }
}
