/*
 * Lets the player try hair, dye, face and outfit on the selected character. SetCustomizing fills
 * the lists and settles the first choice, and the click handlers change it from there. Style and
 * colour together determine m_SelectHairIndex through GetHairIndexByGroupAndColor, so the three
 * have to change together, and a new style needs its dye list rebuilt. Each choice is marked in
 * the lists and then passed to the lobby model, if there is one. StoredLook supplies the look that
 * an owned character is compared with and returns to.
 */
using static Dronefall.Client.zorGlobalData;
using DyeItem = Dronefall.Client.zorGUI_Customizing_HairColor_ListItem;
using LookItem = Dronefall.Client.zorGUI_CharacterSelect_Customizing_ListItem;

namespace Dronefall.Client;

// Hair, dye, face and preview outfit. Each choice shows on the model at once.
public sealed partial class zorGUILogic_CharacterSelect
{
    /// <summary>A hair row is one style in one colour.</summary>
    public int m_SelectHairIndex,
        m_SelectFaceIndex;

    /// <summary>
    /// The outfit is a place among the preset buttons, counted from 0, while style and colour hold
    /// table values.
    /// </summary>
    int m_SelectClothesIndex,
        m_HairGroup,
        m_SelectColorIndex;

    /// <summary>The chosen colour's place in its style, which carries over to the next style.</summary>
    int m_ColorNum;

    Button m_ResetBtn = null!,
        m_CustomizingChangeBtn = null!;
    Label m_CustomizingBuyPriceLabel = null!;
    Node m_CustomizingClothes = null!;
    Grid m_HairGrid = null!,
        m_FaceGrid = null!,
        m_DyeGrid = null!;
    List<LookItem> m_CustomizingHairList = [],
        m_CustomizingFaceList = [];
    List<DyeItem> m_CustomizingDyeList = [];
    List<CustomizingBtn> m_CustomizingPreviewClothes = [];

    static zorTableCharacterCustomizing Looks => zorTableCharacterCustomizing.Instance;

    /// <summary>
    /// Null while the lobby has no stage or no actor on it, so each use tests it and the choice is
    /// kept without a preview.
    /// </summary>
    static zorActorLobby? Model => zorLobbyMain.Existing?.m_CharacterSelectActor.OrNull();

    /// <summary>
    /// A part with no stored look compares as null and so counts as changed.
    /// </summary>
    bool IsLookChanged =>
        StoredLook(CustomizingType.Hair)?.custom_idx != m_SelectHairIndex
        || StoredLook(CustomizingType.Face)?.custom_idx != m_SelectFaceIndex;

    /// <summary>Builds the lists for the selected character, with its stored look chosen or else the first of each.</summary>
    public void SetCustomizing()
    {
        var faces = Looks.GetCharacterCustomizingListByType(m_SelectCharacterIndex, CustomizingType.Face);
        var styles = Looks.GetHairCustomizingListByGroup(m_SelectCharacterIndex);
        m_CustomizingFaceList = Refill<LookItem, zorTableCharacterCustomizing.CharacterCustomizing>(
            m_FaceGrid,
            LookItem.Template,
            faces,
            (item, row) => item.DoShow(row.GetIconImage(), row.m_Index, Select_CustomizingFace)
        );
        // These entries carry the style's group as their index, not a row index, because a hair
        // row is known only once the colour is chosen too.
        m_CustomizingHairList = Refill<LookItem, zorTableCharacterCustomizing.CharacterCustomizing>(
            m_HairGrid,
            LookItem.Template,
            styles,
            (item, row) => item.DoShow(row.GetIconImage(), row.m_Group, Select_CustomizingHair)
        );
        // An empty list leaves the earlier choice in place.
        m_SelectFaceIndex = FirstOf(faces, CustomizingType.Face)?.m_Index ?? m_SelectFaceIndex;
        m_HairGroup = FirstOf(styles, CustomizingType.Hair)?.m_Group ?? m_HairGroup;
        // Needs the style chosen just above, and has to come before any marking, since it replaces
        // the dye entries.
        LoadColorListByHairGroup();
        if (Looks.GetColorCustomizingListByGroup(m_SelectCharacterIndex, m_HairGroup).FirstOrDefault() is { } dye)
            (m_SelectColorIndex, m_ColorNum) = (dye.m_Color_index, 0);
        // Looked up only now, when both style and colour are settled.
        m_SelectHairIndex = Looks.GetHairIndexByGroupAndColor(m_SelectCharacterIndex, m_HairGroup, m_SelectColorIndex);
        m_CustomizingBuyPriceLabel.Text = $"{zorTableCommon.Instance.m_CustomizingBuyPrice:n0}";
        ShowPresets();
        // An owned character's stored look replaces the first choices made above, and that path
        // rebuilds the dyes and marks the lists itself.
        if (GetCharacterByType(Selected) is not null)
            SetCostomizingSelectIndex();
        else
            MarkChoices();
    }

