/*
 * Plays through the equipment popups as a player would and checks each step against the client's
 * static game data. A journey logs in, picks a piece from that data with UnwornPieces or WornIn,
 * opens its popup, clicks, and waits for the popup to go before it reads the data again. The set
 * chosen on the equipment screen decides which set a click on Equip_Btn changes, so it has to be
 * chosen before the piece is opened. FirstBlowOfTheHero carries one of the journeys on into a
 * battle, to show that an equipped weapon counts there too.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The popups of one's own pieces: compare, lock, equip into a set, sell, and take off again.</summary>
public sealed class PiecePopupJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Opens for a piece picked from the list; here Equip_Btn puts the piece on.
    /// </summary>
    const string Right = "FrmEquipPopup";
    /// <summary>
    /// Shows the worn piece, beside the right popup after Compare_Btn or alone after OpenWornPiece.
    /// Here Equip_Btn takes the piece off.
    /// </summary>
    const string Left = "FrmEquipPopupSub";

    [Journey]
    public void ComparesLocksAndEquipsAWeapon()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        var worn = WornIn(EquipmentPlayType.Episode, EquipKindType.Weapon);
        var better = UnwornPieces(EquipKindType.Weapon).MaxBy(piece => piece.m_GearScoreAll)!;
        // The up arrow and the higher set score checked below both need a listed weapon that beats
        // the worn one, so a login without such a weapon fails here first.
        Assert.True(better.m_GearScoreAll > GetEquipInfoByIdx(worn)!.m_GearScoreAll);

        player.OpenListedPiece(better.equipment_idx);
        Assert.Equal(better.ItemRow()!.GetName(), player.TextOf($"{Right}/Item_Title_Label"));
        Assert.StartsWith("(▲", player.TextOf($"{Right}/Option_01_GapData_Label_Anchor"));
        player.SeesNoWordCutByAWindowAbove();
        player.Click($"{Right}/Compare_Btn");
        player.WaitFor($"{Left}/Item_Title_Label");
        Assert.Equal(worn, ms_EquipInfoLeftIdx);
        // Only the listed piece shows its gap to the worn one; the worn piece has nothing to be
        // measured against.
        Assert.False(player.IsShown($"{Left}/Option_01_GapData_Label_Anchor"));
        // The two stand side by side over the screen, which none of them dims, and cut none of its words.
        player.SeesNoWordCutByAWindowAbove();
        player.Shot("equip-compare");

        // The lock button goes by its state: Normal while the piece is unlocked, Active while it
        // is locked. A click on one should therefore bring up the other.
        player.Click($"{Right}/Normal");
        journey.Until(() => player.IsShown($"{Right}/Active"));
        Assert.Equal(1, better.locked);
        Assert.False(player.CanClick($"{Right}/Sell_Btn"));
        // A second click straight after the first is turned away with a notice and the lock stays
        // at 1. The same click goes through after the pause of 2.5 seconds, so shortening that
        // pause may bring the notice back.
        player.Click($"{Right}/Active");
        player.Sees(Texts.WaitAMoment);
        Assert.Equal(1, better.locked);
        journey.Seconds(2.5f);
        player.Click($"{Right}/Active");
        journey.Until(() => player.IsShown($"{Right}/Normal"));
        Assert.Equal(0, better.locked);

        // Read before the click, because the same call gives the new score once the weapon is on.
        var before = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        player.Click($"{Right}/Equip_Btn");
        player.WaitUntilGone($"{Right}/Item_Title_Label");
        Assert.Equal(better.equipment_idx, WornIn(EquipmentPlayType.Episode, EquipKindType.Weapon));
        // Only the shown set changes. This also relies on the account starting with the same
        // weapon in the Episode and Battle sets.
        Assert.Equal(worn, WornIn(EquipmentPlayType.Battle, EquipKindType.Weapon));
        Assert.True(GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All) > before);
        Assert.Equal(before, ms_GearScoreAlarmData.m_GearScore_Before);
        journey.Until(() => player.SeesTheGearScoreNotice, 5, "the gear score's notice");
        player.AssertMirrorIsFresh();
    }

    /// <summary>From the equipment screen's list, as a player does it, and on into a story stage.</summary>
    [Journey]
    public void TheEquippedWeaponFightsInTheNextStoryBattle()
    {
        player.LogInAsVeteran();
        // The baseline blow has to be struck with the old weapon, so this battle comes before the
        // equipment screen is opened.
        var hitBefore = FirstBlowOfTheHero();
        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        Assert.Equal(EquipmentPlayType.Episode, ms_EquipMainUIPlayType);
        var worn = WornIn(EquipmentPlayType.Episode, EquipKindType.Weapon);
        var better = UnwornPieces(EquipKindType.Weapon).MaxBy(piece => piece.m_GearScoreAll)!;
        // Both values are taken before the equip. Stats returns a new array on each call, so the
        // later call does not overwrite this one.
        var (statsBefore, scoreBefore) = (Stats(), GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All));

        player.Click(player.ListedPieceIcon(better.equipment_idx));
        player.WaitFor($"{Right}/Compare_Btn");
        player.Click($"{Right}/Compare_Btn");
        player.WaitFor($"{Left}/Item_Title_Label");
        Assert.Equal(GetEquipInfoByIdx(worn)!.ItemRow()!.GetName(), player.TextOf($"{Left}/Item_Title_Label"));
        Assert.StartsWith("(▲", player.TextOf($"{Right}/Option_01_GapData_Label_Anchor"));
        player.SeesNoWordCutByAWindowAbove();
        player.Shot("equip-compare-in-screen");
        player.Click($"{Right}/Equip_Btn");
        player.WaitUntilGone($"{Right}/Item_Title_Label");

        var item = better.ItemRow()!;
        Assert.Equal(better.equipment_idx, WornIn(EquipmentPlayType.Episode, EquipKindType.Weapon));
        var statsAfter = Stats();
        Assert.True(statsAfter[0] > statsBefore[0], $"attack {statsBefore[0]} -> {statsAfter[0]}");
        Assert.True(GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All) > scoreBefore);
        // The model may follow the data by some frames, hence the wait. A missing screen, actor or
        // weapon model makes the chain null, and the comparison with true counts that as not yet.
        journey.Until(
            () =>
                zorLobbyMain
                    .Existing?.m_EquipMainActor.OrNull()
                    ?.m_EquipModelMap.GetValueOrDefault(EquipKindType.Weapon)
                    ?.Shows(item.m_Id) == true,
            10,
            "the equipment screen's model holds the new weapon"
        );
        player.AssertMirrorIsFresh();

        player.ReturnToLobby(() => []);
        var hitAfter = FirstBlowOfTheHero(hero =>
        {
            Assert.True(hero.m_EquipModelMap.GetValueOrDefault(EquipKindType.Weapon)?.Shows(item.m_Id));
            // At least, not exactly, the attack from the equipment screen: anything that adds to
            // it in battle may raise the hero's value.
            Assert.True(
                hero.m_Attribute.GetAttValue(OptionType.Attack, null) >= statsAfter[0],
                $"the hero fights with {hero.m_Attribute.GetAttValue(OptionType.Attack, null)} attack, not {statsAfter[0]}"
            );
        });
        // A critical and a plain blow could differ in damage whatever the weapon, so the damages
        // are compared only once both blows are known to be of the same kind.
        Assert.Equal(hitBefore.Critical, hitAfter.Critical);
        Assert.True(
            hitAfter.Damage > hitBefore.Damage,
            $"the first blow took {hitBefore.Damage}, then {hitAfter.Damage}"
        );
    }

    /// <summary>
    /// Both battles of a journey must start from the same value, or their first blows could not be
    /// compared.
    /// </summary>
    const int BattleSeed = 20261228;

    /// <summary>
    /// Plays the first stage from a fixed seed, so that the same blow lands first each time, and gives what the hero's
    /// first blow took off a foe; then wins the stage and goes back to the lobby.
    /// </summary>
    (float Damage, bool Critical) FirstBlowOfTheHero(Action<zorActor>? inspect = null)
    {
        // The game system last given the seed. It starts as null on each call, so every battle is
        // seeded anew, and only once for each system.
        zorGameSystem? seeded = null;
        // Each foe's health as of the last frame it was looked at.
        Dictionary<zorActor, float> health = [];
        (float Damage, bool Critical)? blow = null;
        // Runs as each frame starts and finds blows by comparing health between frames, so several
        // hits on a foe within one frame count as one sum.
        void Watch()
        {
            if (zorGameSystem.Existing is not { } director)
                return;
            if (director != seeded)
                (seeded, Dice.Game.Seed) = (director, BattleSeed);
            // Once a blow is found the rest of the battle is ignored, and nothing is measured
            // until the hero exists.
            if (blow is not null || CenterPlayer.Actor is not { } hero)
                return;
            foreach (var foe in director.m_MonsterList)
            {
                var hp = foe.m_CurHP;
                // A foe seen for the first time has no earlier health and cannot give a blow. With
                // 100 stored and 63 now, and the hero as last attacker, the blow is 37.
                if (health.TryGetValue(foe, out var was) && hp < was && foe.m_LastAttackerActor == hero)
                    blow = (was - hp, foe.m_CheckDieData.Cri);
                // Stored whether or not a blow was found, so that healing or damage by others is
                // not added to the hero's next blow.
                health[foe] = hp;
            }
        }
        // Hooked up before the stage starts, so that the seed is set in the first frame that finds
        // the new game system.
        journey.FrameStarting += Watch;
        player.StartStageFromMap(FirstStage);
        journey.Until(() => CenterPlayer.Actor is not null, 60, "the hero");
        // Looks at the hero before auto play is asked to win, while the hero is sure to be there.
        inspect?.Invoke(CenterPlayer.Actor!);
        player.WinOnAutoPlay();
        // Left in place, this watcher would see the next battle's game system as a new one and
        // seed the dice again.
        journey.FrameStarting -= Watch;
        zorGUILogic_IngameResult.Leave(GameState.Lobby);
        player.WaitForScreen(GameState.Lobby);
        return blow ?? throw new Xunit.Sdk.XunitException("The hero never struck a foe");
    }

    /// <summary>
    /// Covers the two ways to take a piece off: AllUnEquip_Btn clears it from every set that wears
    /// it, while Equip_Btn clears it from the shown set only.
    /// </summary>
    [Journey]
    public void EquipsIntoAnotherSetAndTakesItOffEverywhere()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        player.ShowEquipmentSet(EquipmentPlayType.Battle);
        var helmet = UnwornPieces(EquipKindType.Helmet).First();
        player.OpenListedPiece(helmet.equipment_idx);
        player.Click($"{Right}/Equip_Btn");
        player.WaitUntilGone($"{Right}/Item_Title_Label");
        Assert.Equal(helmet.equipment_idx, WornIn(EquipmentPlayType.Battle, EquipKindType.Helmet));
        Assert.NotEqual(helmet.equipment_idx, WornIn(EquipmentPlayType.Episode, EquipKindType.Helmet));

        // The Battle set now wears the new helmet; the old one stays in the other two sets.
        var old = WornIn(EquipmentPlayType.Episode, EquipKindType.Helmet);
        // The equip raises the gear score notice; the journey lets it go before it uses the screen
        // again.
        player.WaitUntilGone("FrmGearScoreAlramPopup");
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        player.OpenWornPiece(EquipKindType.Helmet);
        Assert.Equal(old, ms_EquipInfoLeftIdx);
        player.WaitFor($"{Left}/AllUnEquip_Btn");
        player.Shot("equip-worn");
        // The piece is locked first to show that a lock, which bars a sale, does not keep a piece
        // from being taken off.
        player.Click($"{Left}/Normal");
        journey.Until(() => player.IsShown($"{Left}/Active"));
        Assert.Equal(1, GetEquipInfoByIdx(old)!.locked);
        player.Click($"{Left}/AllUnEquip_Btn");
        player.WaitUntilGone($"{Left}/Item_Title_Label");
        Assert.Equal(EquipmentRecords.NoPiece, WornIn(EquipmentPlayType.Episode, EquipKindType.Helmet));
        Assert.Equal(EquipmentRecords.NoPiece, WornIn(EquipmentPlayType.Raid, EquipKindType.Helmet));
        // The Battle set wears another helmet, so clearing the old one everywhere must leave this
        // slot alone.
        Assert.Equal(helmet.equipment_idx, WornIn(EquipmentPlayType.Battle, EquipKindType.Helmet));

        var suit = WornIn(EquipmentPlayType.Episode, EquipKindType.Suit);
        player.OpenWornPiece(EquipKindType.Suit);
        player.Click($"{Left}/Equip_Btn");
        player.WaitUntilGone($"{Left}/Item_Title_Label");
        Assert.Equal(EquipmentRecords.NoPiece, WornIn(EquipmentPlayType.Episode, EquipKindType.Suit));
        Assert.Equal(suit, WornIn(EquipmentPlayType.Raid, EquipKindType.Suit));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void SellsAPieceAndRefusesOneWornInAnotherSet()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        // A grade below S is sold after the price popup alone; from S upwards a second question
        // follows.
        var cheap = UnwornPieces(EquipKindType.Gloves).First(piece => piece.ItemRow()!.m_Grade < EquipGrade.S);
        var gold = Gold;
        player.OpenListedPiece(cheap.equipment_idx);
        player.Click($"{Right}/Sell_Btn");
        player.WaitFor("FrmPopupAsset/Item_Slot_Position");
        journey.SeesEachGradeInItsColour();
        player.Shot("piece-sale-question");
        player.Click("FrmPopupAsset/Okay_Btn");
        player.WaitUntilGone($"{Right}/Item_Title_Label");
        // The record is gone from the client's list, but the local variable still holds it, so its
        // grade and group can be used for the price.
        Assert.Null(GetEquipInfoByIdx(cheap.equipment_idx));
        var item = cheap.ItemRow()!;
        Assert.Equal(gold + zorTableItemOffer.Instance.GetSellPriceByGradeAndGroup(item.m_Grade, item.m_Group), Gold);

        // Worn in the Battle set only: the Episode view lets it be sold, and the server refuses.
        player.ShowEquipmentSet(EquipmentPlayType.Battle);
        var ring = UnwornPieces(EquipKindType.RingL).First();
        player.OpenListedPiece(ring.equipment_idx);
        player.Click($"{Right}/Equip_Btn");
        player.WaitUntilGone($"{Right}/Item_Title_Label");
        player.WaitUntilGone("FrmGearScoreAlramPopup");
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        player.OpenListedPiece(ring.equipment_idx);
        // Announced before the click, since the refusal is logged as soon as the answer to the
        // sale arrives.
        journey.Expect("EquipmentSell recv Error: 43");
        player.Click($"{Right}/Sell_Btn");
        player.Click("FrmPopupAsset/Okay_Btn");
        // The ring is whichever comes first, so its grade is not known beforehand and the second
        // question has to be answered only if it comes.
        if (ring.ItemRow()!.m_Grade >= EquipGrade.S)
            player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.AlreadyWorn);
        Assert.NotNull(GetEquipInfoByIdx(ring.equipment_idx));
        // A sale leaves the piece's awaken record behind, as every removal of pieces does.
        player.AssertMirrorIsFresh(nameof(ms_EquipmentListAwaken));
    }

    [Journey]
    public void AFailedUnequipAllLeavesTheNextReleaseToTheShownSet()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        player.ShowEquipmentSet(EquipmentPlayType.Raid);
        var gloves = WornIn(EquipmentPlayType.Raid, EquipKindType.Gloves);
        player.OpenWornPiece(EquipKindType.Gloves);
        Assert.Equal(gloves, ms_EquipInfoLeftIdx);
        // The Episode release goes through; the Battle one is refused, which ends the sequence there.
        var releases = 0;
        // The path is tested first, so only release requests raise the count. The first makes it 1
        // and gets null, which lets it through; the second makes it 2 and is refused.
        journey.Servers.Faults.Otherwise = path =>
            path.EndsWith("/equipment/release", StringComparison.Ordinal) && ++releases == 2
                ? new Fault.Refuse(HttpResponse.ResultCodeType.ERROR_SLOT)
                : null;
        journey.Expect("EquipmentRelease recv Error: 41");
        player.Click($"{Left}/AllUnEquip_Btn");
        player.Sees(Texts.WrongSlot);
        player.Click("FrmPopup/Okay_Btn");
        journey.Servers.Faults.Otherwise = null;
        Assert.Equal(EquipmentRecords.NoPiece, WornIn(EquipmentPlayType.Episode, EquipKindType.Gloves));
        Assert.Equal(gloves, WornIn(EquipmentPlayType.Battle, EquipKindType.Gloves));

        // The same popup, still open: a single release empties the shown set, not the one that failed.
        player.Click($"{Left}/Equip_Btn");
        player.WaitUntilGone($"{Left}/Item_Title_Label");
        Assert.Equal(EquipmentRecords.NoPiece, WornIn(EquipmentPlayType.Raid, EquipKindType.Gloves));
        Assert.Equal(gloves, WornIn(EquipmentPlayType.Battle, EquipKindType.Gloves));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Removes the Raid necklace's slot record on the client only, so that the equip finds nothing
    /// to update and has to add a record.
    /// </summary>
    [Journey]
    public void EquippingIntoASlotWithoutARecordAddsOne()
    {
        player.LogInAsVeteran();
        // Set by hand because the popup is opened directly, without the equipment screen where a
        // player would choose the set.
        ms_EquipMainUIPlayType = EquipmentPlayType.Raid;
        ms_EquipmentListSlots_Raid.RemoveAll(slot => slot.slot_id == (int)EquipKindType.Necklace);
        var necklace = UnwornPieces(EquipKindType.Necklace).First();
        zorMainSystem.ShowEquipPopupRight(necklace.equipment_idx);
        player.Click($"{Right}/Equip_Btn");
        player.WaitUntilGone($"{Right}/Item_Title_Label");
        Assert.Equal(necklace.equipment_idx, WornIn(EquipmentPlayType.Raid, EquipKindType.Necklace));
        player.AssertMirrorIsFresh();
    }

    const int FirstStage = 1;

    /// <summary>
    /// GetStat fills the array it is handed. Index 0 is the attack, the only entry the journeys
    /// compare.
    /// </summary>
    static int[] Stats()
    {
        var stats = new int[3];
        GetStat(ref stats);
        return stats;
    }

    [Journey]
    public void ARingReplacesTheWeakerOfTwoAndGoodGearIsAskedAboutTwice()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        var (left, right) = (
            WornIn(EquipmentPlayType.Episode, EquipKindType.RingL),
            WornIn(EquipmentPlayType.Episode, EquipKindType.RingR)
        );
        // Both ring slots must be filled, as both records are read. Scores of 480 and 500 choose
        // RingL; on a tie the strict comparison chooses RingR.
        var weaker =
            GetEquipInfoByIdx(left)!.m_GearScoreAll < GetEquipInfoByIdx(right)!.m_GearScoreAll
                ? EquipKindType.RingL
                : EquipKindType.RingR;
        // Rings are looked up under the kind RingL even when they end up in the RingR slot.
        var ring = UnwornPieces(EquipKindType.RingL).First();
        player.OpenListedPiece(ring.equipment_idx);
        player.Click($"{Right}/Equip_Btn");
        player.WaitUntilGone($"{Right}/Item_Title_Label");
        Assert.Equal(ring.equipment_idx, WornIn(EquipmentPlayType.Episode, weaker));
        player.WaitUntilGone("FrmGearScoreAlramPopup");

        var good = UnwornPieces(EquipKindType.Pants).First(piece => piece.ItemRow()!.m_Grade >= EquipGrade.S);
        player.OpenListedPiece(good.equipment_idx);
        player.Click($"{Right}/Sell_Btn");
        player.Click("FrmPopupAsset/Okay_Btn");
        player.Sees(Str(Texts.SellRareQuestion, nameof(EquipGrade.S)));
        player.SeesTheNameInThePlainColour(nameof(EquipGrade.S));
        // Declining the second question must leave the piece in the list; only agreeing to it
        // sells the piece.
        player.Click("FrmPopupYesNo/Close_Btn");
        Assert.NotNull(GetEquipInfoByIdx(good.equipment_idx));
        // The price popup stays until a sale goes through.
        player.Click("FrmPopupAsset/Okay_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitUntilGone($"{Right}/Item_Title_Label");
        Assert.Null(GetEquipInfoByIdx(good.equipment_idx));
        player.AssertMirrorIsFresh(nameof(ms_EquipmentListAwaken));
    }

    /// <summary>
    /// Read afresh from the selected character's record on each use, so a caller has to keep the
    /// old amount before a sale.
    /// </summary>
    static long Gold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    /// <summary>
    /// A slot without a record and a slot with nothing in it both read as NoPiece.
    /// </summary>
    static string WornIn(EquipmentPlayType set, EquipKindType slot) =>
        GetEquipmentListSlotBySlotID((int)slot, set)?.equip_idx ?? EquipmentRecords.NoPiece;

    /// <summary>
    /// Gives the pieces of a kind that no set wears; a piece without an item row matches no kind
    /// and is left out. The query runs over the live list when it is read, so callers take their
    /// piece at once, before anything is equipped or sold.
    /// </summary>
    static IEnumerable<HttpResponse.EquipmentListEquipments.Result> UnwornPieces(EquipKindType kind) =>
        ms_EquipmentList.Where(piece =>
            piece.ItemRow()?.m_Kind == kind
            && Enum.GetValues<EquipmentPlayType>().All(set => GetEquipmentListSlot(piece.equipment_idx, set) is null)
        );
}
