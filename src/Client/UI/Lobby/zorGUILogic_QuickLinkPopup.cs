/*
 * Fills a popup for one item and builds a row for each place that the item's table entry links to.
 * SetData clears the last item's slot and rows, then picks ShowMaterial or ShowDrone, and both end
 * in Describe, which writes the texts and adds the rows. A row keeps only its link's index and
 * looks the link up again when tapped, to show a notice or to change the screen. SetData uses the
 * nodes without a check, so the view has to be bound first.
 */
namespace Dronefall.Client;

/// <summary>Tells where a material, a drone or its pieces can be had, with a shortcut to each place.</summary>
public sealed class zorGUILogic_QuickLinkPopup : WindowLogic
{
    Label m_ItemName = null!,
        m_ItemDesc = null!,
        m_ItemCount = null!;
    Node m_Parent_Pos = null!;
    ScrollView m_ScrollView = null!;
    Grid m_Grid = null!;

    public override string LogicName => "GUILogic_QuickLinkPopup";

    protected override string ViewName => "FrmQuickLink_Popup";

    public void DoShow(UserAssetType type, int id)
    {
        SetData(type, id);
        ShowView();
    }

    /// <summary>
    /// Equipment passes without an error and leaves the slot and the list empty, while other types
    /// outside the three handled ones are logged.
    /// </summary>
    public void SetData(UserAssetType type, int id)
    {
        // Slot and rows are added as children on each call, so the old ones have to go or they
        // would pile up.
        m_Parent_Pos.DestroyChildren();
        m_ScrollView.ResetPosition();
        m_Grid.Node.DestroyChildren();
        if (type == UserAssetType.Material)
            ShowMaterial(id);
        else if (type is UserAssetType.Drone or UserAssetType.DronePiece)
            ShowDrone(id);
        else if (type != UserAssetType.Equipment)
            Log.Error($"UserAssetType is Not Setting! : {type}");
    }

    protected override void Bind()
    {
        (m_ItemName, m_ItemDesc, m_ItemCount) = (
            Find<Label>("Item_Name_Label"),
            Find<Label>("Item_Info_Label"),
            Find<Label>("Item_Num_Label")
        );
        m_Parent_Pos = Find("Item_Slot_Big_Position");
        (m_ScrollView, m_Grid) = (Find<ScrollView>("QuickLink_Panel"), Find<Grid>("QuickLink_Grid"));
        OnClick("Close_Btn", DoHide);
    }

    /// <summary>
    /// The slot is built from the id alone. The texts, the amount and the links need the table's
    /// row, and an id without one is logged.
    /// </summary>
    void ShowMaterial(int id)
    {
        m_Parent_Pos
            .AddPart<zorGUI_MaterialItem>(zorGUI_MaterialItem.Big)
            .SetMateiralItem(id, zorGUI_MaterialItem.ItemState.QuickLinkMat);
        if (zorTableItemMaterial.Instance.GetItemMaterialByID(id) is { } row)
            Describe(
                row.GetName(),
                row.GetDes(),
                zorGlobalData.GetInventoryInfo(UserAssetType.Material, id),
                row.m_Quick_link
            );
        else
            Log.Error($"ItemMatrial is Null! : {id}");
    }

    /// <summary>
    /// Serves both drones and drone pieces, so id is a drone's id in either case. The number shown
    /// is the pieces owned for the drone's group, not the drones owned.
    /// </summary>
    void ShowDrone(int id)
    {
        m_Parent_Pos
            .AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Big)
            .SetData(zorGUI_DroneSlot.DroneIconState.QuickLink, id);
        if (zorTableDrone.Instance.GetDroneDataByID(id) is { } row)
            Describe(row.GetName(), row.GetDes(), zorGlobalData.GetDronePieceInfo(row.m_Group), row.m_Quick_link);
        else
            Log.Error($"DroneTable is Null! : {id}");
    }

    void Describe(string name, string description, HttpResponse.InventoryList.Result? owned, List<int> links)
    {
        (m_ItemName.Text, m_ItemDesc.Text, m_ItemCount.Text) = (name, description, $"{owned?.amount ?? 0}");
        // A 0 marks an unused place in the table's list: links of 12, 0 and 7 give two rows.
        foreach (var link in links.Where(link => link != 0))
            m_Grid.Node.AddPart<zorGUI_QuickLinkItem>(zorGUI_QuickLinkItem.Template).SetData(link);
        // Scrolling and layout come after the loop because they have to take in the rows just
        // added.
        m_ScrollView.ResetPosition();
        m_Grid.Arrange();
    }
}