    /// <summary>
    /// Keeps the colour's place rather than the colour. With m_ColorNum at 2, a style of five
    /// colours takes its third; a style of two logs the error and takes its first. The place itself
    /// stays 2, so a later style with enough colours gets its third again.
    /// </summary>
    public void Select_CustomizingHair(int style)
    {
        m_HairGroup = style;
        LoadColorListByHairGroup();
        if (m_ColorNum >= m_CustomizingDyeList.Count)
            Log.Error($"m_ColorNum is Over!{m_ColorNum}");
        // A style is listed from its own hair rows, so it has a colour to fall back on.
        ChooseDye((m_CustomizingDyeList.ElementAtOrDefault(m_ColorNum) ?? m_CustomizingDyeList[0]).m_Index);
    }

    public void Select_CustomizingHairColor(int colorIndex)
    {
        // Noted for the next change of style, since ChooseDye leaves the place alone.
        m_ColorNum = Looks.GetColorNumByColorIndex(m_SelectCharacterIndex, m_HairGroup, colorIndex);
        ChooseDye(colorIndex);
    }

    /// <summary>
    /// The assignment happens while the arguments are worked out, so Preview already marks the new
    /// face.
    /// </summary>
    public void Select_CustomizingFace(int face) => Preview(CustomizingType.Face, m_SelectFaceIndex = face);

    /// <summary>
    /// Replaces a grid's entries with one for each row. A row whose template yields no part is
    /// skipped, so the returned list can be shorter than the rows.
    /// </summary>
    static List<TItem> Refill<TItem, TRow>(Grid grid, string template, List<TRow> rows, Action<TItem, TRow> fill)
        where TItem : ViewPart
    {
        grid.Node.DestroyChildren();
        List<TItem> items = [];
        foreach (var row in rows)
            if (grid.Node.AddPartOrNone<TItem>(template) is { } item)
            {
                fill(item, row);
                items.Add(item);
            }
        // Runs once all the entries are in, so that they are laid out together.
        grid.Arrange();
        return items;
    }

    /// <summary>Whether a part can be seen on the model, which a costume may prevent.</summary>
    static bool Shows(zorActorLobby model, CustomizingType part) =>
        !model.WearsCostume()
        || zorTableCostume.Instance.GetCostumeByID(model.GetCostumeEquip())?.m_Customizing_type.Contains(part) == true;

    /// <summary>
    /// Null for an empty list, which callers answer by keeping their value; the log entry appears
    /// only while ms_WriteLog is on.
    /// </summary>
    zorTableCharacterCustomizing.CharacterCustomizing? FirstOf(
        List<zorTableCharacterCustomizing.CharacterCustomizing> rows,
        CustomizingType part
    )
    {
        if (rows.Count == 0 && ms_WriteLog)
            Log.Error($"Costomizing Data is null. PCType : {m_SelectCharacterIndex}\t ComtomizingType : {part}");
        return rows.FirstOrDefault();
    }

    /// <summary>
    /// A character that is not owned has no stored look. The current one's is read from its own
    /// data, and any other's from its sub-character record.
    /// </summary>
    HttpResponse.CharacterCustomInfo.Result? StoredLook(CustomizingType part) =>
        GetCharacterByType(Selected) is null ? null
        : IsCurrentSelected ? GetCharacterCustomByType(part)
        : GetSubCharacter(Selected)?.GetCostomizingByType(part);

