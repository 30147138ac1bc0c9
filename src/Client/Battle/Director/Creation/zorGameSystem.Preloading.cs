using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorMotionDB;

namespace Dronefall.Client;

// What a fight will show, read while the loading screen stands, so that the fight itself reads nothing.
public sealed partial class zorGameSystem
{
    /// <summary>
    /// The stage's monsters, drones, boss entrance and drops, as the centre player's spawn loads them; the heroes, the
    /// fighting drones and their skills, the monsters' skills, the escorts' buffs, what the map's hazards and pick-ups
    /// do, the hit words and numbers, the finisher's mark, the boss's title, the talk window and the music; and then what
    /// all those models show: once a scene, in the loaders' own caches. In a duel the heroes are both pilots and in the
    /// arena the drones are both teams, as the battle authority has them from the match.
    /// </summary>
    async Routine PreloadTheFight()
    {
        // A raid loads as its players come.
        if (IsRaid)
            return;
        // A naval battle has no centre player to spawn: its fleets are what it shows.
        if (StageKind == StageType.Navy)
        {
            await PreloadTheNavalBattle();
            return;
        }
        await LoadMonsterAndDrone(quietly: true);
        var rail = IsAUnitRun ? await PreloadTheRailShooter() : [];
        var monsters = ScriptedMonsters(QuietGroupOf).Distinct().ToList();
        List<ClinetProtocal.PlayerInfo> pilots =
            StageKind == StageType.PVP_Single_1VS
                ? [.. Participants.Select(user => user.m_PlayerInfo).OfType<ClinetProtocal.PlayerInfo>()]
                : [];
        List<ClinetProtocal.DroneInfo> fighters = IsDronePvp
            ? Participants.SelectMany(user => user.m_DroneList).ToList()
            : [];
        List<zorTableDrone.Drone> escorts = BattleStage.IsPvp
            ? []
            : ms_EquipmentListSlots_Episode
                .ToArray()
                .Where(slot => EquipmentRules.IsDroneSlot(slot.slot_id))
                .Select(slot =>
                    int.TryParse(slot.equip_idx, out var id) ? zorTableDrone.Instance.GetDroneDataByID(id) : null
                )
                .OfType<zorTableDrone.Drone>()
                .ToList();
        var drones = fighters
            .Select(drone => zorTableDrone.Instance.GetDroneDataByID(drone.m_Drone_id))
            .OfType<zorTableDrone.Drone>()
            .Concat(escorts)
            .Distinct()
            .ToList();
        List<zorTableSkillBase.Skill> skills =
        [
            .. monsters.SelectMany(monster => monster.m_SkillList).Select(SkillOf).OfType<zorTableSkillBase.Skill>(),
            // What an escort lends the hero is a buff.
            .. escorts
                .Select(drone => SkillOf(drone.m_Ball_Skill))
                .OfType<zorTableSkillBase.Skill>()
                .Select(support => SkillOf(support.m_Param4))
                .OfType<zorTableSkillBase.Skill>(),
            .. ScriptedGimmickSkills(),
            .. pilots
                .SelectMany(pilot => pilot.m_Skill)
                .Concat(fighters.SelectMany(drone => drone.m_Skill))
                .Select(skill => zorTableSkillBase.GetSkillDataByIDAndLevel(skill.m_SkillID, skill.m_SkillLevel))
                .OfType<zorTableSkillBase.Skill>(),
        ];
        List<Routine<(zorTableCharacter.CharacterData Row, Node Model)?>> heroes =
            BattleStage.IsPvp
                ? [.. pilots.Select(pilot => (pilot.m_PCType, pilot.m_PlayerLevel)).Distinct().Select(LoadHero)]
            : HeroLevel() is { } level ? [LoadHero(((PCType)ms_LastSelect_CharacterID, level))]
            : [];
        // A weakened monster offers its finishing move under a mark.
        var mark = monsters.Exists(monster =>
            zorTableActionKey.Instance.GetActionKeyByID(monster.m_Action_01) is not null
        )
            ? LoadCommon(zorActor.ActionKeyMarkResource)
            : null;
        await Together([
            .. skills
                .Distinct()
                .SelectMany(skill => (Routine[])[skill.LoadSkillModel(), skill.LoadSkillBuffEffectRes()]),
            .. drones.Select(drone => drone.LoadPVPDrone()),
            .. WhatEveryFightShows(),
            // A drop whose model is not loaded yet is not made, so the first kill's coins need them now.
            .. Enum.GetValues<Drop_Res_Type>().Select(kind => DropResourceOf(kind)?.Load() ?? Routine.Done),
            LoadCommon(RedHPBarResource),
            LoadCommon(BlueHPBarResource),
            .. heroes,
            mark ?? Routine.Done,
            m_StroyBegin is not null || m_StroyEnd is not null ? Prepare<zorGUILogic_TutorialIngame>() : Routine.Done,
            .. StoryLooks().Select(LoadLook),
        ]);
        // A dropped material's kind of drop is told by its grade.
        _ = zorTableItemMaterial.Instance;
        await PreloadWhatTheyShow([
            .. monsters.Select(monster => monster.GetMonsterModel()),
            .. heroes.Select(hero => hero.Result?.Model),
            .. drones.Select(drone => drone.GetPVPDroneModel()),
            .. skills.SelectMany(skill => (Node?[])[skill.GetSkillModel(), skill.GetSkillBuffEffectRes()]),
            .. Enum.GetValues<Drop_Res_Type>().Select(kind => DropResourceOf(kind)?.GetCommonResModel()),
            mark?.Result,
            .. rail,
        ]);
    }

