using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// One rune or material, or one drone, with its name, use and source. Over the socket window it shows an owned rune
/// with its amount and offers to combine it, sell it or fit it; over a select box it only tells what a reward is.
/// </summary>
public sealed class zorGUILogic_EquipSocketInfoPopup : WindowLogic
{
    public enum PopupState
    {
        None,
        EquipSocket,
        SelectGachaPopup,
        SelectGachaPopup_DronePiece,
    }

    /// <summary>The widgets of the shown thing.</summary>
    public sealed class MaterialSlot
    {
        public Node m_Icon = null!,
            m_MaterialIcon = null!;
        public Label m_Total = null!,
            m_Title = null!,
            m_Des = null!,
            m_Comment = null!;
    }

    /// <summary>Over the socket window the popup stands beside the sockets, on the rune list.</summary>
    static readonly Vector3 SocketWindowPlace = new(432, -42, 0);

    readonly MaterialSlot m_MaterialSlot = new();
    Button m_CombineBtn = null!,
        m_SellBtn = null!,
        m_UseBtn = null!;
    Node m_CombineNewIcon = null!,
        m_Col = null!,
        m_Frame = null!;
    HttpResponse.InventoryList.Result m_RuneInfo = new();
    zorTableItemMaterial.ItemMaterial m_MaterialData = new();
    PopupState m_PopupState;

    protected override string ViewName => "FrmEquipSocketInfoPopup";

    public void DoShow(HttpResponse.InventoryList.Result? material, PopupState popupState, int materialId)
    {
        m_PopupState = popupState;
        switch (popupState)
        {
            case PopupState.SelectGachaPopup_DronePiece:
                LoadDronDataByTable(materialId);
                break;
            case PopupState.SelectGachaPopup:
                LoadMaterialDataByTable(materialId);
                break;
            // The socket window's rune icon always passes its inventory entry.
            case PopupState.EquipSocket:
                DoBuild(material!);
                break;
            default:
                Log.Error("Not Setting PopupState  >>  ");
                break;
        }
        ShowView();
        // The frame moves, not the dimming behind it.
        m_Frame.LocalPosition = popupState == PopupState.EquipSocket ? SocketWindowPlace : Vector3.Zero;
    }

    protected override void Bind()
    {
        m_MaterialSlot.m_Icon = Find("Item_Icon");
        m_MaterialSlot.m_Total = Find<Label>("Num_Label");
        m_MaterialSlot.m_Title = Find<Label>("Item_Title_Label");
        m_MaterialSlot.m_Des = Find<Label>("Info_01_Label");
        m_MaterialSlot.m_Comment = Find<Label>("Info_02_Label");
        m_MaterialSlot.m_MaterialIcon = Find("Material_Icon");
        m_CombineBtn = OnClick("Btn_ItemSlot_Combine", OnClick_Combine);
        m_CombineNewIcon = Find("Combine_NewIcon");
        m_SellBtn = OnClick("Sell_Btn", OnClick_Sell);
        m_UseBtn = OnClick("Equip_Btn", OnClick_EquipSocket);
        OnClick("Close_Btn", OnClick_Close);
        m_Col = Find("Col");
        m_Frame = Find("Frame");
    }

    /// <summary>An owned rune of the socket window, with what can be done with it.</summary>
    void DoBuild(HttpResponse.InventoryList.Result material)
    {
        m_UseBtn.Node.SetActive(true);
        m_Col.SetActive(false);
        m_CombineNewIcon.SetActive(false);
        m_RuneInfo = material;
        if (TakeMaterialRow(material.id) is null)
            Log.Error("MaterialID is None");
        SetIconSpriteName(m_MaterialSlot.m_Icon, material.m_UserAssetType, material.id, true);
        m_MaterialSlot.m_Total.Text = $"{material.amount}";
        ShowTexts(m_MaterialData.GetName(), m_MaterialData.GetDes(), m_MaterialData.GetComment(), isDrone: false);
        var combines = m_MaterialData.m_Mix_result >= 1;
        m_CombineBtn.Node.SetActive(combines);
        m_CombineNewIcon.SetActive(combines && material.amount >= m_MaterialData.m_Mix_amount);
        m_SellBtn.Node.SetActive(true);
    }