    /// <summary>A choice, or 0 if the character looks so already.</summary>
    int IfChanged(CustomizingType part, int chosen) => StoredLook(part)?.custom_idx == chosen ? 0 : chosen;

    /// <summary>Takes the stored look, where there is one, and derives style and colour from the hair.</summary>
    void SetCostomizingSelectIndex()
    {
        // Without stored hair, the style and colour already chosen stand.
        if (StoredLook(CustomizingType.Hair) is { } storedHair)
        {
            m_SelectHairIndex = storedHair.custom_idx;
            // The stored number is a whole hair row, so style, colour and the colour's place are
            // read back from it for the lists to mark. If the row is missing, the lists keep the
            // earlier style and colour.
            if (Looks.GetCharacterCustomizingByIndex(m_SelectHairIndex) is { } hair)
            {
                (m_HairGroup, m_SelectColorIndex) = (hair.m_Group, hair.m_Color_index);
                m_ColorNum = Looks.GetColorNumByColorIndex(m_SelectCharacterIndex, m_HairGroup, m_SelectColorIndex);
            }
            else
                Log.Error($"CharacterCustomizingTable is Null! : {m_SelectHairIndex}");
        }
        m_SelectFaceIndex = StoredLook(CustomizingType.Face)?.custom_idx ?? m_SelectFaceIndex;
        // The stored style may differ from the one whose dyes are listed, and fresh entries need
        // marking afterwards.
        LoadColorListByHairGroup();
        MarkChoices();
    }

    void LoadColorListByHairGroup()
    {
        var colors = Looks
            .GetColorCustomizingListByGroup(m_SelectCharacterIndex, m_HairGroup)
            .ConvertAll(row => row.m_Color_index);
        m_CustomizingDyeList = Refill<DyeItem, int>(
            m_DyeGrid,
            DyeItem.Template,
            colors,
            (item, color) => item.SetColor(color, Select_CustomizingHairColor)
        );
    }

    /// <summary>
    /// Outfits are offered only for a character not yet owned. All buttons are hidden first, so
    /// none is left over from the character shown before.
    /// </summary>
    void ShowPresets()
    {
        m_CustomizingPreviewClothes.ForEach(button => button.m_SelectBtn.SetActive(false));
        bool owned = GetCharacterByType(Selected) is not null;
        m_CustomizingClothes.SetActive(!owned);
        if (owned)
            return;
        m_SelectClothesIndex = 0;
        var presets = zorTableItem.Instance.m_CostomizingEquipListByPCType(m_SelectCharacterIndex) ?? [];
        // Stops at the shorter of the two: with four buttons and three presets, the fourth button
        // stays hidden.
        foreach (var (button, preset) in m_CustomizingPreviewClothes.Zip(presets))
        {
            button.m_Icon.Texture = preset.GetIconImage();
            button.m_SelectBtn.SetActive(true);
        }
    }

    /// <summary>
    /// Each list is compared with its own kind of number: hair with the style, faces with the row
    /// index and dyes with the colour.
    /// </summary>
    void MarkChoices()
    {
        m_CustomizingHairList.ForEach(item => item.Mark(m_HairGroup));
        m_CustomizingFaceList.ForEach(item => item.Mark(m_SelectFaceIndex));
        m_CustomizingDyeList.ForEach(item => item.Mark(m_SelectColorIndex));
        foreach (var (index, button) in m_CustomizingPreviewClothes.Index())
            button.m_Select.SetActive(index == m_SelectClothesIndex);
        // Only an owned character has a look to compare with; for any other the two buttons keep
        // their state.
        if (IsCurrentSelected || GetSubCharacter(Selected) is not null)
            m_ResetBtn.Enabled = m_CustomizingChangeBtn.Enabled = IsLookChanged;
    }

    /// <summary>
    /// The colour is set before the lookup and the marking, which both depend on it. The callers
    /// look after m_ColorNum.
    /// </summary>
    void ChooseDye(int colorIndex)
    {
        m_SelectColorIndex = colorIndex;
        m_SelectHairIndex = Looks.GetHairIndexByGroupAndColor(m_SelectCharacterIndex, m_HairGroup, colorIndex);
        Preview(CustomizingType.Hair, m_SelectHairIndex);
    }