    /// <summary>The looks of the story characters that the stage's opening and closing talks bring on.</summary>
    IEnumerable<zorTableCharacter.PCPartsData> StoryLooks() =>
        ((zorTableStageStory.StageStory?[])[m_StroyBegin, m_StroyEnd])
            .Select(story => TalkOf(story, (PCType)ms_LastSelect_CharacterID))
            .SelectMany(talk => talk?.m_TutorialTalkList ?? [])
            .SelectMany(line => (zorTableTutorial.TutorialIngameActor[])[line.m_Right, line.m_Left])
            .Where(actor => actor.m_ActorType == TutorialIngame_ActorType.PC && actor.m_ActorID != 0)
            .Select(actor => zorTableCharacter.Instance.GetEpisodeStoryPCByID(actor.m_ActorID))
            .OfType<zorTableCharacter.PCPartsData>()
            .Distinct();

    /// <summary>What a story character wears over its model, so that dressing it for its line reads nothing.</summary>
    static async Routine LoadLook(zorTableCharacter.PCPartsData look)
    {
        foreach (var index in (int[])[look.m_Hair, look.m_Face])
            if (zorTableCharacterCustomizing.Instance.GetCharacterCustomizingByIndex(index) is { } part)
                await part.Load();
        foreach (var id in (int[])[look.m_Weapon, look.m_Helmet, look.m_Suit, look.m_Pants, look.m_Gloves])
            if (zorTableItem.Instance.GetEquipItemByID(id) is { m_Item_resources: not "" } piece)
                await piece.LoadCT();
    }

    /// <summary>
    /// The rail shooter's enemies as its spawners launch them, and the mount that is boarded; the mount's shots, hits
    /// and kills, their sounds, the icons of its guns and the gunner's attack icon; the table of the ratings that its kills attain. Gives the
    /// models whose motions show more.
    /// </summary>
    async Routine<List<Node?>> PreloadTheRailShooter()
    {
        // Both stand switched off in the map until the run starts.
        var spawners = Map?.Node.GetAllBelow<zorMapAUnitMonsterSpwan>(includeInactive: true) ?? [];
        var mounts = Map?.Node.GetAllBelow<zorAUnitPlayer>(includeInactive: true) ?? [];
        var vehicle = zorTableMonster.Instance.GetMonsterByID(AUnitMonsterID);
        var effects = zorMotionDBEffectLoader.Instance;
        var guns = mounts.SelectMany(mount => mount.m_SkillList).ToList();
        var sounds = mounts
            .SelectMany(mount =>
                (zorMotionDB.SoundData?[])
                    [mount.m_PlayerHitSound, mount.m_MonsterDieSound, mount.m_RankUpSound, mount.m_GameOverSound]
            )
            .Concat(guns.SelectMany(gun => (zorMotionDB.SoundData?[])[gun.m_Sound, gun.m_HitSound]))
            .OfType<zorMotionDB.SoundData>()
            .SelectMany(sound => sound.m_KorSoundList)
            .Select(clip => clip.m_SoundName)
            .Where(name => name != "")
            .Distinct();
        var shown = mounts
            .Select(mount => mount.m_MonsterDieEffectModelName)
            .Concat(guns.SelectMany(gun => (string[])[gun.m_EffectModelName, gun.m_HitModelName]))
            .Where(name => name != "")
            .Distinct();
        foreach (var type in Enum.GetValues<zorGameDefines.AUnitSkillType>())
            zorTableSkillDes.Instance.GetAUnitSkillDesBySkillType(type)?.GetIconIngameImage();
        zorTableSkillDes
            .Instance.GetSkillDefaultAttackIconByPCType((PCType)ms_LastSelect_CharacterID)
            ?.GetAttackIconImage();
        _ = zorTableStageRewardSupernova.Instance;
        await Together([
            .. spawners.Select(spawner => spawner.LoadAunitMonster(spawner.m_MonsterName)),
            vehicle?.LoadMonsterModel() ?? Routine.Done,
            .. sounds.Select(name =>
                zorMotionDBSoundLoader.Instance.LoadSound(name, ActorPlayerType.AUnit, PCType.None, new())
            ),
            .. shown.Select(name => effects.LoadSkillEffect("", name, ActorPlayerType.Monster, PCType.None, new())),
        ]);
        return [.. spawners.Select(spawner => spawner.m_CacheMonsterModel), vehicle?.GetMonsterModel()];
    }