    /// <summary>A select box's material: what it is, and nothing to do with it.</summary>
    void LoadMaterialDataByTable(int materialId)
    {
        // Hidden before the row is looked up: a material without a row would otherwise leave the last owned rune's
        // buttons on screen, and combining or selling would act on that rune.
        ShowNoActions();
        if (TakeMaterialRow(materialId) is not { } row)
        {
            Log.Error($"MaterialTable is Null   >>  {materialId}");
            return;
        }
        SetIconSpriteName(m_MaterialSlot.m_Icon, UserAssetType.Material, materialId, true);
        ShowTexts(row.GetName(), row.GetDes(), row.GetComment(), isDrone: false);
    }

    /// <summary>
    /// Takes the material's row, or an empty one when it has none: keeping the last opening's row would show the last
    /// rune's name, and Use would mark the sockets of the last rune's kind for this one.
    /// </summary>
    zorTableItemMaterial.ItemMaterial? TakeMaterialRow(int materialId)
    {
        var row = zorTableItemMaterial.Instance.GetItemMaterialByID(materialId);
        m_MaterialData = row ?? new();
        return row;
    }

    /// <summary>A select box's drone piece: the drone that the current character would get, at its birth grade.</summary>
    void LoadDronDataByTable(int id)
    {
        ShowNoActions();
        var group = zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, id);
        if (zorTableDrone.Instance.GetBirthDroneByGroupID(group) is not { } drone)
        {
            Log.Error($"DroneTable is Null  >>   {id}");
            return;
        }
        SetIconSpriteName(m_MaterialSlot.m_Icon, UserAssetType.DronePiece, id, true);
        ShowTexts(drone.GetName(), drone.GetDes(), drone.GetComment(), isDrone: true);
    }

    void ShowTexts(string name, string use, string comment, bool isDrone)
    {
        m_MaterialSlot.m_Title.Text = name;
        m_MaterialSlot.m_Des.Text = use;
        m_MaterialSlot.m_Comment.Text = comment;
        m_MaterialSlot.m_MaterialIcon.SetActive(isDrone);
        if (m_PopupState != PopupState.EquipSocket)
            m_MaterialSlot.m_Total.Text = "";
    }

    void ShowNoActions()
    {
        m_CombineNewIcon.SetActive(false);
        foreach (var button in new[] { m_CombineBtn, m_SellBtn, m_UseBtn })
            button.Node.SetActive(false);
        m_Col.SetActive(true);
    }

    void OnClick_Combine()
    {
        zorMainSystem.ShowInventoryPopup(m_RuneInfo, zorGUILogic_InventoryPopup.LabStateType.In_EquipSocket);
        DoHide();
    }

    void OnClick_Sell()
    {
        zorMainSystem.ShowInventorySellPopup(m_RuneInfo, zorGUILogic_InventorySellPopup.LabStateType.In_EquipSocket);
        DoHide();
    }

    /// <summary>Marks the sockets that the rune fits, or says that the piece has none of its kind.</summary>
    void OnClick_EquipSocket()
    {
        var fits = GetEquipmentSockets(ms_UpgradeIdx)
            ?.socket?.Exists(socket => socket.socket_type == m_MaterialData.m_Slot_type);
        if (fits != true)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.NoSocketForRune));
            return;
        }
        zorGUISystem.Get<zorGUILogic_EquipSocket>()?.SocketEffectOn(m_MaterialData.m_Slot_type, m_RuneInfo.id);
        DoHide();
    }

    void OnClick_Close()
    {
        if (m_PopupState == PopupState.EquipSocket)
            zorGUISystem.GetWithView<zorGUILogic_EquipSocket>()?.SocketSelectEffectOff();
        DoHide();
    }
}
