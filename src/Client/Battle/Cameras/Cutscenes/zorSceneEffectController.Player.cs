/*
 * Dresses the cutscene skeletons that stand for player characters. SetupPC reads the worn ids off
 * the live character and takes either the costume route or the armour route. Both show the slots
 * of that character type, take the last skeleton, and let Dress load hair, face and gear onto it;
 * the costume route then adds the costume. Only ids pass from the character to the slot, not its
 * nodes.
 */
namespace Dronefall.Client;

public sealed partial class zorSceneEffectController
{
    /// <summary>In place of a hair or face id: the costume covers that part.</summary>
    const int Covered = -1;

    /// <summary>Dresses the slot of the player's character type as the character is dressed.</summary>
    public async Routine SetupPC(zorActor target)
    {
        // A kind without a record gives 0, which the routes below read as a request for the
        // default piece.
        int Worn(EquipKindType kind) => target.m_EquipModelMap.GetValueOrDefault(kind)?.m_ItemID ?? 0;
        int Own(CustomizingType part) => target.m_FaceOrHairModelMap.GetValueOrDefault(part)?.m_ItemID ?? 0;

        var (character, costume, weapon) = (target.m_PCType, Worn(EquipKindType.Costume), Worn(EquipKindType.Weapon));
        // With the costume option off, a worn costume is disregarded and the armour ids are used.
        if (costume != 0 && zorGlobalData.ms_IsEquipCostume)
        {
            // A costume without a row lists no parts, so both hair and face count as covered.
            var shown = zorTableCostume.Instance.GetCostumeByID(costume)?.m_Customizing_type ?? [];
            // If the costume lists only hair and the character has hair 31 and face 12, then 31
            // and -1 are passed on.
            int Shown(CustomizingType part) => shown.Contains(part) ? Own(part) : Covered;
            await SetupPCCostume(character, Shown(CustomizingType.Hair), Shown(CustomizingType.Face), weapon, costume);
        }
        else
            await SetupPCEquip(
                character,
                Own(CustomizingType.Hair),
                Own(CustomizingType.Face),
                weapon,
                Worn(EquipKindType.Helmet),
                Worn(EquipKindType.Suit),
                Worn(EquipKindType.Pants),
                Worn(EquipKindType.Gloves)
            );
        await Wait.Frame;
    }

    /// <summary>An id of 0 is the character's default; a hair or face of -1 is left out.</summary>
    public async Routine SetupPCCostume(PCType character, int hair, int face, int weapon, int costume)
    {
        if (ShowSlotsOf(character) is not { } skeleton)
            return;
        // Only the weapon is named as gear. Armour must not be passed as 0 here, since that would
        // load the default armour under the costume.
        await Dress(skeleton, character, [hair, face], leaveOutCovered: true, [(EquipKindType.Weapon, weapon)]);
        await zorTableCostume.Instance.SetCostumeModel(new() { Bone = skeleton, CostumeID = costume });
        await Wait.Frame;
    }

    /// <summary>An id of 0 is the character's default.</summary>
    public async Routine SetupPCEquip(
        PCType character,
        int hair,
        int face,
        int weapon,
        int helmet,
        int suit,
        int pants,
        int gloves
    )
    {
        if (ShowSlotsOf(character) is not { } skeleton)
            return;
        await Dress(
            skeleton,
            character,
            [hair, face],
            leaveOutCovered: false,
            [
                (EquipKindType.Weapon, weapon),
                (EquipKindType.Helmet, helmet),
                (EquipKindType.Suit, suit),
                (EquipKindType.Pants, pants),
                (EquipKindType.Gloves, gloves),
            ]
        );
        await Wait.Frame;
    }

    /// <summary>
    /// OnCreated calls this, so player slots stay hidden until ShowSlotsOf activates those of one
    /// character type.
    /// </summary>
    public void HidePCBone() => m_ActorList.FindAll(IsPlayerSlot).ForEach(slot => slot.m_BoneRoot.SetActive(false));

    public bool IsPlayer() => m_ActorList.Exists(IsPlayerSlot);

    public Data? GetPC(PCType character) => SlotsOf(character).FirstOrDefault();

    static bool IsPlayerSlot(Data slot) => slot.m_ActorType is ActorType.Rush or ActorType.Nea or ActorType.Kai;

    /// <summary>
    /// A character type outside these three pairs gives an empty list, and then nothing is dressed.
    /// </summary>
    List<Data> SlotsOf(PCType character) =>
        m_ActorList.FindAll(slot =>
            (character, slot.m_ActorType)
                is
                    (PCType.Ghost, ActorType.Rush)
                    or
                    (PCType.Rory, ActorType.Nea)
                    or
                    (PCType.Samurai, ActorType.Kai)
        );

    /// <summary>Returns the skeleton to dress: the last of them.</summary>
    Node? ShowSlotsOf(PCType character)
    {
        var slots = SlotsOf(character);
        slots.ForEach(slot => slot.m_BoneRoot.SetActive(true));
        // Null when the cutscene has no slot for the character; both routes then return before
        // loading anything.
        return slots.LastOrDefault()?.m_BoneRoot;
    }

    /// <summary>The head is hair then face; only the costume route knows a covered part.</summary>
    async Routine Dress(
        Node skeleton,
        PCType character,
        int[] head,
        bool leaveOutCovered,
        (EquipKindType Kind, int Id)[] gear
    )
    {
        var items = zorTableItem.Instance;
        // Only 0 is replaced, so the -1 of a covered part passes through and can be filtered out
        // below.
        int OrDefault(int id, CustomizingType part) => id != 0 ? id : items.GetDefaultFaceAndHair(character, part);

        int[] parts = [OrDefault(head[0], CustomizingType.Hair), OrDefault(head[1], CustomizingType.Face)];
        // On the costume route, a head of 0 and -1 comes down to one id, that of the default hair.
        await zorTableCharacterCustomizing.Instance.SetEquipModelByIDList(
            skeleton,
            leaveOutCovered ? parts.Where(id => id != Covered) : parts,
            Node
        );
        // An empty armour kind, with id 0, therefore shows the character's default piece and not
        // bare skin.
        var worn = gear.Select(piece => piece.Id != 0 ? piece.Id : items.GetDefaultEquipLList(character, piece.Kind));
        await items.SetEquipModelCTByIDList(skeleton, worn, Node);
    }
}