    /// <summary>
    /// Both fleets as the ready screen lined them up, and what their motions show and sound; the ship panel's rows, the
    /// icon and chime of a special skill, and the waiting lock that the panel lifts as it shows.
    /// </summary>
    async Routine PreloadTheNavalBattle()
    {
        var fleets = ms_RedShipAttack.Concat(ms_BlueShipAttack).OfType<ShipData>().ToList();
        var ships = fleets
            .Select(slot => zorTableShip.Instance.GetShipDataByID(slot.m_ShipID))
            .OfType<zorTableShip.Ship>()
            .Distinct()
            .ToList();
        foreach (
            var skill in fleets
                .SelectMany(slot => slot.m_Skill)
                .Concat(ships.Select(ship => ship.m_Att_type))
                .Distinct()
                .Select(zorTableShipPassive.Instance.GetShipPassiveByID)
                .OfType<zorTableShipPassive.ShipPassive>()
        )
            _ = skill.GetIconImage();
        await Together([
            .. ships.Select(ship => ship.LoadShipModel()),
            .. WhatEveryFightShows(),
            zorSoundSystem.Existing?.LoadMusic(SoundGameState.Navy_Skill_UI) ?? Routine.Done,
            Prepare<zorGUILogic_Loading>(),
        ]);
        if (zorGUISystem.Get<zorGUILogic_ShipIngame>() is { } panel)
            foreach (var row in (string[])[panel.m_StrListItemName_L, panel.m_StrListItemName_R])
                zorGUIResManager.Instance.GetUIRes(row);
        await PreloadWhatTheyShow(ships.Select(ship => ship.GetShipModel()));
    }

    /// <summary>The hit words and numbers, the boss's title, which every fight's end hides, shown or not, and the music.</summary>
    IEnumerable<Routine> WhatEveryFightShows() =>
        [
            .. Enum.GetValues<zorDamageObject.DamageStateType>()
                .Select(state => zorTableCommonRes.Instance.GetCommonResDataByString(zorDamageObject.PictureOf(state)))
                .OfType<zorTableCommonRes.CommonRes>()
                .Select(word => word.Load()),
            LoadCommon(DamageNumberResource),
            Prepare<zorGUILogic_BossTitle>(),
            zorSoundSystem.Existing?.LoadMusic(BattleMusic) ?? Routine.Done,
        ];

    static Routine<(zorTableCharacter.CharacterData Row, Node Model)?> LoadHero((PCType Type, int Level) hero) =>
        LoadCharacter(hero.Type, hero.Level);

    static zorTableSkillBase.Skill? SkillOf(int id) =>
        id == 0 ? null : zorTableSkillBase.GetSkillDataByIDAndLevel(id, 1);

    /// <summary>Loads begun together take their frames together, where one after another each would take its own.</summary>
    async Routine Together(IEnumerable<Routine> loads)
    {
        var begun = loads.ToList();
        begun.ForEach(Start);
        foreach (var load in begun)
            await load;
    }

    /// <summary>The level whose model the hero's spawn loads: the guided first battle lends its own.</summary>
    static int? HeroLevel() =>
        IsTutorialStage() && zorTableCharacter.Instance.GetTutorialPC((PCType)ms_LastSelect_CharacterID) is { } lent
            ? lent.m_Level
            : GetCharacterByType(ms_LastSelect_CharacterID)?.level;

    /// <summary>
    /// The models' motions' effects, sounds and fired bullets, and what their parts hit with and fire, and so on through
    /// the models that those load, one depth at a time: each model walked once, each name asked for once.
    /// </summary>
    async Routine PreloadWhatTheyShow(IEnumerable<Node?> models)
    {
        HashSet<Node> walked = new(ReferenceEqualityComparer.Instance);
        HashSet<string> asked = [];
        var next = models.Select(model => model.OrNull()).OfType<Node>().Where(walked.Add).ToList();
        while (next.Count > 0)
        {
            List<zorMotionDBEffectLoader.OutData> found = [];
            await Together(next.SelectMany(model => LoadsOf(model, asked, found)));
            next = [.. found.Select(loaded => loaded.m_Model.OrNull()).OfType<Node>().Where(walked.Add)];
        }
    }

