/*
 * Lays out the items of a random box draw as covered cards and turns them on a tap. InitUI_Name
 * binds the card nodes, which are reused from show to show. For each show DoInit hides everything
 * and empties m_ItemInfoList, so the list must be filled between it and FillCards, which picks a
 * fill method by m_ShowType. A fill sets icon, name and frame, and for most kinds a cover that
 * hints at the grade. Taps go through Turn, which marks the card in m_Hatch and starts the sound
 * and the delayed reveal; once the cards are turned, ShowOKBtn is started.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The cards: bound once, reset and filled face down for each show, and turned.
public sealed partial class zorGUILogic_RandomBox
{
    const float CardsAppearAfter = 2;
    const float OpenAllAfter = 0.5f;
    const float CoverLiftsAfter = 0.2f;
    /// <summary>
    /// The three flips are ids in the common resource table, from which PlaySound_ItemClick loads
    /// the sound.
    /// </summary>
    const int SilverFlip = 24;
    const int GoldFlip = 25;
    const int PlatinumFlip = 26;
    /// <summary>
    /// The material grade that gets the red cover and raises the rare-draw mark in a ten-draw.
    /// </summary>
    const int TopMaterialGrade = 6;

    /// <summary>
    /// Besides going into a card's cover, the type picks the flip sound. Only Gold and Platinum
    /// have a sound apart; None, Silver and Red share one.
    /// </summary>
    public enum EffectType
    {
        None,
        Silver,
        Gold,
        Platinum,
        Red,
    }

    Node m_Card_1 = null!;
    Node m_Card_10 = null!;
    /// <summary>
    /// The rare-draw mark. Equipment shows and the ten-draw of materials set it from the results of
    /// their fills; DoInit turns it off before that.
    /// </summary>
    Node m_Heart = null!;
    Node m_SkipBtn = null!;
    Node m_AllHatch = null!;
    ItemData m_1_Item = null!;
    List<ItemData> m_10_Item = [];

    bool IsSingleShow => IsSingle(m_ShowType);

    void InitUI_Name()
    {
        m_Card_1 = Find("Card_1");
        m_Card_10 = Find("Card_10");
        m_Heart = Find("Heart_item");
        m_SkipBtn = OnTap("Skip_Btn", OnClick_Skip);
        m_AllHatch = OnTap("AllHatchBtn", OnClick_AllHatch, m_Card_10);
        m_1_Item = new(Find("Item_1", m_Card_1), m_Card_1, Find("1Item_FX", m_Card_1));
        m_1_Item.m_Item.OnClick(OnClick_1ItemClick);
        // Select counts from 0 while the effect nodes count from 1, so the card at place 0 takes
        // Fx_Item_1.
        m_10_Item =
        [
            .. FindNumbered("Item_{0}", m_Card_10)
                .Select((card, slot) => new ItemData(card, card, Find($"Fx_Item_{slot + 1}", m_Card_10))),
        ];
        foreach (var slot in m_10_Item)
            slot.m_Item.OnClick(OnClick_10ItemClick);
    }

    /// <summary>Everything off and face down, before a show.</summary>
    void DoInit()
    {
        foreach (var part in new[] { m_ReBtn.Node, m_OK.Node, m_AllHatch, m_ShowTolvarAlarm })
            part.SetActive(false);
        // Entries added before this call are lost, so the draw's items must be put in after it.
        m_ItemInfoList.Clear();
        foreach (var part in new[] { m_1_Item.m_Item, m_ModelRoot, m_Card_1, m_Card_10, m_Heart })
            part.SetActive(false);
        foreach (var slot in m_10_Item)
        {
            slot.m_Item.SetActive(false);
            slot.m_Awaken.SetShown(false);
            slot.m_SocketGrade.SetShown(false);
        }
        m_1_Item.m_SocketGrade.SetShown(false);
        m_1_Item.m_GradeEffect.SetActive(false);
        m_1_Item.m_Awaken.SetShown(false);
        // ShowSocketGrade hides this frame for a socket material, so the single card gets it back
        // before the next show.
        m_1_Item.m_BG.SetShown(true);
        // Only the layout that this show uses is turned face down; with ShowType.None neither is.
        if (IsSingleShow)
            m_1_Item.FaceDown();
        else if (IsTen(m_ShowType))
            foreach (var slot in m_10_Item)
            {
                slot.FaceDown();
                slot.m_Item.SetActive(false);
            }
    }

    /// <summary>Fills the layout of the show face down; the cards come on two seconds later.</summary>
    void FillCards()
    {
        foreach (var slot in m_10_Item)
            slot.m_GradeEffect.SetActive(false);
        switch (m_ShowType)
        {
            case ShowType.Equip_1:
                m_Heart.SetActive(FillEquipment(m_1_Item, Entry(0)));
                break;
            case ShowType.Equip_10:
                // EachSlot fills a card only when its result is read, so the fold must run to the
                // end. Any would stop at the first rare piece: with one in third place, just three
                // cards would be filled.
                m_Heart.SetActive(EachSlot(FillEquipment).Aggregate(false, (any, rare) => any | rare));
                break;
            case ShowType.Drone_1:
                FillDrone(m_1_Item, Entry(0), DroneKindOfList, isSingle: true);
                break;
            case ShowType.Drone_10:
                FillEachSlot((slot, entry) => FillDrone(slot, entry, DroneKindOfList, isSingle: false));
                break;
            case ShowType.Material_1:
                FillMaterial(m_1_Item, Entry(0));
                break;
            case ShowType.Material_10:
                FillMaterials();
                break;
            case ShowType.Etc_1:
                FillEtc(m_1_Item, Entry(0), isSingle: true);
                break;
            case ShowType.Etc_10:
                // Each slot is blanked here, also those for which the list has no entry. FillEtc
                // blanks its card itself only in a single show.
                foreach (var slot in m_10_Item)
                {
                    slot.m_Item.SetActive(false);
                    slot.Blank();
                }
                FillEachSlot((slot, entry) => FillEtc(slot, entry, isSingle: false));
                break;
        }
        m_ModelRoot.SetActive(true);
        // Without a kind of show there are no cards to bring on and no button to offer.
        if (m_ShowType == ShowType.None)
            return;
        CardLayout?.SetActive(false);
        Start(DelayShowCardItem(IsSingleShow ? [m_1_Item.m_Item] : [.. m_10_Item.Select(slot => slot.m_Item)]));
        // A single material or other item gets its OK button without a tap. A single piece of
        // equipment or drone waits for OnClick_1ItemClick, and a ten-draw is offered the button
        // that opens all.
        if (m_ShowType is ShowType.Material_1 or ShowType.Etc_1)
            Start(ShowOKBtn());
        else if (IsTen(m_ShowType))
            Start(ShowAllHatchBtn());
    }

    /// <summary>
    /// A list that is too short gives null, which the fill methods accept and answer by returning
    /// early.
    /// </summary>
    ItemInfo? Entry(int index) => index < m_ItemInfoList.Count ? m_ItemInfoList[index] : null;

    /// <summary>Entry k fills slot k + 1; slots beyond the list stay as the reset left them.</summary>
    IEnumerable<T> EachSlot<T>(Func<ItemData, ItemInfo, T> fill) =>
        m_ItemInfoList.Zip(m_10_Item, (entry, slot) => fill(slot, entry));

    /// <summary>The same, for cards that raise no mark.</summary>
    void FillEachSlot(Action<ItemData, ItemInfo> fill)
    {
        // A plain loop, so all the cards are filled on return, unlike EachSlot, which does its
        // work while the caller reads.
        foreach (var (entry, slot) in m_ItemInfoList.Zip(m_10_Item))
            fill(slot, entry);
    }

    /// <summary>
    /// An empty list gives None, which does no harm: there is then no entry to fill, and FillDrone
    /// returns before it looks at the kind.
    /// </summary>
    UserAssetType DroneKindOfList => m_ItemInfoList.FirstOrDefault()?.m_UserAssetType ?? UserAssetType.None;

    /// <summary>Gives true for a card that raises the rare-draw mark.</summary>
    bool FillEquipment(ItemData card, ItemInfo? entry)
    {
        if (entry is null)
            return false;
        // Done ahead of the table lookup, so a card of ten is switched on even when its ID has no
        // row.
        if (!IsSingleShow)
            card.m_Item.SetActive(true);
        if (zorTableItem.Instance.GetEquipItemByID(entry.m_ID).OrLog("Equip is None! : ", entry.m_ID) is not { } item)
            return false;
        card.m_EquipGrade = item.m_Grade;
        // The card object is reused, so the flag is cleared first; only a rare piece of grade A or
        // of S to SR sets it again below.
        card.m_EquipTolvar = false;
        var isRare = item.m_Grade_type == EquipGradeType.Rare;
        switch (item.m_Grade)
        {
            case >= EquipGrade.S and <= EquipGrade.SR:
                card.Cover(Metal.Red, card.m_GoldEff, EffectType.Platinum, EffectType.Platinum);
                card.m_EquipTolvar = isRare;
                break;
            // The first matching case wins, so rare A has to stand before plain A. A rare A gets
            // the red cover, a plain A the gold one with the other effect.
            case EquipGrade.A when isRare:
                card.Cover(Metal.Red, card.m_GoldEff, EffectType.Gold, EffectType.Gold);
                card.m_EquipTolvar = true;
                break;
            case EquipGrade.A:
                card.Cover(Metal.Gold, card.m_PlatinumEFf, EffectType.Gold, EffectType.Gold);
                break;
            case EquipGrade.B:
                card.Cover(Metal.Gold, card.m_PlatinumEFf, EffectType.Silver, EffectType.Gold);
                break;
            default:
                card.Cover(Metal.Silver, card.m_SilverEff, EffectType.None, EffectType.Silver);
                break;
        }
        GetEquipGradeSprite(card.m_Grade, card.m_BG, card.m_GradeEffect, item.m_Grade, item.m_Grade_type);
        SetIconSpriteName(card.m_Icon, UserAssetType.Equipment, entry.m_ID, isGroupIndex: false);
        card.m_IconName.Text = item.GetName();
        card.m_Grade.SetShown(true);
        // Only weapons and armor are looked up for an awakening, and by the index of the owned
        // piece, not by its table ID, since two pieces of one kind can be awakened differently.
        if (item.m_Group is EquipGroupType.Weapon or EquipGroupType.Armor)
            ShowAwakening(card, item, entry.m_ItemIdx);
        // The mark asks for less than m_EquipTolvar does: a plain S raises it without being rare,
        // and a rare B raises it under the same cover as a plain B.
        return item.m_Grade is >= EquipGrade.S and <= EquipGrade.SR || isRare;
    }

    static void ShowAwakening(ItemData card, zorTableItem.Item item, string equipIdx)
    {
        // A piece without an awakening record keeps its badge hidden, as DoInit left it. That is
        // an ordinary case and is not logged, unlike a record whose table row is missing.
        if (GetEquipmentAwakenByIdx(equipIdx) is not { } awakening)
            return;
        var (type, level) = ((AwakenType)awakening.awaken_type, awakening.awaken_level);
        if (zorTableItemAwaken.Instance.GetItemAwakenDataByID(item.m_Awaken_id, type, level) is { } row)
        {
            card.m_Awaken.SpriteName = row.m_Popup_icon;
            card.m_Awaken.SetShown(true);
        }
        else
            Log.Error(
                $"ItemAwakenTable is Null! id: {item.m_Awaken_id}, Type: {awakening.awaken_type}, level: {level}"
            );
    }

    /// <summary>The list's first entry decides whether every entry names a drone or a drone group.</summary>
    static bool FillDrone(ItemData card, ItemInfo? entry, UserAssetType kindOfList, bool isSingle)
    {
        if (entry is null)
            return false;
        var drones = zorTableDrone.Instance;
        // For pieces the ID names a group, and the group's birth drone stands in for it; for
        // drones the ID is the drone itself. Another kind gives null, which ends the fill below.
        var drone = kindOfList switch
        {
            UserAssetType.DronePiece => drones.GetBirthDroneByGroupID(entry.m_ID),
            UserAssetType.Drone => drones.GetDroneDataByID(entry.m_ID),
            _ => null,
        };
        if (drone.OrLog("DroneID is None! : ", entry.m_ID) is not { } row)
            return false;
        SetIconSpriteName(card.m_Icon, entry.m_UserAssetType, entry.m_ID, isGroupIndex: false);
        GetDroneGradeSprite(card.m_Grade, card.m_BG, row.m_Grade);
        card.m_IconName.Text = row.GetName();
        card.m_EquipGrade = EquipGrade.Basic;
        if (isSingle)
            card.LiftCovers(Metal.Gold, Metal.Silver);
        // Births 2 to 4 choose the cover and its effect. For another birth no cover is set here.
        switch (row.m_Birth)
        {
            case 4:
                card.Cover(Metal.Gold, card.m_GoldEff, EffectType.Platinum, EffectType.Platinum);
                break;
            case 3:
                card.Cover(Metal.Gold, card.m_GoldEff, EffectType.Gold, EffectType.Gold);
                break;
            case 2:
                card.Cover(Metal.Silver, card.m_SilverEff, EffectType.Silver, EffectType.Silver);
                break;
        }
        // A ten-draw shows each card as pieces, with an amount and no grade, even when the list
        // holds whole drones. A single card shows the grade for a drone and the amount for pieces.
        var isPiece = !isSingle || kindOfList == UserAssetType.DronePiece;
        if (!isSingle)
            card.m_Item.SetActive(true);
        card.m_Grade.SetShown(!isPiece);
        card.m_MatCount.SetShown(isPiece);
        card.m_MatIcon.SetActive(isPiece);
        card.m_MatCount.Text = Str(Texts.AmountChosen, entry.m_Amount);
        return true;
    }

    static void FillMaterial(ItemData card, ItemInfo? entry)
    {
        card.m_Grade.SetShown(false);
        card.m_MatIcon.SetActive(false);
        // The grade of an equipment show may still be on the reused card, so it is put back to
        // Basic.
        card.m_EquipGrade = EquipGrade.Basic;
        if (entry is null)
            return;
        if (MaterialOf(entry.m_ID) is not { } material)
            return;
        ShowSocketGrade(card, material);
        card.Cover(Metal.Silver, card.m_SilverEff, EffectType.None, EffectType.Silver);
        ShowMaterial(card, entry, material.m_Grade, material.GetName());
    }

    static zorTableItemMaterial.ItemMaterial? MaterialOf(int id) =>
        zorTableItemMaterial.Instance.GetItemMaterialByID(id).OrLog("MaterialID is None: ", id);

    static void ShowSocketGrade(ItemData card, zorTableItemMaterial.ItemMaterial material)
    {
        // Only socket materials have a socket grade; it takes the place of the frame, which is
        // hidden for them.
        if (material.m_Type != MaterialType.EquipSocketMat)
            return;
        // The class name is needed: a bare call would find this class's own method of the same
        // name and not the imported one.
        zorGlobalData.ShowSocketGrade(card.m_SocketGrade, material.m_Grade);
        card.m_BG.SetShown(false);
    }

    /// <summary>
    /// Frame grade and name come as arguments because a crate has no material row to read them
    /// from.
    /// </summary>
    static void ShowMaterial(ItemData card, ItemInfo entry, int frameGrade, string name)
    {
        card.m_MatCount.SetShown(true);
        card.m_MatCount.Text = Str(Texts.AmountChosen, entry.m_Amount);
        SetIconSpriteName(card.m_Icon, entry.m_UserAssetType, entry.m_ID, isGroupIndex: true);
        SetMaterialFrame(card.m_BG, frameGrade);
        card.m_IconName.Text = name;
    }

    /// <summary>Cores and crates of a ten-draw; a top-grade core raises the rare-draw mark.</summary>
    void FillMaterials()
    {
        // The reset covers the slots beyond the list as well. It also switches the cards off;
        // DelayShowCardItem brings them on.
        foreach (var slot in m_10_Item)
        {
            slot.m_Item.SetActive(false);
            slot.m_Grade.SetShown(false);
            slot.m_MatIcon.SetActive(false);
            slot.m_EquipGrade = EquipGrade.Basic;
        }
        // As with equipment, the fold must read each result, because reading is what fills the
        // card.
        m_Heart.SetActive(EachSlot(FillTenMaterial).Aggregate(false, (any, top) => any | top));
    }

    static bool FillTenMaterial(ItemData slot, ItemInfo entry)
    {
        switch (entry.m_UserAssetType)
        {
            // Both ticket kinds are crates, whose ID is a shop ID and not a material ID. They
            // never raise the mark.
            case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10:
                FillCrate(slot, entry);
                return false;
            case UserAssetType.Material:
                if (MaterialOf(entry.m_ID) is not { } material)
                    return false;
                // Grades 1 to 3 are silver, 4 and 5 gold with different effects, and 6 red. A
                // grade outside 1 to 6 sets no cover here but still gets its icon, name and
                // amount.
                switch (material.m_Grade)
                {
                    case >= 1 and <= 3:
                        slot.Cover(Metal.Silver, slot.m_SilverEff, EffectType.None, EffectType.Silver);
                        break;
                    case 4:
                        slot.Cover(Metal.Gold, slot.m_PlatinumEFf, EffectType.Silver, EffectType.Gold);
                        break;
                    case 5:
                        slot.Cover(Metal.Gold, slot.m_PlatinumEFf, EffectType.Gold, EffectType.Gold);
                        break;
                    case TopMaterialGrade:
                        slot.Cover(Metal.Red, slot.m_GoldEff, EffectType.Platinum, EffectType.Platinum);
                        break;
                }
                ShowMaterial(slot, entry, material.m_Grade, material.GetName());
                slot.m_MatIcon.SetActive(GetMaterialPieceIcon(entry.m_ID));
                ShowSocketGrade(slot, material);
                return material.m_Grade == TopMaterialGrade;
            default:
                Log.Error($"Not Setting     >> AssetType : {entry.m_UserAssetType}");
                return false;
        }
    }

    static void FillCrate(ItemData slot, ItemInfo entry)
    {
        // The name takes two lookups: the shop row gives the item type ID, and the gacha row of
        // that ID gives the name. If either is missing it is logged, and the card gets no cover,
        // icon or name from here.
        if (
            zorTableShopPaid.Instance.GetShopPaidDataByShopID(entry.m_ID).OrLog("ShoppaidID is None: ", entry.m_ID)
            is not { } crate
        )
            return;
        if (
            zorTableGachaRate
                .Instance.GetGachaRateDataByID(crate.m_Item_type_id)
                .OrLog("GachaRateTable is Null! : ", crate.m_Item_type_id)
            is not { } gacha
        )
            return;
        slot.Cover(Metal.Gold, slot.m_PlatinumEFf, EffectType.Gold, EffectType.Gold);
        // A crate has no grade of its own: its name keeps the card's plain ink beside the lowest frame.
        ShowMaterial(slot, entry, frameGrade: 1, gacha.GetGacha_name());
    }

    /// <summary>Anything else shows its icon and amount, with no cover.</summary>
    static bool FillEtc(ItemData card, ItemInfo? entry, bool isSingle)
    {
        if (isSingle)
            card.Blank();
        if (entry is null)
            return false;
        card.m_MatCount.SetShown(true);
        card.m_MatCount.Text = Str(Texts.AmountChosen, entry.m_Amount);
        SetIconSpriteName(card.m_Icon, entry.m_UserAssetType, entry.m_ID, isGroupIndex: true);
        return true;
    }

    /// <summary>The card objects come on two seconds into the show; a skip does not hurry them.</summary>
    async Routine DelayShowCardItem(List<Node> aItemObjectList)
    {
        await Wait.Seconds(CardsAppearAfter);
        foreach (var card in aItemObjectList)
            card.SetActive(true);
    }

    async Routine ShowAllHatchBtn()
    {
        await Wait.Seconds(OpenAllAfter);
        m_AllHatch.SetActive(true);
    }

    void OnClick_1ItemClick()
    {
        // A turned card ignores further taps, so neither the sound nor ShowOKBtn is started by it
        // again.
        if (m_1_Item.m_Hatch)
            return;
        Turn(m_1_Item, withSound: true);
        Start(ShowOKBtn());
    }

    void OnClick_10ItemClick(Node clicked)
    {
        // The ten cards share this handler and are told apart by node name, so the names must
        // differ. An unknown name and a card already turned both fail the pattern and end the tap.
        if (m_10_Item.Find(slot => slot.m_Item.Name == clicked.Name) is not { m_Hatch: false } slot)
            return;
        Turn(slot, withSound: true);
        // Turning the last card by hand ends the show just as the button that opens all does.
        if (m_10_Item.TrueForAll(card => card.m_Hatch))
            FinishTurning();
    }

    /// <summary>One sound for all, whatever the cards.</summary>
    void OnClick_AllHatch()
    {
        Start(PlaySound_ItemClick(EffectType.Silver));
        // Cards turned by hand before are passed over, so their click effect does not play twice.
        foreach (var slot in m_10_Item.Where(slot => !slot.m_Hatch))
            Turn(slot, withSound: false);
        FinishTurning();
    }

    void FinishTurning()
    {
        m_AllHatch.SetActive(false);
        Start(ShowOKBtn());
    }

    void Turn(ItemData card, bool withSound)
    {
        // Switching the effect off and on restarts it; one still on from an earlier show would not
        // play again by being switched on alone.
        card.m_ClickEff.SetActive(false);
        card.m_ClickEff.SetActive(true);
        if (withSound)
            Start(PlaySound_ItemClick(card.m_CardType));
        Start(HideCover(card));
        // Set at once and not after the cover's 0.2 seconds, so a second tap during that wait is
        // already refused.
        card.m_Hatch = true;
    }

    /// <summary>A moment after the click the card loses its cover and shows its grade's effect and frame.</summary>
    async Routine HideCover(ItemData aItemData)
    {
        await Wait.Seconds(CoverLiftsAfter);
        aItemData.Reveal();
    }

    static async Routine PlaySound_ItemClick(EffectType aEffectType)
    {
        // Platinum plays row 26 and Gold row 25; None, Silver and Red fall to row 24.
        var id = aEffectType switch
        {
            EffectType.Platinum => PlatinumFlip,
            EffectType.Gold => GoldFlip,
            _ => SilverFlip,
        };
        if (zorTableCommonRes.Instance.GetCommonResDataByID(id) is not { } row)
        {
            Log.Error($"CommonRes is Null! : {id}");
            return;
        }
        // The audio is read from the row just below, so the load has to finish first. Without a
        // sound system the card turns silently.
        await row.Load();
        zorSoundSystem.Existing?.Play(
            null,
            row.GetCommonResAudio(),
            loop: false,
            volume: 1,
            pitch: 1,
            zorSoundControl.SoundPlayType.EffectSound,
            zorSoundSystem.PlaySoundType.Sound_2D
        );
    }
}
