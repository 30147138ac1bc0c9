/*
 * Fills the panel for one inventory entry and carries out its buttons. SetItemInfo puts the shared
 * widgets back to a common start, stores the entry, then hands it to the show method of its kind,
 * which looks up the table row and sets what differs. The button handlers take no entry of their
 * own: they read m_InventoryData, so it must be stored before a click can act on it. BindPanel has
 * to run before anything else here, because the widget fields are null until then.
 */
using static Dronefall.Client.zorGlobalData;
using Entry = Dronefall.Protocol.HttpResponse.InventoryList.Result;

namespace Dronefall.Client;

// The panel of the chosen entry, and what its buttons do.
public sealed partial class zorGUILogic_Inventory
{
    /// <summary>The widgets of the panel.</summary>
    sealed record MaterialSlot(
        Node m_Icon,
        Node m_MaterialIcon,
        Picture m_Frame,
        Label m_Total,
        Label m_Title,
        Label m_Des,
        Label m_Comment,
        Label m_SocketGrade
    );

    MaterialSlot m_MaterialSlot = null!;
    /// <summary>
    /// m_MaterialNone and m_MaterialPop are the two faces of the panel, and ShowPanel switches them
    /// as a pair.
    /// </summary>
    Node m_MaterialNone = null!,
        m_MaterialPop = null!,
        m_CombineNewIcon = null!,
        m_ConversionNewIcon = null!;
    Button m_CombineBtn = null!,
        m_ConversionTipBtn = null!,
        m_SellBtn = null!,
        m_UseBtn = null!,
        m_ConversionBtn = null!;
    Label m_Uselb = null!;

    /// <summary>The entry in the panel, which the buttons act on.</summary>
    Entry m_InventoryData = new();

    /// <summary>Shows an entry in the panel; with none, the empty panel.</summary>
    public void SetItemInfo(Entry? entry)
    {
        // With no entry only the visibility changes; m_InventoryData keeps the last entry.
        if (entry is null)
        {
            ShowPanel(false);
            return;
        }
        ShowPanel(true);
        var slot = m_MaterialSlot;
        // The same widgets serve every kind, so the marks of the previous entry are cleared before
        // the new one is drawn. The combine and sell buttons and the frame are not reset here, so
        // a new kind must set them in its own show method.
        slot.m_MaterialIcon.SetActive(false);
        slot.m_SocketGrade.SetShown(false);
        m_CombineNewIcon.SetActive(false);
        m_UseBtn.Node.SetActive(true);
        m_UseBtn.Enabled = true;
        m_Uselb.Text = Str(Texts.InventoryUse);
        foreach (var hidden in new[] { m_ConversionBtn.Node, m_ConversionTipBtn.Node, m_ConversionNewIcon })
            hidden.SetActive(false);
        // Both fields point to the same object: the buttons act on the first, and the list rows
        // compare themselves with the second for the highlight. They are set ahead of the switch,
        // so a missing table row does not leave the buttons on the entry before.
        m_InventoryData = m_ItemData = entry;
        slot.m_Total.Text = $"{entry.amount:n0}";
        switch (entry.m_UserAssetType)
        {
            // Tickets are recognised by a shared rule instead of by listed constants, so this
            // case, the tab lists and the filter agree on what a ticket is.
            case var type when AssetRules.IsDrawTicket(type):
                ShowTicket(entry);
                break;
            case UserAssetType.Material:
                ShowMaterial(entry);
                break;
            case UserAssetType.DronePiece:
                ShowDronePiece(entry);
                break;
            default:
                Log.Error($"UserAssetType is Not Setting! : {entry.m_UserAssetType}");
                break;
        }
    }

    public void RemoveItemInfo() => ShowPanel(false);

    void BindPanel()
    {
        // The record is filled by position, and its last five parameters are all labels. A swapped
        // pair would still compile and put the text in the wrong place, so keep this order equal
        // to the record's.
        m_MaterialSlot = new(
            Find("Item_Icon"),
            Find("Material_Icon"),
            Find<Picture>("Item_BackGround"),
            Find<Label>("Num_Label"),
            Find<Label>("Item_Title_Label"),
            Find<Label>("Info_01_Label"),
            Find<Label>("Info_02_Label"),
            Find<Label>("Socket_Grade_Label")
        );
        m_MaterialNone = Find("Tip_Label");
        m_MaterialPop = Find("Item_InfoPop");
        m_CombineBtn = OnClick("Btn_ItemSlot_Combine", OnClick_Combine);
        m_ConversionTipBtn = OnClick("ConversionTip_Btn", OnClick_ConversionTip);
        m_CombineNewIcon = Find("Combine_NewIcon");
        m_SellBtn = OnClick("Sell_Btn", OnClick_Sell);
        m_UseBtn = OnClick("Equip_Btn", OnClick_Use);
        m_Uselb = Find<Label>("Equip_Label");
        m_ConversionBtn = OnClick("Btn_ItemSlot_Conversion", OnClick_Conversion);
        m_ConversionNewIcon = Find("Conversion_NewIcon");
    }

