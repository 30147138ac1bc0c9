using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>An experience item: its icon, name and description, and for one that is owned a sale.</summary>
public sealed class zorGUILogic_EquipSimplePopup : WindowLogic
{
    static readonly Vector3 BesideTheList = new(536, -38, 0);
    static readonly Vector3 NearTheCentre = new(40, 0, 0);

    public string m_EquipIdx = "";
    Node m_BigItemSlot_Parent = null!;
    Label m_EquipName = null!;
    Label m_EquipInfo = null!;
    Button m_SellBtn = null!;

    protected override string ViewName => "FrmEquipSimplePopup";

    /// <summary>An owned item, from the equipment list.</summary>
    public void DoShow(string equipIdx)
    {
        DoInit();
        DoBuild(equipIdx);
        ShowView();
        m_Window.Node.LocalPosition = BesideTheList;
    }

    /// <summary>An item of the table, as a select box offers it.</summary>
    public void DoShow(int equipId)
    {
        DoInit();
        DoBuildByTableID(equipId);
        ShowView();
        m_Window.Node.LocalPosition = NearTheCentre;
    }

    protected override void Bind()
    {
        m_BigItemSlot_Parent = Find("Item_Slot_Big_Position");
        m_EquipName = Find<Label>("Item_Title_Label");
        m_EquipInfo = Find<Label>("Item_Info_Label");
        m_SellBtn = OnClick("Sell_Btn", OnClick_Sell);
        OnClick("Close_Btn", DoHide);
    }

    void DoInit()
    {
        m_BigItemSlot_Parent.DestroyChildren();
        m_EquipName.Text = m_EquipInfo.Text = "";
    }

    zorGUI_EquipItem NewIcon()
    {
        var icon = m_BigItemSlot_Parent.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Big);
        icon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.BigSlot;
        return icon;
    }

    void DoBuild(string equipIdx)
    {
        m_EquipIdx = equipIdx;
        NewIcon().SetEquipItemByEquipIdx(equipIdx);
        if (GetEquipInfoByIdx(equipIdx).OrLog("NOT found Equip Idx : ", equipIdx) is not { } equipment)
            return;
        if (equipment.ItemRow().OrLog("NOT found EquipId : ", equipment.equip_id) is not { } item)
            return;
        m_EquipName.Text = item.GetName();
        m_EquipInfo.Text = item.GetDes();
        m_SellBtn.SetShown(true);
    }

    void DoBuildByTableID(int equipId)
    {
        NewIcon().SetEquipItemByEquipID(equipId);
        if (zorTableItem.Instance.GetEquipItemByID(equipId).OrLog("NOT found EquipId : ", equipId) is not { } item)
            return;
        m_EquipName.Text = item.GetName();
        m_EquipInfo.Text = item.GetDes();
        m_SellBtn.SetShown(false);
    }

    /// <summary>The price popup hands a confirmed sale to the list's popup, which closes this one when it is done.</summary>
    void OnClick_Sell() => zorMainSystem.ShowPopupAsset(m_EquipIdx, 0, zorGUILogic_PopupAsset.OpenType.Equip_Sell);
}
