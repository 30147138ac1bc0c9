namespace Dronefall.LocalServer;

/// <summary>
/// An account that a test has made. It logs in directly with <c>AuthId</c> and <c>Key</c>, or through the store with
/// <c>Email</c> and <c>Key</c> as the password, after which only the store knows its key.
/// </summary>
public sealed record SeededAccount(string Email, string AuthId, string Key, ulong UserIdx);

/// <summary>Ready-made accounts for tests and journeys. To change one further, use <see cref="Edit"/>.</summary>
public static class Seeds
{
    const int VeteranLevel = 30;
    const int VeteranStages = 12;
    const int VeteranRoom = 180;
    const int VeteranPieces = 120;
    const int VeteranDrones = 4;

    extension(Backend backend)
    {
        /// <summary>An account that has logged in once and has neither name nor character.</summary>
        public SeededAccount SeedNew(string name = "newcomer") =>
            backend.Transact(call =>
            {
                var (email, key) = ($"{name}@example.org", $"{name}-key");
                string authId = StoreUser.IdOf(email);
                var login = Login.Register(call, authId, key);
                call.Documents.Put(authId, new StoreUser { Password = login.Key });
                return new SeededAccount(email, authId, key, login.UserIdx);
            });

        /// <summary>A named account with one fresh character. With its guides done, it starts in a free lobby.</summary>
        public SeededAccount SeedBeginner(string name = "Rookie", PCType type = PCType.Ghost, bool guidesDone = true) =>
            backend.Edit(
                backend.SeedNew(name),
                call =>
                {
                    Nickname.Take(call, name);
                    var character = call.CreateCharacter(type, hair: 0, face: 0);
                    call.Account.Info.selected_character = call.Account.Info.vs1_character = character.Type;
                    call.Account.LastLogin = call.Now;
                    if (guidesDone)
                        FinishGuides(character);
                }
            );

        /// <summary>
        /// A Ghost and a Samurai at level 30, each dressed, with a dozen stages cleared, 120 pieces, four drones, a
        /// costume that is not worn and every material; rich, and with all guides done.
        /// </summary>
        /// <param name="withCostume">False leaves the costumes unbought, for a journey that buys one.</param>
        public SeededAccount SeedVeteran(string name = "Veteran", bool withCostume = true) =>
            backend.Edit(
                backend.SeedBeginner(name),
                call =>
                {
                    FinishGuides(call.CreateCharacter(PCType.Samurai, hair: 0, face: 0));
                    call.Account.Info.cash = 5000;
                    foreach (var character in call.Account.Characters)
                        Season(call, character, withCostume);
                    // The stock above was handed out, not earned.
                    call.Account.Missions = new();
                    call.Account.Characters.ForEach(character => RestartMissions(call, character));
                }
            );

        /// <summary>Books today's check-in as claimed, without paying it.</summary>
        public SeededAccount SkipCheckIn(SeededAccount seeded) =>
            backend.Edit(
                seeded,
                call =>
                {
                    var book = call.AccountMissions();
                    var board = call.Table<zorTableMission>().GetMissionListByViewType(MissionViewType.Attendance);
                    if (board.Find(day => book.Unrewarded.Contains(day.m_Id)) is not { } today)
                        return;
                    book.Claim(today.m_Id);
                    board.FindAll(day => day.m_Id == today.m_Next_mission).ForEach(book.Start);
                }
            );

        /// <summary>Changes a seeded account in one transaction.</summary>
        public SeededAccount Edit(SeededAccount seeded, Action<Call> change)
        {
            backend.Transact(call => change(call.ActFor(call.FindAccount(seeded.UserIdx)!)));
            return seeded;
        }

        /// <summary>Looks at a seeded account as the server holds it now.</summary>
        public T Read<T>(SeededAccount seeded, Func<Call, T> look) =>
            backend.Transact(call => look(call.ActFor(call.FindAccount(seeded.UserIdx)!)));
    }