/// <summary>One shortcut, with a lock while the place that it leads to is not open.</summary>
public sealed class zorGUI_QuickLinkItem : ViewPart
{
    public const string Template = "PF_QuickLink_ListItem";

    Label m_Title = null!,
        m_SubTitle = null!,
        m_LockLevel = null!;
    Button m_QuickLink = null!;
    Node m_Lock = null!;
    /// <summary>
    /// Set by SetData and read on the tap, which finds the link again through it.
    /// </summary>
    int m_QuickLinkIndex;

    public void SetData(int index)
    {
        m_QuickLinkIndex = index;
        var link = zorTableQuickLink.Instance.GetQuickLinkByIndex(index);
        // Done before the null check on purpose of order: an unknown index makes the comparison
        // false, so the button is already hidden when the method returns.
        m_QuickLink.SetShown(link?.m_Link_button == 1);
        if (link is null)
        {
            Log.Error($"not find TableQuickLink index: {index}");
            return;
        }
        (m_Title.Text, m_SubTitle.Text) = (link.GetLink_title(), link.GetLink_subtitle());
        zorTableStage.Instance.GetStageLimitByDungeon(
            (OpenContentsType)link.m_Type,
            out var opener,
            out var act,
            out var stage
        );
        // An opener of 0 means that no stage is required. Otherwise the place is locked until the
        // account has an episode record for the opener.
        var locked = opener != 0 && zorGlobalData.GetEpisode(opener) is null;
        m_Lock.SetActive(locked);
        // With act 3 and stage 5 the label begins with 3-5. An open place leaves the text alone,
        // as the lock is hidden.
        if (locked)
            m_LockLevel.Text = $"{act}-{stage} {Str(Texts.ToUnlock)}";
    }

    protected override void Bind()
    {
        (m_Title, m_SubTitle) = (Find<Label>("Title_Label"), Find<Label>("Subtitle_Label"));
        (m_Lock, m_LockLevel) = (Find("QuickLink_Lock"), Find<Label>("QuickLink_LockLevel"));
        // OnClick also returns the button, which is kept so that SetData can show or hide it.
        m_QuickLink = OnClick("QuickLink_Btn", OnClick_QuickLink);
    }

    /// <summary>The places that these shortcuts lead to; the others lead nowhere from here.</summary>
    static bool Leads(QuickLinkType type) =>
        // csharpier-ignore
        type
            is QuickLinkType.Episode
                or QuickLinkType.Training
                or QuickLinkType.Supply
                or QuickLinkType.OutPost
                or QuickLinkType.Arena_Drone
                or QuickLinkType.Arena_Pvp
                or QuickLinkType.Raid_Real
                or QuickLinkType.ClanPvp
                or (>= QuickLinkType.Shop_Package and <= QuickLinkType.Shop_Costume)
                or QuickLinkType.Inventory
                or QuickLinkType.MainLobby
                or QuickLinkType.Character_Skill
                or QuickLinkType.Laboratory
                or QuickLinkType.ClanMain
                or QuickLinkType.Shop_Special
                or QuickLinkType.Ship_Main
                or QuickLinkType.Ship_Shop;

    /// <summary>
    /// Episode links are settled by the first two branches, so ShortCutByQuickLink receives only
    /// the other types that Leads accepts.
    /// </summary>
    void OnClick_QuickLink()
    {
        // An unknown index ends here without a message, since SetData has already logged it.
        if (zorTableQuickLink.Instance.GetQuickLinkByIndex(m_QuickLinkIndex) is not { } link)
            return;
        // The stage right after the played ones is allowed. With 4 entries in ms_PlayEpisodeList,
        // stage index 5 opens the map and 6 shows the notice.
        if (link.m_Type == QuickLinkType.Episode && zorGlobalData.ms_PlayEpisodeList.Count + 1 < link.m_Stage_index)
            zorMainSystem.ShowNotice(Str(Texts.ClearEarlierStagesFirst));
        else if (link.m_Type == QuickLinkType.Episode)
            zorMainSystem.GoToStageMap(link.m_Stage_index, actChapterOutsideEvery: false);
        else if (!Leads(link.m_Type))
            Log.Error($"QuickLinkType is not Setting! : {link.m_Type}");
        else
            zorMainSystem.ShortCutByQuickLink(link);
    }
}
