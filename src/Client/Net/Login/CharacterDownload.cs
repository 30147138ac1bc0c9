using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Fetches the parts of one character's build into its record.</summary>
/// <param name="countStep">Moves a loading bar on.</param>
public sealed class CharacterDownload(RequestChain chain, SubCharList build, Action? countStep = null)
{
    const int DetailBatch = 5;
    const int TranscendBatch = 10;
    const string EmptySlot = "0";

    static HttpNetwork Server => HttpNetwork.Instance;

    int Type => build.m_CharacterType;

    /// <summary>The episode loadout, and its pieces with all that is attached to them.</summary>
    public async Routine WornEquipment()
    {
        var slots = await chain.Ask<EquipmentListSlots>(reply =>
            Server.Send_EquipmentListSlots(Type, (int)EquipmentPlayType.Episode, reply)
        );
        build.m_EquipmentListSlots = slots.result;
        countStep?.Invoke();
        List<string> worn = [.. slots.result.Select(slot => slot.equip_idx).Where(index => index != EmptySlot)];
        if (worn.Count == 0)
            return;
        await Pieces(worn);
        await Details(awakeningFirst: false);
    }

    public async Routine Pieces(List<string> indices)
    {
        var pieces = await chain.Ask<EquipmentListEquipments>(reply =>
            Server.Send_EquipmentListEquipments(Type, indices, reply)
        );
        build.m_EquipmentList.AddRange(pieces.result);
    }

    /// <summary>Sorts the pieces fetched so far, fetches what is attached to them, and scores them.</summary>
    public async Routine Details(bool awakeningFirst)
    {
        build.m_EquipmentList.Sort((a, b) => string.CompareOrdinal(a.equipment_idx, b.equipment_idx));
        countStep?.Invoke();
        Func<string[], Routine> awakening = Awakening;
        Func<string[], Routine>[] kinds = awakeningFirst
            ? [awakening, Options, Sockets]
            : [Options, Sockets, awakening];
        // When the pieces named came back as none, the awakenings that lead are not asked; the rest are, empty.
        var asksNoAwakening = awakeningFirst && build.m_EquipmentList.Count == 0;
        foreach (var kind in kinds)
        {
            if (kind == awakening && asksNoAwakening)
                continue;
            foreach (
                var batch in build
                    .m_EquipmentList.Select(piece => piece.equipment_idx)
                    .Chunk(DetailBatch)
                    .DefaultIfEmpty([])
            )
                await kind(batch);
            if (kind == kinds[^1])
                await Transcendence();
            countStep?.Invoke();
        }
        build.UpdateAllEquipGearScore();
    }

    public async Routine Skills() =>
        build.m_SkillList_Episode = (
            await Step<SkillList>(reply => Server.Send_SkillList(Type, (int)SkillPlayType.Episode, reply))
        ).result;

    public async Routine Costumes() =>
        build.m_CostumeList = (await Step<CostumeList>(reply => Server.Send_CostumeList(Type, reply))).result;

    public async Routine HairAndFace() =>
        build.m_CustomizingList = (
            await Step<CharacterCustomInfo>(reply => Server.Send_CharacterCustomInfo(Type, reply))
        ).result;

    async Routine<T> Step<T>(Action<HttpNetwork.OnResponseEvent<T>> send)
        where T : Response
    {
        var answer = await chain.Ask(send);
        countStep?.Invoke();
        return answer;
    }

    async Routine Awakening(string[] batch) =>
        build.m_EquipmentListAwaken.AddRange(
            (await chain.Ask<EquipmentListAwaken>(reply => Server.Send_EquipmentListAwaken(Type, batch, reply))).result
        );

    async Routine Options(string[] batch) =>
        build.m_EquipmentListOptions.AddRange(
            (
                await chain.Ask<EquipmentListOptions>(reply => Server.Send_EquipmentListOptions(Type, batch, reply))
            ).result
        );

    async Routine Sockets(string[] batch) =>
        build.m_EquipmentListSockets.AddRange(
            (
                await chain.Ask<EquipmentListSockets>(reply => Server.Send_EquipmentListSockets(Type, batch, reply))
            ).result
        );

    async Routine Transcendence()
    {
        var topGrade = build.m_EquipmentList.FindAll(piece =>
            zorTableItem.Instance.GetEquipItemByID(piece.equip_id)?.m_Grade == EquipGrade.SS
        );
        foreach (var batch in topGrade.Select(piece => piece.equipment_idx).Chunk(TranscendBatch))
        {
            // The server expects all ten places, the unused ones null.
            var places = new string?[TranscendBatch];
            batch.CopyTo(places, 0);
            // Asked as the character whose pieces these are: asked as the character in play, the server answers with
            // none of them, and another character's transcended pieces would show as never transcended.
            var answer = await chain.Ask<EquipmentBeyondList>(reply =>
                Server.Send_EquipmentBeyondList(Type, places, reply)
            );
            build.m_EquipmentBeyondList.AddRange(answer.result);
        }
    }
}
