using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The screens that show other players: a profile, the duel's two sides and the raid room.
public sealed partial class zorLobbyMain
{
    const int RaidRoomSize = 4;
    const string DuelEntry = "VSMatching";
    const string DuelIdle = "VSMatching_Idle";
    const float LongestEntryDelay = 2;

    public zorActorLobby? m_OtherUserMainActor,
        m_PVPVS_L,
        m_PVPVS_R;

    /// <summary>By room position; the own model has the first.</summary>
    public zorActorLobby?[] m_RaidPlayerActor = new zorActorLobby?[RaidRoomSize];

    public async Routine MakePC_OtherUserMainActor()
    {
        var outfit = Outfit.Of(
            Outfit.Filled((PCType)ms_OtherUserCharType, kind => GetTargetEquipSlotBySlotID(kind)?.equip_id ?? 0),
            ms_TargetCostumeID,
            m_OtherCustomForInformation.Select(look => (look.custom_type, look.custom_idx))
        );
        if (
            await BuildIdling(
                "OtherUserMain-",
                RowOf(ms_OtherUserCharType, ms_OtherUserLevel),
                outfit,
                m_OtherUserMain_Slot,
                m_CommonresRoot
            )
            is not { } actor
        )
            return;
        Replace(ref m_OtherUserMainActor, actor);
        if (AnyMotionOf(outfit.Costume) is { Length: > 0 } motion)
            CostumeMotion_OtherUserMain(motion);
        await Wait.Frame;
    }

    public void CostumeMotion_OtherUserMain(string motion) =>
        Perform(nameof(m_OtherUserMainActor), m_OtherUserMainActor, motion);

    public async Routine MakePC_PVPVSPlayer()
    {
        var outfit = Outfit.Own(EquipmentPlayType.Battle);
        if (await BuildCharacter("PVPVSPlayer-", CurrentRow, outfit, m_PVPVSRoot_L) is not { } actor)
            return;
        DestroyAtOnce(ref m_PVPVS_L);
        m_PVPVS_L = actor;
        await EnterDuel(
            actor,
            outfit.Costume == 0 ? "" : GetMisionCompleteMotion(outfit.Costume),
            CostumeMotion_PVPVS_L,
            CallbackMotion_VSMatching_m_PVPVS_LEndEvent,
            waitsAfterCostumeMotion: false
        );
    }

    public async Routine MakePC_PVPVSOther()
    {
        if (ms_PVPVS1OtherInfo is not { } rival)
            return;
        var outfit = Outfit.Of(
            Outfit.Filled(
                (PCType)rival.vs1_character,
                kind => rival.equip_list?.FindLast(piece => piece.slot_id == kind && piece.equip_id != 0)?.equip_id ?? 0
            ),
            rival.costume_id,
            (rival.custom ?? []).Select(look => (look.custom_type, look.custom_idx))
        );
        const string prefix = "PVPVSPlayerOther-";
        if (
            await BuildCharacter(prefix, RowOf(rival.vs1_character, rival.level), outfit, m_PVPVSRoot_R)
            is not { } actor
        )
            return;
        // The rival takes its name only once its entrance begins; until then it goes by its model's.
        var named = actor.Node.Name;
        actor.Node.Name = named[prefix.Length..];
        Replace(ref m_PVPVS_R, actor);
        await EnterDuel(
            actor,
            AnyMotionOf(outfit.Costume),
            CostumeMotion_PVPVS_R,
            CallbackMotion_VSMatching_m_PVPVS_REndEvent,
            onEntrance: () => actor.Node.Name = named
        );
    }

    /// <summary>Every motion that ends on the duel's own side, the entrance first, goes back to the duel's idle.</summary>
    public void CallbackMotion_VSMatching_m_PVPVS_LEndEvent(string motionKey) =>
        m_PVPVS_L.OrNull()?.Motion(DuelIdle, forceStart: false);

    public void CallbackMotion_VSMatching_m_PVPVS_REndEvent(string motionKey) =>
        m_PVPVS_R.OrNull()?.Motion(DuelIdle, forceStart: false);

    public void CostumeMotion_PVPVS_L(string motion) =>
        Perform(nameof(m_PVPVS_L), m_PVPVS_L, motion, idle: DuelIdle, restartsIdle: true);

    public void CostumeMotion_PVPVS_R(string motion) =>
        Perform(nameof(m_PVPVS_R), m_PVPVS_R, motion, idle: DuelIdle, restartsIdle: true);

    public Routine MakePC_RaidPlayer() => SeatRaider(0, "RaidPlayer0-", CurrentRow, Outfit.Own(EquipmentPlayType.Raid));

    /// <param name="position">From 1; it shows the room's member of the index before.</param>
    public async Routine MakePC_RaidOther(int position)
    {
        if (position >= RaidRoomSize || ms_RaidUserInfoList.ElementAtOrDefault(position - 1) is not { } member)
            return;
        var outfit = Outfit.Of(
            Outfit.Listed(
                member.character_type,
                member.equipment_list.Select(piece => (piece.slot_id, piece.equip_id))
            ),
            member.costume_id,
            member.character_custom.Select(look => (look.custom_type, look.custom_idx))
        );
        await SeatRaider(position, $"RaidSlot{position}-", RowOf(member.character_type, member.level), outfit);
    }

    static string AnyMotionOf(int costumeId) =>
        zorTableCostume.Instance.GetCostumeByID(costumeId)?.GetRandomMotion() ?? "";

    /// <summary>Each side makes its entrance after a delay of its own, with a costume's motion if it has one.</summary>
    /// <param name="waitsAfterCostumeMotion">The own side's build ends as its costume's motion starts; the rest wait a frame.</param>
    /// <param name="onEntrance">What the side does once its entrance has begun.</param>
    static async Routine EnterDuel(
        zorActorLobby actor,
        string costumeMotion,
        Action<string> perform,
        zorMotionContorller.CallbackMotion_MotionEndEvent entranceEnds,
        bool waitsAfterCostumeMotion = true,
        Action? onEntrance = null
    )
    {
        ShowShadowIfWanted(actor);
        actor.Motion(DuelIdle, forceStart: false);
        await Wait.Seconds(Dice.Looks.Range(0, LongestEntryDelay));
        if (costumeMotion != "")
        {
            perform(costumeMotion);
            if (!waitsAfterCostumeMotion)
                return;
        }
        else
        {
            actor.Motion(DuelEntry, forceStart: true);
            actor.m_MotionContorller.OrNull()?.m_CallbackMotion_MotionEnd = entranceEnds;
        }
        onEntrance?.Invoke();
        await Wait.Frame;
    }

    async Routine SeatRaider(int position, string prefix, zorTableCharacter.CharacterData? row, Outfit outfit)
    {
        var place = m_Raid_Player_Slot.ElementAtOrDefault(position).OrNull();
        if (await BuildIdling(prefix, row, outfit, place, m_CommonresRoot) is not { } actor)
            return;
        // Without a record the model keeps the turn it was made with.
        if (place is not null)
            actor.Node.LocalAngles = place.GetRotate(actor.m_PCType);
        else
            actor.Node.LocalRotation = row?.GetModel()?.LocalRotation ?? Quaternion.Identity;
        m_RaidPlayerRotateY[position] = actor.Node.LocalAngles.Y;
        Replace(m_RaidPlayerActor, position, actor);
        await Wait.Frame;
    }
}