    static IEnumerable<Routine> LoadsOf(Node model, HashSet<string> asked, List<zorMotionDBEffectLoader.OutData> found)
    {
        var effects = zorMotionDBEffectLoader.Instance;
        zorMotionDBEffectLoader.OutData Slot()
        {
            var slot = new zorMotionDBEffectLoader.OutData();
            found.Add(slot);
            return slot;
        }
        foreach (var motions in model.GetAllBelow<zorMotionDB>(includeInactive: true))
        {
            var (type, character) = (motions.m_PlayerType, motions.m_PCType);
            var shown = motions
                .m_MotionList.SelectMany(motion =>
                    motion
                        .m_EffectList.Concat(motion.m_CallBackData.m_EffectCallBackList)
                        .Concat(motion.m_CallBackData.m_HitEffectCallBackList)
                )
                .Concat(motions.m_HitRandomEffect)
                .ToList();
            // The skill effects' cache knows them by name alone.
            foreach (var name in shown.Select(effect => effect.m_EffectModelName))
                if (name != "" && asked.Add($"effect {name}"))
                    yield return effects.LoadSkillEffect(motions.m_FolderName, name, type, character, Slot());
            var sounds = motions
                .m_MotionList.SelectMany(motion =>
                    motion
                        .m_CallBackData.m_SoundCallBackList.Append(motion.m_SoundData)
                        .Concat(motion.m_ShipHitList.Select(hit => hit.m_HitSound))
                )
                .Concat(shown.Select(effect => effect.m_Sound).OfType<SoundData>())
                .Append(motions.m_HitSound);
            foreach (var name in sounds.SelectMany(sound => sound.m_KorSoundList).Select(clip => clip.m_SoundName))
                if (name != "" && asked.Add($"sound {type} {character} {name}"))
                    yield return zorMotionDBSoundLoader.Instance.LoadSound(name, type, character, new());
            foreach (
                var fired in motions.m_MotionList.SelectMany(motion =>
                    motion.m_CallBackData.m_SkillObjectCallBackList.SelectMany(data => data.m_SkillFireList)
                )
            )
                if (fired.m_FireObjectName != "" && asked.Add($"bullet {fired.m_FireObjectName}"))
                    yield return effects.LoadBulletEffect(fired.m_FireObjectName, Slot());
        }
        foreach (var name in HitAndFireNames(model))
            if (name != "" && asked.Add($"bullet {name}"))
                yield return effects.LoadBulletEffect(name, Slot());
    }

    /// <summary>What a model's damage volumes, bullets, buffs and drops show by name; bullets, hits and buffs share one set of names.</summary>
    static IEnumerable<string> HitAndFireNames(Node model) =>
        [
            .. model
                .GetAllBelow<zorSkillDamage>(includeInactive: true)
                .Select(damage => damage.m_HitEffect.m_EffectModelName),
            .. model
                .GetAllBelow<zorBulletObject>(includeInactive: true)
                .SelectMany(bullet => BulletEnds(bullet.m_StartEffect, bullet.m_HitEffect, bullet.m_DestroyEffect)),
            .. model
                .GetAllBelow<zorBulletGuidedObject>(includeInactive: true)
                .SelectMany(bullet => BulletEnds(bullet.m_StartEffect, bullet.m_HitEffect, bullet.m_DestroyEffect)),
            .. model
                .GetAllBelow<zorBuff>(includeInactive: true)
                .SelectMany(buff =>
                    (string[])
                        [
                            buff.m_ShowEffect.m_EffectModelName,
                            buff.m_IdleEffect.m_EffectModelName,
                            buff.m_HideEffect.m_EffectModelName,
                            buff.m_HitEffect.m_EffectModelName,
                            buff.m_TriggerEffect.m_EffectModelName,
                            buff.m_SummonEffect.m_EffectModelName,
                        ]
                ),
            .. model
                .GetAllBelow<zorDropObject>(includeInactive: true)
                .Select(drop => drop.m_GoCenterArriveEffect.m_EffectModelName),
        ];

    /// <summary>The effects a bullet shows as it leaves, as it hits and as it ends.</summary>
    static string[] BulletEnds(
        zorGameSystem.EffectData start,
        zorSkillDamage.EffectData hit,
        zorGameSystem.EffectData destroy
    ) => [start.m_EffectModelName, hit.m_EffectModelName, destroy.m_EffectModelName];
}