    void ShowPanel(bool hasEntry)
    {
        m_MaterialNone.SetActive(!hasEntry);
        m_MaterialPop.SetActive(hasEntry);
    }

    /// <summary>
    /// Tickets can be neither combined nor sold here and have no grade to frame, which leaves the
    /// use button as their only action.
    /// </summary>
    void ShowTicket(Entry entry)
    {
        var slot = m_MaterialSlot;
        m_CombineBtn.Node.SetActive(false);
        m_SellBtn.Node.SetActive(false);
        slot.m_Frame.SetShown(false);
        SetIconSpriteName(slot.m_Icon, entry.m_UserAssetType, entry.id, isGroupIndex: true);
        if (GachaOfTicket(entry.id) is not { } gacha)
            return;
        ShowTexts(gacha.GetGacha_name(), gacha.GetDes(), gacha.GetComment());
    }

    void ShowMaterial(Entry entry)
    {
        var slot = m_MaterialSlot;
        if (MaterialRow(entry.id).OrLog("MaterialID is None: ", entry.id) is not { } material)
            return;
        SetIconSpriteName(slot.m_Icon, UserAssetType.Material, entry.id, isGroupIndex: true);
        ShowFrame(material.m_Grade);
        ShowTexts(material.GetName(), material.GetDes(), material.GetComment());
        slot.m_MaterialIcon.SetActive(GetMaterialPieceIcon(entry.id));
        if (material.m_Type == MaterialType.EquipSocketMat)
        {
            // A socket material shows its grade as a label in place of the frame. This must follow
            // ShowFrame, which turns the frame on.
            ShowSocketGrade(slot.m_SocketGrade, material.m_Grade);
            slot.m_Frame.SetShown(false);
        }
        // An event material is only kept or sold; any other keeps the use button, which says where it leads.
        if (material.m_Type == MaterialType.Event)
            m_UseBtn.Node.SetActive(false);
        // m_Mix_result is the id of the material that a combine makes, so zero or less means that
        // there is none.
        var combines = material.m_Mix_result > 0;
        m_CombineBtn.Node.SetActive(combines);
        // The mark needs enough units for one combine. With a m_Mix_amount of 5, an amount of 4
        // shows the button without the mark, and 5 shows both.
        m_CombineNewIcon.SetActive(combines && entry.amount >= material.m_Mix_amount);
        m_SellBtn.Node.SetActive(true);
    }

    void ShowDronePiece(Entry entry)
    {
        // The id of a drone piece is a drone group id, hence the lookup by group.
        if (
            zorTableDrone.Instance.GetBirthDroneByGroupID(entry.id).OrLog("DroneID is None: ", entry.id)
            is not { } drone
        )
            return;
        SetIconSpriteName(m_MaterialSlot.m_Icon, UserAssetType.DronePiece, entry.id, isGroupIndex: false);
        ShowFrame((int)drone.m_Grade);
        ShowTexts(drone.GetName(), drone.GetDes(), drone.GetComment());
        m_MaterialSlot.m_MaterialIcon.SetActive(true);
        m_CombineBtn.Node.SetActive(false);
        m_SellBtn.Node.SetActive(false);
    }

    void ShowFrame(int grade)
    {
        // The frame is switched on again each time, because a ticket or a socket material shown
        // earlier may have hidden it.
        SetMaterialFrame(m_MaterialSlot.m_Frame, grade);
        m_MaterialSlot.m_Frame.SetShown(true);
    }

    /// <summary>The name, description and comment, all in the panel's own text colours; the frame shows the grade.</summary>
    void ShowTexts(string name, string description, string comment) =>
        (m_MaterialSlot.m_Title.Text, m_MaterialSlot.m_Des.Text, m_MaterialSlot.m_Comment.Text) = (
            name,
            description,
            comment
        );

    /// <summary>
    /// The state passed along comes back into play after the combine, when the popup books the
    /// materials for the screen that opened it.
    /// </summary>
    void OnClick_Combine() =>
        zorMainSystem.ShowInventoryPopup(m_InventoryData, zorGUILogic_InventoryPopup.LabStateType.In_Inventory);

    void OnClick_Sell() =>
        zorMainSystem.ShowInventorySellPopup(m_InventoryData, zorGUILogic_InventorySellPopup.LabStateType.In_Inventory);

