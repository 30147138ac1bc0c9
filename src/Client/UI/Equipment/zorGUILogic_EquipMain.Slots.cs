/*
 * Switches between the equipment sets, draws the worn pieces, sells list room and toggles the
 * costume. BindSlots must run first, since it fills the tab and icon lists that the rest address
 * by position. A tab click stores its set in ms_EquipMainUIPlayType and then calls
 * SetEquipPlayType, which rebuilds the model, the slots and the stats from that value. Buying room
 * goes from a yes/no popup through local checks to a server request, and only the reply changes
 * the local balance and slot count.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The three equipment sets, the ten worn slots, buying room, and the costume switch.
public sealed partial class zorGUILogic_EquipMain
{
    const int MostSlots = 200;
    /// <summary>
    /// Added locally when a purchase succeeds: 195 slots become 200, and the next attempt stops at
    /// MostSlots.
    /// </summary>
    const int SlotsPerPurchase = 5;

    /// <summary>Below this the purchase is not even asked of the server, whatever the table's price.</summary>
    const int LeastMinerals = 100;

    const float AlarmSeconds = 3;

    static readonly Color CostumeShown = Color.FromBytes(229, 214, 189),
        CostumeHidden = Color.FromBytes(82, 82, 82);

    /// <summary>The worn icons in the order of the slots: weapon, helmet, suit, pants, gloves, then the accessories.</summary>
    static readonly (EquipKindType Slot, string Name)[] WornSlots =
    [
        (EquipKindType.Weapon, "Item_Weapon"),
        (EquipKindType.Helmet, "Item_Helmet"),
        (EquipKindType.Suit, "Item_Suit"),
        (EquipKindType.Pants, "Item_Pants"),
        (EquipKindType.Gloves, "Item_Glove"),
        (EquipKindType.Necklace, "Item_Necklace"),
        (EquipKindType.EarringL, "Item_EarringL"),
        (EquipKindType.EarringR, "Item_EarringR"),
        (EquipKindType.RingL, "Item_RingL"),
        (EquipKindType.RingR, "Item_RingR"),
    ];

    /// <summary>
    /// The local checks do not settle a purchase: a balance of 100 passes LeastMinerals and may
    /// still come back as LACK_CASH, which is answered here.
    /// </summary>
    static readonly Refusal[] SlotRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_CHARACTER, Texts.CharacterNotOwned),
        Refusal.Notice(ResultCodeType.EQUIPMENT_SOLT_MAX, Texts.EquipmentRoomFull),
        Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
    ];

    /// <summary>
    /// The position here is also the position in m_PlayTypeTabList, in the messages of
    /// SetEquipPlayType and in the lock checks for 1 and 2, so a new order must be carried through
    /// them all.
    /// </summary>
    static readonly EquipmentPlayType[] Sets =
    [
        EquipmentPlayType.Episode,
        EquipmentPlayType.Battle,
        EquipmentPlayType.Raid,
    ];

    readonly List<EquipPlayType> m_PlayTypeTabList = [];
    /// <summary>
    /// Runs parallel to WornSlots: the icon at a position belongs to the slot kind at the same
    /// position there.
    /// </summary>
    List<zorGUI_EquipItem> m_EquipSlot = [];
    Button m_EquipCostumeBtn = null!;
    Sprite m_EquipCostumeBtn_Icon = null!;

    /// <summary>The tab of one equipment set; the episode set's has no lock.</summary>
    sealed class EquipPlayType(Node tab, Node active, Node? locked)
    {
        public readonly Node m_Tab = tab,
            m_TabActive = active;
        public readonly Node? m_TabLock = locked;
    }

    /// <summary>
    /// Redraws the tabs, their locks and the worn icons for the shown set.
    /// </summary>
    public void SetEquipSlot()
    {
        foreach (var set in m_PlayTypeTabList)
            set.m_TabActive.SetActive(false);
        // A lock shows until its content's opening counts as played; OnClick_EquipPlayTab later
        // reads the lock node itself, so this has to be current before a click.
        m_PlayTypeTabList[1].m_TabLock.OrNull()?.SetActive(!HasPlayedOpening(OpenContentsType.PVP_Single_1VS));
        m_PlayTypeTabList[2].m_TabLock.OrNull()?.SetActive(!HasPlayedOpening(OpenContentsType.Raid_Real));
        if (Array.IndexOf(Sets, ms_EquipMainUIPlayType) is >= 0 and var shown)
            m_PlayTypeTabList[shown].m_TabActive.SetActive(true);
        // All icons go dark first because WornIcons only switches icons on; a slot emptied since
        // the last draw would otherwise keep its old piece.
        foreach (var icon in m_EquipSlot)
            icon.Node.SetActive(false);
        foreach (var (slot, icon) in WornIcons())
        {
            icon.DoInit();
            icon.SetEquipItemByEquipIdx(slot.equip_idx);
        }
    }

    /// <summary>Shows a worn piece again after it grew.</summary>
    public void SetEquipSlotByIdx(string equipIdx)
    {
        // The filter runs after WornIcons has switched an icon on, so the other filled slots are
        // made visible too, but only the matching piece is redrawn.
        foreach (var (slot, icon) in WornIcons().Where(worn => worn.Slot.equip_idx == equipIdx))
        {
            icon.DoInit();
            icon.SetEquipItemByEquipIdx(slot.equip_idx);
        }
    }

    public void SetEquipPlayType()
    {
        // The notice depends on ms_EquipTabChange being 1; the redraw below happens either way.
        if (ms_EquipTabChange == 1 && Array.IndexOf(Sets, ms_EquipMainUIPlayType) is >= 0 and var shown)
            zorMainSystem.ShowAlarmPopup(
                Str(new[] { Texts.EquipSetEpisodeChosen, Texts.EquipSetBattleChosen, Texts.EquipSetRaidChosen }[shown]),
                AlarmSeconds
            );
        RebuildModel();
        SetEquipSlot();
        UserInfoSetting();
    }

    /// <summary>Dresses the model of the screen again, after a change to what it wears or shows.</summary>
    public static void RebuildModel()
    {
        // Without an existing lobby there is no model to dress, and nothing happens.
        if (zorLobbyMain.Existing is { } lobby)
            zorMainSystem.Launch(lobby.UpdateCharacter());
    }

    /// <summary>Colours the costume switch by whether the costume shows.</summary>
    public void SetEquipCostume() => m_EquipCostumeBtn_Icon.Color = ms_IsEquipCostume ? CostumeShown : CostumeHidden;

    void BindSlots()
    {
        // Names count from 1 while positions count from 0: position 1 takes Slot2Active_Icon and
        // Slot2_Lock.
        var tabs = FindNumbered("Slot{0}");
        foreach (var (index, tab) in tabs.Take(Sets.Length).Index())
        {
            var number = index + 1;
            m_PlayTypeTabList.Add(
                new(tab, Find($"Slot{number}Active_Icon"), index == 0 ? null : Find($"Slot{number}_Lock"))
            );
        }
        m_EquipSlot = [.. WornSlots.Select(worn => Find<zorGUI_EquipItem>(worn.Name))];
        m_EquipCostumeBtn = Find<Button>("CostumeMode_Btn");
        m_EquipCostumeBtn_Icon = Find<Sprite>("CostumeMode_Icon");
    }

    /// <summary>The filled slots of the shown set that hold an owned piece with a row, and their icons.</summary>
    IEnumerable<(EquipmentListSlots.Result Slot, zorGUI_EquipItem Icon)> WornIcons()
    {
        // Runs lazily, switching each icon on just before handing it out, so a caller must
        // enumerate it for anything to appear.
        foreach (var slot in Loadout(ms_EquipMainUIPlayType))
        {
            // A slot_id equal to the Gloves kind gives place 4, the icon Item_Glove; an id that
            // WornSlots lacks gives -1 and is skipped.
            var place = Array.FindIndex(WornSlots, worn => (int)worn.Slot == slot.slot_id);
            if (place < 0 || slot.IsEmpty() || GetEquipInfoByIdx(slot.equip_idx)?.ItemRow() is null)
                continue;
            m_EquipSlot[place].Node.SetActive(true);
            yield return (slot, m_EquipSlot[place]);
        }
    }

    static bool HasPlayedOpening(OpenContentsType content)
    {
        // The table names the stage that opens the content; having an episode record for that
        // stage counts as played.
        zorTableStage.Instance.GetStageLimitByDungeon(content, out var stage);
        return GetEpisode(stage) is not null;
    }

    void OnClick_EquipPlayTab(Node tab)
    {
        // A node that is none of the set tabs gives -1 and only redraws the current set.
        var index = m_PlayTypeTabList.FindIndex(set => set.m_Tab == tab);
        if (index < 0)
        {
            SetEquipPlayType();
            return;
        }
        if (m_PlayTypeTabList[index].m_TabLock.OrNull() is { Active: true })
        {
            zorMainSystem.ShowAlarmPopup(Str(index == 1 ? Texts.SkillPvpLocked : Texts.SkillRaidLocked), AlarmSeconds);
            return;
        }
        if (Sets[index] == ms_EquipMainUIPlayType)
            return;
        // Stored before the redraw, because SetEquipPlayType and the methods it calls read the set
        // from here.
        ms_EquipMainUIPlayType = Sets[index];
        SetEquipPlayType();
    }

    void OnClick_SlotPurchase() =>
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_SlotPurchase,
            Str(Texts.EquipmentRoomTitle),
            Str(Texts.EquipmentRoomQuestion)
        );

    /// <summary>Asks the shortage question in the same popup when the player lacks the minerals.</summary>
    void CallBack_OnPopupClickEvent_SlotPurchase(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        // With no character record the comparison with null is false, so the check passes on to
        // the minerals.
        if (GetCharacterByType(ms_LastSelect_CharacterID)?.slot >= MostSlots)
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.EquipmentRoomFull));
        else if (ms_Userinfo.cash < LeastMinerals)
        {
            Shortage.OfMinerals();
            aVisble = true;
        }
        else
        {
            Request<EquipmentSlot>(
                reply => HttpNetwork.Instance.Send_EquipmentSlot(ms_LastSelect_CharacterID, reply),
                OnResponseEvent_Equip,
                SlotRefusals
            );
        }
    }

    void OnResponseEvent_Equip(EquipmentSlot answer)
    {
        // The reply is applied to the local data before SetEquipList, whose count reads the
        // character's slot value.
        SpendUserAsset(UserAssetType.Mineral, 0, zorTableCommon.Instance.m_EquipmentSlotPrice, isGroupIndex: true);
        if (GetCharacterByType(ms_LastSelect_CharacterID) is { } character)
            character.slot += SlotsPerPurchase;
        SetEquipList();
    }

    void OnClick_EquipCostumeBtn()
    {
        // The class name is needed: this class has its own SetEquipCostume without parameters,
        // which hides the statically imported one. The setting changes first because the calls
        // below read it.
        zorGlobalData.SetEquipCostume(!ms_IsEquipCostume);
        RebuildModel();
        SetEquipCostume();
        zorMainSystem.ShowAlarmPopup(Str(Texts.CostumeDisplay, ms_IsEquipCostume ? "ON" : "OFF"), AlarmSeconds);
    }
}