    /// <summary>
    /// The lists are marked even when the model cannot show the part, for instance under a costume
    /// that hides the hair; the choice still counts then.
    /// </summary>
    void Preview(CustomizingType part, int index)
    {
        MarkChoices();
        if (Model is { } model && Shows(model, part) && model.GetModelRoot() is { } root)
            model.Start(model.UpdateFaceOrHair(root, index));
    }

    void OnClick_CustomizingPreviewClothes(int preset)
    {
        m_SelectClothesIndex = preset;
        MarkChoices();
        // Hair and face go along with the outfit, so changing clothes keeps the look chosen so
        // far.
        if (zorLobbyMain.Existing is { } stage)
            stage.Start(stage.UpdateCharacterSelectCloth(SelectedRow!, m_SelectHairIndex, m_SelectFaceIndex, preset));
    }

    /// <summary>Turns the screen over to restyling: only the reset stays among the buttons.</summary>
    public void OnClick_FaceChange()
    {
        m_ResetBtn.Node.SetActive(true);
        foreach (
            var part in new[]
            {
                m_CustomizingChangeBtn.Node,
                m_MainSelectBtn.Node,
                m_SelectCharacter.Node,
                m_CharacterInfo,
            }
        )
            part.SetActive(false);
        // Starts from the stored look again, so choices left from an earlier visit are dropped.
        SetCustomizing();
    }

    void OnClick_FaceCancel()
    {
        foreach (
            var part in new[]
            {
                m_CustomizingChangeBtn.Node,
                m_MainSelectBtn.Node,
                m_SelectCharacter.Node,
                m_CharacterInfo,
            }
        )
            part.SetActive(true);
        // Has to come before the model is dressed, because RestoreMyEquip takes hair and face from
        // the fields reset here.
        SetCostomizingSelectIndex();
        // With no model on the stage there is nothing to dress, and RestoreMyEquip would only log
        // an error.
        if (Model is not null)
            RestoreMyEquip();
    }

    void RestoreMyEquip()
    {
        if (Model is not { } model)
        {
            Log.Error("null CharacterSelectActor LobbyMain");
            return;
        }
        // Gear and costume are read from the model as it stands, so only its hair and face change.
        List<int> gear = [];
        model.GetEquipList(gear);
        Start(
            zorLobbyMain.Instance.SetupEquip(
                model,
                model.GetModelRoot()!,
                new(gear, model.GetCostumeEquip(), m_SelectHairIndex, m_SelectFaceIndex)
            )
        );
    }

    void BindCustomizing()
    {
        m_ResetBtn = OnClick("Reset_Btn", OnClick_FaceCancel);
        m_CustomizingChangeBtn = OnClick("FaceChange_Btn", OnClick_FaceBuy);
        (m_CustomizingBuyPriceLabel, m_CustomizingClothes) = (Find<Label>("FaceChange_Number"), Find("Customizing_03"));
        (m_HairGrid, m_FaceGrid, m_DyeGrid) = (
            Find<Grid>("Customizing_01_Grid"),
            Find<Grid>("Customizing_02_Grid"),
            Find<Grid>("Customizing_04_Grid")
        );
        m_CustomizingPreviewClothes = [];
        // The index counts from 0 and the node names from 1: button 0 goes with
        // Customizing03_Icon01 and Customizing03_Select01.
        foreach (var (index, button) in FindNumbered("Customizing03_Btn0{0}").Index())
        {
            m_CustomizingPreviewClothes.Add(
                new(button, Find<Picture>($"Customizing03_Icon0{index + 1}"), Find($"Customizing03_Select0{index + 1}"))
            );
            // Each handler keeps its own index, which is the preset's place and what MarkChoices
            // compares.
            button.OnClick(() => OnClick_CustomizingPreviewClothes(index));
        }
    }

    sealed record CustomizingBtn(Node m_SelectBtn, Picture m_Icon, Node m_Select);
}
