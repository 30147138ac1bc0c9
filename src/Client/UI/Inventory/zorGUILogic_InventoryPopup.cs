/*
 * Shows a material beside the one it combines into, lets the player choose how often, and books
 * the result once the server agrees. DoShow has DoBuild_Socket copy the amounts and price from the
 * entry and its table row into fields. The price label, the request and the reply handler all work
 * from those fields and the chooser's current count, so neither may be reset before the reply is
 * booked.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using Entry = Dronefall.Protocol.HttpResponse.InventoryList.Result;

namespace Dronefall.Client;

/// <summary>Combines units of a material into the material of the next grade, for gold, as many times as chosen.</summary>
public sealed class zorGUILogic_InventoryPopup : WindowLogic
{
    public enum LabStateType
    {
        None,
        In_Inventory,
        In_EquipSocket,
        DronePieceConversion,
    }

    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.ERROR_INVENTORYTAB, Texts.WrongInventoryTab),
        new(ResultCodeType.NONE_MATERIALINFO, Texts.MaterialNotFound),
        Refusal.Notice(ResultCodeType.MAXIMUM_MATERIALGRADE, Texts.HighestMaterialGrade),
        Refusal.Notice(ResultCodeType.NOT_MATERIALPIECE, Texts.CannotCombine),
        Refusal.Notice(ResultCodeType.MAXIMUM_MATERIAL, Texts.MaterialFull),
        Refusal.Notice(ResultCodeType.LACK_GOLD, Texts.LackOfGold),
        Refusal.Notice(ResultCodeType.LACK_MATERIAL, Texts.LackOfMaterials),
    ];

    /// <summary>Where the slider stands when a single combine is all there is.</summary>
    const float AtTheEnd = 1;

    MaterialFace m_Before = null!,
        m_After = null!;
    AmountChooser m_Amount = null!;
    Label m_BeforeCount = null!,
        m_CombinePrice = null!;
    Node m_LackTag = null!,
        m_Arrow = null!;
    /// <summary>
    /// Kept from DoShow until the reply, where it decides how the books are changed and redrawn.
    /// </summary>
    LabStateType m_LabStateType;
    Entry m_InventoryInfo = new();
    int m_TotalCount;
    int m_NeedCount;
    int m_NeedPrice;
    int m_Before_MatID;
    string m_After_MatName = "";

    protected override string ViewName => "FrmInventoryPopup";

    /// <summary>
    /// Read from the chooser at each use, so price, request and booking follow the current choice.
    /// </summary>
    int m_CombineNum => m_Amount.Count;

    int m_TotalPrice => m_NeedPrice * m_CombineNum;

    public void DoShow(Entry? inventoryInfo, LabStateType labStateType)
    {
        m_LabStateType = labStateType;
        // The pattern binds tighter than &&, so both named states build first and stay closed if
        // that fails. The other states open the window without a build.
        if (labStateType is LabStateType.In_Inventory or LabStateType.In_EquipSocket && !DoBuild_Socket(inventoryInfo))
            return;
        ShowView();
    }

    protected override void Bind()
    {
        m_Before = new(
            View,
            "Before_Item_Icon",
            "Before_Material_Icon",
            "Before_Item_BackGround",
            "BeforeSocketGrade_Label"
        );
        m_After = new(
            View,
            "After_Item_Icon",
            "After_Material_Icon",
            "After_Item_BackGround",
            "AfterSocketGrade_Label"
        );
        // SetPrice is wired up only here. DoBuild_Socket does not call it, so the price label
        // relies on the chooser calling back.
        m_Amount = new(View, SetPrice);
        m_BeforeCount = Find<Label>("Before_Material_Num_Label");
        m_CombinePrice = Find<Label>("Gold_Label");
        m_LackTag = Find("Material_Alarm");
        m_Arrow = Find("Arrow");
        OnClick("Combine_Btn", OnClick_Combine);
        OnClick("Close_Btn", DoHide);
    }

    /// <summary>False, with the gap logged, where the entry or either material is missing.</summary>
    bool DoBuild_Socket(Entry? entry)
    {
        if (entry is null)
        {
            Log.Error("InventoryInfo is Null");
            return false;
        }
        var materials = zorTableItemMaterial.Instance;
        var before = materials.GetItemMaterialByID(entry.id).OrLog("ItemMaterialTable is Null! : ", entry.id);
        var after = before is null
            ? null
            : materials
                .GetItemMaterialByID(before.m_Mix_result)
                .OrLog("ItemMaterialTable is Null! : ", before.m_Mix_result);
        // All checks come before the first field is written, so a refused build leaves the earlier
        // values whole.
        if (before is null || after is null || !InventoryRules.Combines(before))
            return false;
        (m_InventoryInfo, m_Before_MatID, m_After_MatName) = (entry, entry.id, after.GetName());
        m_Before.Show(before);
        m_After.Show(after, marksPieces: false, kind: before.m_Type);
        (m_TotalCount, m_NeedCount, m_NeedPrice) = (entry.amount, before.m_Mix_amount, before.m_Mix_gold);
        // Enough for at least one combine; the window opens either way, with the lack tag in place
        // of the arrow.
        var affordable = m_TotalCount >= m_NeedCount;
        m_BeforeCount.Text = $"{m_TotalCount}/{m_NeedCount}";
        m_BeforeCount.Color = GetLabelColorByColorType(affordable ? ColorType.Active : ColorType.Default);
        m_LackTag.SetActive(!affordable);
        m_Arrow.SetActive(affordable);
        // Integer division gives the most combines: 23 units at 5 each allow 4 and leave 3 over.
        // The needed amount must therefore not be zero.
        m_Amount.Reset(m_TotalCount / m_NeedCount, count: 1, soleValue: AtTheEnd);
        return true;
    }

    void SetPrice()
    {
        m_CombinePrice.Text = $"{m_TotalPrice:n0}";
        // Red appears only when gold is below the price; an exact match is still enough.
        m_CombinePrice.Color = GetLabelColorByColorType(Gold < m_TotalPrice ? ColorType.Red : ColorType.Gold);
    }

    /// <summary>
    /// Looked up afresh each time; with no character found it counts as 0, so any price above zero
    /// is too much.
    /// </summary>
    static int Gold => GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0;

    void OnClick_Combine()
    {
        // Materials are checked before gold, so a player short of both is told of the materials
        // only. This test covers a single combine; higher counts are bounded by the maximum given
        // to the chooser.
        if (m_TotalCount < m_NeedCount)
            zorMainSystem.ShowAlarmPopup(Str(Texts.LackOfMaterials));
        else if (Gold < m_TotalPrice)
            Shortage.OfGold();
        else
        {
            Request<InventoryMaterialUpgrade>(
                reply =>
                    HttpNetwork.Instance.Send_InventoryMaterialUpgrade(
                        ms_LastSelect_CharacterID,
                        m_Before_MatID,
                        m_CombineNum,
                        reply
                    ),
                OnResponseEvent_InventoryPopup,
                Refusals
            );
        }
    }

    void OnResponseEvent_InventoryPopup(InventoryMaterialUpgrade answer)
    {
        // The id of the new material comes from the server's answer, not from the table row shown.
        var made = answer.result.material_id;
        var inInventory = m_LabStateType == LabStateType.In_Inventory;
        CheckEventMissionClear(null, showAlarm: true);
        SpendUserAsset(UserAssetType.Gold, 0, m_TotalPrice, isGroupIndex: true);
        // Units taken are need times count, units given are the count alone: 3 combines at 5 each
        // take 15 and give 3. The redraw comes after both, so the lists show the finished state.
        InventoryBooks.Take(UserAssetType.Material, m_Before_MatID, m_NeedCount * m_CombineNum, inInventory);
        InventoryBooks.Give(UserAssetType.Material, made, m_CombineNum, inInventory);
        InventoryBooks.Redraw(m_LabStateType == LabStateType.In_EquipSocket);
        zorMainSystem.ShowAlarmPopup(Str(Texts.CombineDone, m_After_MatName));
        DoHide();
    }
}
