/*
 * Checks the popup by driving it through the player and reading the client's global data back.
 * Both journeys log in, append offers to the shared m_ObtainBestEquipList and call
 * ShowObtainBestEquip, which must report true before any button is clicked. The first journey then
 * follows that list as a queue, whose head leaves when it is worn and which closing the popup
 * empties. The second queues one visor at a time and watches the lobby's models change.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The popup that offers new pieces which beat the worn ones.</summary>
public sealed class BetterEquipmentJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Computed anew on each read, so a score to compare against must be kept in a local before a
    /// piece is worn.
    /// </summary>
    static int Score => GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);

    [Journey]
    public void OneOfferIsWornAndTheNextSkipped()
    {
        var offers = OfferTwoPieces();
        // Taken after the login inside OfferTwoPieces and before anything is worn, as the notice's
        // "before" figure is checked against it.
        var score = Score;
        player.WaitFor("FrmSimpleEquipPopup/Okay_Btn");
        Assert.NotEqual(
            GetColorByGrade((int)zorTableItem.Instance.GetEquipItemByID(offers[0].m_EquipID)!.m_Grade),
            player.WaitFor("FrmSimpleEquipPopup/Item_Title_Label").Get<Label>()!.Color
        );
        player.Shot("better-equipment");

        // The refusal is used up by the first press: the same button, pressed again below, wears
        // the piece.
        journey.Servers.Faults.Plan(
            "/equipment/equip",
            new Fault.Refuse(HttpResponse.ResultCodeType.NOT_EQUIP_EXPEQUIPMENT)
        );
        journey.Expect("EquipmentEquip recv Error: 325");
        player.Click("FrmSimpleEquipPopup/Okay_Btn");
        player.Sees(Texts.ExpEquipmentNotUsable);
        player.Click("FrmPopup/Okay_Btn");
        // A refused offer keeps its place at the head of the list and stays unworn, so that it can
        // be tried again.
        Assert.Equal(offers[0].m_EquipIdx, m_ObtainBestEquipList[0].m_EquipIdx);
        Assert.False(GetEquipState(offers[0].m_EquipIdx, EquipmentPlayType.Episode));

        player.Click("FrmSimpleEquipPopup/Okay_Btn");
        // The list falling from two to one shows that the wearing went through; the checks after
        // it would be too early without this wait.
        journey.Until(() => m_ObtainBestEquipList.Count == 1);
        Assert.True(GetEquipState(offers[0].m_EquipIdx, EquipmentPlayType.Episode));
        // Compares both ends at once: the score kept at the start, and the live one now that the
        // piece is worn.
        Assert.Equal(
            (score, Score),
            (ms_GearScoreAlarmData.m_GearScore_Before, ms_GearScoreAlarmData.m_GearScore_After)
        );
        player.WaitFor("FrmGearScoreAlramPopup/Atk_Gear_Score");
        Assert.Equal(Str(Texts.GearScoreNotice), player.TextOf("FrmGearScoreAlramPopup/GearScore"));
        Assert.True(player.IsShown("FrmSimpleEquipPopup/Okay_Btn"));

        player.Click("FrmSimpleEquipPopup/Close_Btn");
        player.WaitUntilGone("FrmSimpleEquipPopup/Okay_Btn");
        Assert.Empty(m_ObtainBestEquipList);
        Assert.False(GetEquipState(offers[1].m_EquipIdx, EquipmentPlayType.Episode));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A visor worn from the offer in the lobby dresses the lobby's hero as the popup goes, and the drones beside the
    /// hero keep their idle: a recruit's visor of grade D in its line's cloth band, which the standard issue that a hero
    /// starts in wears too, then a vanguard's.
    /// </summary>
    [Journey]
    public void TheLobbysHeroPutsOnTheVisorWornFromTheOffer()
    {
        List<zorTableItem.Item> visors = [];
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var helmets = call.Table<zorTableItem>()
                        .m_Item.Where(item =>
                            item.m_Kind == EquipKindType.Helmet && item.m_Item_limit_job == call.Current.Type
                        )
                        .ToList();
                    // Single throws unless the hero's job has exactly one Basic helmet; its
                    // resource name then tells the two grade D visors apart.
                    var standard = helmets.Single(item => item.m_Grade == EquipGrade.Basic).m_Item_resources;
                    visors.Add(
                        helmets.First(item => item.m_Grade == EquipGrade.D && item.m_Item_resources == standard)
                    );
                    visors.Add(
                        helmets.First(item => item.m_Grade == EquipGrade.D && item.m_Item_resources != standard)
                    );
                    // Given on the server before the login, so that the loop below finds the
                    // visors in the client's equipment list.
                    foreach (var visor in visors)
                        call.Give(call.Current, UserAssetType.Equipment, visor.m_Id, 1);
                }
            )
        );
        foreach (var visor in visors)
        {
            // The visor was chosen by item id, but an offer names the owned piece, so its index is
            // looked up here.
            var piece = ms_EquipmentList.First(piece => piece.equip_id == visor.m_Id);
            m_ObtainBestEquipList.Add(
                new()
                {
                    m_EquipIdx = piece.equipment_idx,
                    m_EquipID = visor.m_Id,
                    m_EquipSlot = (int)EquipKindType.Helmet,
                }
            );
            Assert.True(ShowObtainBestEquip());
            player.Click("FrmSimpleEquipPopup/Okay_Btn");
            player.WaitUntilGone("FrmSimpleEquipPopup/Okay_Btn");
            // While no hero stands in the lobby the chain yields null, which is not true, so the
            // wait goes on instead of failing.
            journey.Until(
                () =>
                    zorLobbyMain
                        .Instance.m_Lobby_CenterPlayer.OrNull()
                        ?.m_EquipModelMap[EquipKindType.Helmet]
                        .Shows(visor.m_Id) == true,
                10,
                $"the lobby's hero to put on {visor.GetName()}"
            );
            // The set is loaded again with the hero, and the drones beside the hero go back to their idle.
            journey.Until(
                () =>
                    zorLobbyMain.Instance.m_LobbyEquipDrone.All(drone =>
                        drone.IsAlive()
                        && drone.Node.ActiveInTree
                        && drone.m_MotionContorller!.IsPlayMotionKey("LobbyIdle")
                    ),
                5,
                "the lobby's drones to idle"
            );
            player.Shot($"lobby-wears-{visor.m_Item_resources}".ToLowerInvariant());
        }
        player.AssertMirrorIsFresh();
    }

    /// <summary>A veteran is offered two pieces that beat those worn, in two slots.</summary>
    List<ObtainBestEquip> OfferTwoPieces()
    {
        player.LogInAsVeteran();
        // Pairs by position, so the empty results are dropped only after the zip: with results
        // null, a, null, b the offers go to the second and fourth slots. Take accepts fewer than
        // two without complaint, yet the caller reads offers[1].
        var offers = GearSlots
            .Zip(GetHightEquipByCurrentEquip(EquipmentPlayType.Episode))
            .Where(pair => pair.Second is not null)
            .Take(2)
            .Select(pair => new ObtainBestEquip
            {
                m_EquipIdx = pair.Second!,
                m_EquipID = GetEquipInfoByIdx(pair.Second!)!.equip_id,
                m_EquipSlot = (int)pair.First,
            })
            .ToList();
        // Appends to what the list holds; the caller's wait for a count of one relies on it having
        // been empty.
        m_ObtainBestEquipList.AddRange(offers);
        Assert.True(ShowObtainBestEquip());
        return offers;
    }
}
