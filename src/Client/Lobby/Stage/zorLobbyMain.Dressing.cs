/*
 * Shows the player's character on the costume and equipment screens, and any character type in the
 * equipment book. Each is built by BuildIdling, which places the character and starts its idle.
 * The costume screen removes its old model before loading, while the other two swap only once the
 * new one is ready. Trying on another costume goes through TryOn, which dresses the existing model
 * again instead of building one.
 */
namespace Dronefall.Client;

// The characters of the costume screen, the equipment screen and the equipment book.
public sealed partial class zorLobbyMain
{
    const string CostumePrefix = "Costume_";
    const string ModestSuffix = "_IOS";

    public zorActorLobby? m_CostumeActor,
        m_EquipMainActor,
        m_BookEquipActor;

    /// <summary>
    /// Set while a touched motion plays on the costume model, and opened by the motion's callback,
    /// a rebuild or a change of costume.
    /// </summary>
    bool m_CostumeActor_TouchLock;

    public async Routine Make_CostumePC(int costumeId)
    {
        // Without a row for the character there is nothing to build, and the model shown stays.
        if (CurrentRow is not { } row)
            return;
        // Removed before the load, so a failed build leaves the screen without a model.
        DestroyAtOnce(ref m_CostumeActor);
        m_CostumeActor_TouchLock = false;
        var outfit = Outfit.Own(EquipmentPlayType.Episode).InCostume(costumeId);
        if (await BuildIdling(CostumePrefix, row, outfit, m_Costume_Slot, m_CommonresRoot) is not { } actor)
            return;
        m_CostumeActor = actor;
        actor.Node.LocalRotation = m_Costume_Slot.Node.Rotation;
        // Read back after the rotation is set, so the first drag starts from the slot's yaw.
        m_CostumeRotateY = actor.Node.LocalAngles.Y;
    }

    public Routine Update_CostumeActor(int costumeId)
    {
        // A lock stays only if the costume does not change. Locked in costume 5, asking for 8
        // opens it, while asking for 5 keeps it, because TryOn then leaves the motion running.
        m_CostumeActor_TouchLock &= m_CostumeActor.IsGone() || Wears(m_CostumeActor, costumeId);
        return TryOn(
            m_CostumeActor,
            Outfit.Own(EquipmentPlayType.Episode, firstSlot: EquipKindType.Helmet).InCostume(costumeId)
        );
    }

    public void CostumeTouchMotion(string motion)
    {
        if (m_CostumeActor_TouchLock || m_CostumeActor.IsGone())
            return;
        m_CostumeActor_TouchLock = true;
        // The motion goes through VariantOf first, which adds the suffix if the costume option is
        // off and the model has such a motion.
        Perform(
            CostumePrefix,
            m_CostumeActor,
            VariantOf(m_CostumeActor, motion),
            () => m_CostumeActor_TouchLock = false
        );
    }

    public async Routine MakePC_EquipMainActor(EquipmentPlayType playType)
    {
        if (
            await BuildIdling("EquipMainPlayer-", CurrentRow, Outfit.Own(playType), m_EquipMain_Slot, m_CommonresRoot)
            is not { } actor
        )
            return;
        // Swapped only after a successful build, so the old model stays in view while loading and
        // also if nothing could be built.
        Replace(ref m_EquipMainActor, actor);
        m_EquipMainRotateY = 0;
        await Wait.Frame;
    }

    /// <param name="pieces">An item id for each kind from the weapon on; 0 is the starting piece.</param>
    public async Routine MakePC_BookEquipActor(PCType type, IReadOnlyList<int> pieces)
    {
        var items = zorTableItem.Instance;
        // The list starts at kind 1: kind 1 reads pieces[0], kind 2 reads pieces[1]. It needs an
        // entry for each kind that Filled asks for.
        var outfit = new Outfit(
            Outfit.Filled(type, kind => pieces[kind - 1]),
            0,
            items.GetDefaultFaceAndHair(type, CustomizingType.Hair),
            items.GetDefaultFaceAndHair(type, CustomizingType.Face)
        );
        if (
            await BuildIdling(
                "BookEquip-",
                RowOf((int)type),
                outfit,
                m_BookEquip_Slot,
                m_BookEquipRoot,
                LightRoot.Of(m_CommonresRoot)
            )
            is not { } actor
        )
            return;
        Replace(ref m_BookEquipActor, actor);
        m_BookEquipRotateY = 0;
        ShowShadowIfWanted(actor);
        await Wait.Frame;
    }

    /// <summary>The motion that the controller will really play, so that its length is the right one.</summary>
    static string VariantOf(zorActorLobby? actor, string motion) =>
        !zorGlobalData.GetMannerMode(MannerModeOption.CostumeON)
        && actor.OrNull()?.m_MotionContorller.OrNull()?.IsMotionKey(motion + ModestSuffix) == true
            ? motion + ModestSuffix
            : motion;

    async Routine<zorActorLobby?> BuildIdling(
        string prefix,
        zorTableCharacter.CharacterData? row,
        Outfit outfit,
        zorLobbyPos? place,
        Node? parent,
        Node? lightRoot = null
    )
    {
        // A missing place puts the character at the origin, and a missing row asks for the
        // position of PCType.None.
        var actor = await BuildCharacter(
            prefix,
            row,
            outfit,
            parent,
            () => place.OrNull()?.GetPos(row?.m_Type ?? PCType.None, lightRoot) ?? Vector3.Zero
        );
        actor?.Motion(LobbyIdle, forceStart: true);
        return actor;
    }

    /// <summary>Whether its costume slot holds that costume; a slot that was emptied holds 0.</summary>
    static bool Wears(zorActorLobby actor, int costumeId) =>
        actor.m_EquipModelMap.TryGetValue(EquipKindType.Costume, out var costume) && costume.m_ItemID == costumeId;

    async Routine TryOn(zorActorLobby? actor, Outfit outfit)
    {
        // Costume 0 matches only a model whose costume slot exists and holds 0. If the slot is not
        // in the map, the model is dressed again.
        if (actor.IsGone() || Wears(actor, outfit.Costume))
            return;
        await Redress(actor, outfit.Unarmed());
        // Checked anew, since the actor may have been destroyed while it was being dressed.
        actor.OrNull()?.Motion(LobbyIdle, forceStart: true);
    }
}
