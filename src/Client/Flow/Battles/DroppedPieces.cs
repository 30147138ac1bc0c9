using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The pieces of equipment that a raid gave. Its end notice names them by their table id alone, which the mirror cannot
/// book, so it asks for the character's pieces by index and fetches those that it does not hold yet.
/// </summary>
public static class DroppedPieces
{
    const int FirstPage = 1;
    const int MorePages = 2;

    public static async Routine Fetch()
    {
        var chain = new RequestChain(goesOnAfter: _ => false);
        var type = ms_LastSelect_CharacterID;
        var held = ms_EquipmentList.Select(piece => piece.equipment_idx).ToHashSet();
        List<string> dropped = [];
        for (var page = FirstPage; ; page = MorePages)
        {
            var indices = await chain.Ask<EquipmentListEquipindex>(reply =>
                HttpNetwork.Instance.Send_EquipmentListEquipindex(type, page, reply)
            );
            dropped.AddRange((indices.result ?? []).Where(index => !held.Contains(index)));
            if (indices.result is not { Count: > 0 } || indices.cont != MorePages)
                break;
        }
        if (dropped.Count == 0 || type != ms_LastSelect_CharacterID)
            return;
        var build = new SubCharList { m_CharacterType = type };
        var download = new CharacterDownload(chain, build);
        await download.Pieces(dropped);
        await download.Details(awakeningFirst: true);
        ms_EquipmentList.AddRange(build.m_EquipmentList);
        ms_EquipmentListOptions.AddRange(build.m_EquipmentListOptions);
        ms_EquipmentListSockets.AddRange(build.m_EquipmentListSockets);
        ms_EquipmentListAwaken.AddRange(build.m_EquipmentListAwaken);
        ms_EquipmentBeyondList.AddRange(build.m_EquipmentBeyondList);
        dropped.ForEach(Equip_AddNewAsset);
    }
}