    /// <summary>Each kind is used where it belongs: most lead to another screen, tickets to a popup.</summary>
    void OnClick_Use()
    {
        var entry = m_InventoryData;
        switch (entry.m_UserAssetType)
        {
            case UserAssetType.Material:
                if (MaterialRow(entry.id) is { } material)
                    UseMaterial(material.m_Type);
                break;
            case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10:
                OpenTicket(entry);
                break;
            case UserAssetType.DronePiece:
                // The drone's id is handed over before the screen changes, so it is in place when
                // the drone screen opens. Without that window logic the screen still changes, only
                // with no drone passed on.
                if (zorGUISystem.Get<zorGUILogic_Drone>() is { } drones)
                    drones.m_UseDroneIndex = entry.id;
                GoTo(GameState.Drone);
                break;
            case UserAssetType.SelectGachaTicket:
                if (ShopRow(entry.id).OrLog("ShopPaidTable is Null! : ", entry.id) is { } row)
                    zorMainSystem.ShowSelectGachaPopup(row.m_Item_type_id, entry.id);
                break;
            default:
                Log.Error($"Not Setting! : {entry.m_UserAssetType}");
                break;
        }
    }

    /// <summary>
    /// UseOf returns the action without running it, so null can stand for a type with no use and is
    /// logged here. Its range from Booster_Exp to PassTicket goes by enum values: a member added
    /// between those two would also lead to the episode screen.
    /// </summary>
    static void UseMaterial(MaterialType type)
    {
        if (UseOf(type) is { } use)
            use();
        else
            Log.Error($"Not Setting! : {type}");
    }

    /// <summary>Where a material of that type is used; none for a type that is spent elsewhere or only sold.</summary>
    static Action? UseOf(MaterialType type) =>
        type switch
        {
            MaterialType.DroneMat => () =>
            {
                // The drone screen's tab is a shared static, so it is chosen before the switch of
                // screen.
                ms_DroneUICurTabType = DroneUITabType.PartsEnhance;
                GoTo(GameState.Drone);
            },
            MaterialType.Drone_Medic => () =>
            {
                ms_DroneUICurTabType = DroneUITabType.DroneLevel;
                GoTo(GameState.Drone);
            },
            >= MaterialType.Booster_Exp and <= MaterialType.PassTicket => () => GoTo(GameState.EpisodeMain),
            MaterialType.EquipSocketMat
            or MaterialType.Making_Method
            or MaterialType.AwakenStone
            or MaterialType.SocketChange_One
            or MaterialType.OptionChange_Total
            or MaterialType.SocketChange_Total
            or MaterialType.OptionChange_One
            or MaterialType.Equip_RankUp
            or MaterialType.Transcend_Crystal
            or MaterialType.Transcend_Recipe => zorMainSystem.GoToEquipment,
            _ => null,
        };

    /// <summary>A crate of gear first asks for room: one free slot for a single draw, eleven for ten.</summary>
    static void OpenTicket(Entry entry)
    {
        var row = ShopRow(entry.id).OrLog("ShopPaidTable is Null! : ", entry.id);
        var room = entry.m_UserAssetType == UserAssetType.GachaTicket_10 ? TenDrawRoom : 1;
        // Free room is only asked about for crates of gear, and when it is lacking the use popup
        // does not open. A missing shop row is logged and skips this check.
        if (row is not null && InventoryRules.NeedsEquipmentRoom(row) && StoryStart.LacksRoom(room))
            return;
        zorMainSystem.ShowInventoryItemUsePopup(entry);
    }

    /// <summary>The room that a ten-draw crate asks for, one more than it fills.</summary>
    const int TenDrawRoom = InventoryRules.DrawsOfTen + 1;

    static void GoTo(GameState screen) => zorMainSystem.SetGameState(screen, showLoading: true);

    void OnClick_Conversion() { }

    void OnClick_ConversionTip() { }

    static zorTableShopPaid.ShopPaid? ShopRow(int shopId) => zorTableShopPaid.Instance.GetShopPaidDataByShopID(shopId);

    /// <summary>
    /// Goes from ticket to draw in two lookups: the ticket's id is a shop id, and that shop row's
    /// m_Item_type_id is the id of the gacha rate row. Whichever lookup fails is logged, and the
    /// result is null.
    /// </summary>
    static zorTableGachaRate.GachaRate? GachaOfTicket(int shopId) =>
        ShopRow(shopId).OrLog("ShopPaidID is None: ", shopId) is { m_Item_type_id: var gacha }
            ? zorTableGachaRate.Instance.GetGachaRateDataByID(gacha).OrLog("GachaRateID is None: ", gacha)
            : null;
}