    static void FinishGuides(Character character) =>
        character.FinishedGuides = [
            .. Enum.GetValues<TutorialGroupState>().Where(guide => guide != TutorialGroupState.None),
        ];

    static void Season(Call call, Character character, bool withCostume)
    {
        call.GiveExp(
            character,
            call.Table<zorTableCharacterExp>().m_CharacterExp.Take(VeteranLevel).Sum(row => row.m_Need_exp)
        );
        character.Gold = 500_000;
        character.Battery.Amount = call.BatteryCap(character);
        foreach (
            var stage in call.Table<zorTableStage>()
                .m_Stage.Where(stage => stage is { m_Type: StageType.Dungeon_Episode, m_Index: <= VeteranStages })
        )
        {
            character.Stars[stage.m_Index] = stage.m_Index < VeteranStages ? 3 : 2;
            character.ClearPoints.At(stage.m_Stage_grade) += 2;
        }
        foreach (var material in call.Table<zorTableItemMaterial>().m_ItemMaterial)
            call.Give(character, UserAssetType.Material, material.m_Id, 30);
        // The last of the character's costumes, however few the table holds.
        if (
            withCostume
            && call.Table<zorTableCostume>()
                .m_CostumeList.FindAll(costume => (int)costume.m_Limit_job == character.Type)
                is [.., var last]
        )
            call.GiveCostume(character, last.m_Id);
        Equip(call, character);
        AddDrones(call, character);
    }

    /// <summary>Goes round the items of the grades that drop that the character can use, and wears a middling piece of each kind.</summary>
    static void Equip(Call call, Character character)
    {
        var items = call.Table<zorTableItem>()
            .m_Item.FindAll(item =>
                item.m_Grade is not (EquipGrade.Basic or EquipGrade.SR)
                && (item.m_Item_limit_job == 0 || item.m_Item_limit_job == character.Type)
            );
        character.EquipmentRoom = VeteranRoom;
        for (int i = 0; i < VeteranPieces && items.Count > 0; i++)
            call.GivePiece(
                character,
                items[i * Math.Max(items.Count, VeteranPieces) / VeteranPieces % items.Count].m_Id
            );

        foreach (var slot in Pieces.Slots)
        {
            var kind = slot is EquipKindType.EarringR or EquipKindType.RingR ? slot - 1 : slot;
            var piece = character
                .Equipment.Where(piece => call.Item(piece.ItemId).m_Kind == kind && !character.IsWorn(piece))
                .MinBy(piece => Math.Abs(call.Item(piece.ItemId).m_Grade - EquipGrade.A));
            if (piece == null)
                continue;
            foreach (
                var playType in (EquipmentPlayType[])
                    [EquipmentPlayType.Episode, EquipmentPlayType.Battle, EquipmentPlayType.Raid]
            )
                character.Loadouts.At(playType)[slot] = piece.Index;
        }
    }

    /// <summary>Leaves at least two of the character's drones to be bought or assembled.</summary>
    static void AddDrones(Call call, Character character)
    {
        var kinds = call.Table<zorTableDrone>().GetDroneGroupListByPCType((PCType)character.Type);
        foreach (var kind in kinds)
            call.Give(character, UserAssetType.DronePiece, kind.m_Group, 200);
        foreach (var kind in kinds.Take(Math.Clamp(kinds.Count - 2, 2, VeteranDrones)))
            call.GiveDrone(character, kind.m_Index);
        foreach (var (drone, slot) in character.Drones.Zip([EquipKindType.Panel_L, EquipKindType.Panel_R]))
        {
            drone.level = character.Level / 2 + 1;
            character.Loadouts.At(EquipmentPlayType.Episode)[slot] = drone.drone_id.ToString();
        }
    }

    static void RestartMissions(Call call, Character character)
    {
        character.Missions = new();
        foreach (
            var first in character
                .Costumes.Select(call.Table<zorTableMission>().GetMissionByCostumeID)
                .OfType<zorTableMission.Mission>()
        )
            call.MissionsOf(character, first).Start(first);
    }
}
