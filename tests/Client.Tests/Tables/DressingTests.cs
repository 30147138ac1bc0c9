/*
 * Checks how items, hair, faces and costumes are loaded from bundles and hung on a character's
 * skeleton. The constructor builds a small figure, a bundle of models and an item table that the
 * tests share; tests of hair and costumes install tables of their own. Most loaders are
 * coroutines: Finish runs one to its end, while World.Start followed by Finish leaves a gap in
 * which a test drops the tables or destroys the figure. Errors collects the logged lines, so many
 * tests also compare it exactly.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class DressingTests : TableTest
{
    /// <summary>
    /// Suit, Blades and Helmet are ids in the item table; Hair is an id in the customizing table,
    /// which each test that needs it installs.
    /// </summary>
    const int Suit = 1;
    const int Blades = 2;
    const int Helmet = 3;
    const int Hair = 4;

    readonly Node _figure;
    readonly zorTableItem _items;

    public DressingTests()
    {
        // The figure is Figure/Ani/Bip001 with the bones below that. It has no Tail, which the
        // suit asks for.
        _figure = new("Figure");
        var root = _figure.AddChild("Ani").AddChild("Bip001");
        foreach (string bone in new[] { "Spine", "Head", "Bip001 Prop1", "Bip001 Prop2", "Bip001 Prop3" })
            root.AddChild(bone);

        // The blades have parts 1 and 3 but no 2, so Prop2 must stay empty. The offset on the
        // third part shows that a part keeps its local position when it is hung on the hand.
        var blades = Node.NewTemplate("Blades");
        blades.AddChild("Weapon_1");
        blades.AddChild("Weapon_3").LocalPosition = Vector3.One;
        // The bundle's names carry the worn key while the table rows give only the bare name, so
        // the loader has to join the two: "Suit" in the row finds "Suit_" plus the key.
        string key = ModelQuality.WornKey;
        LoadBundle(
            "resitem_1.1.1",
            ($"Suit_{key}", Skinned("Suit", "Spine", "Tail", "Head")),
            ($"Hair_{key}", Skinned("Hair", "Head")),
            ($"Blades_{key}", blades),
            ("Glow", Node.NewTemplate("Glow"))
        );
        // The helmet's row names a model that the bundle does not hold, for the case where a piece
        // has nothing to show.
        _items = Install(
            new zorTableItem
            {
                m_AssetbundleResourceName = "resitem",
                m_Item =
                [
                    new()
                    {
                        m_Id = Suit,
                        m_Kind = EquipKindType.Suit,
                        m_Item_resources = "Suit",
                        m_Skin_Type = Item_Resources_SkinType.Skin,
                    },
                    new()
                    {
                        m_Id = Helmet,
                        m_Kind = EquipKindType.Helmet,
                        m_Item_resources = "NoModel",
                    },
                    new()
                    {
                        m_Id = Blades,
                        m_Kind = EquipKindType.Weapon,
                        m_Item_resources = "Blades",
                        m_Skin_Type = Item_Resources_SkinType.Link,
                        m_ItemEffectList = [new() { m_BoneName = "Head", m_EffectFileName = "Glow" }],
                    },
                ],
            }
        );
    }

    [Fact]
    public void ASkinBindsByNameAndAMissingBoneKeepsTheOthersInPlace()
    {
        var request = new zorTableItem.ItemInfo { Bone = _figure, EquipID = Suit };
        _items.SetEquipModel(request);

        var part = Assert.Single(request.OutEquipModelList);
        Assert.Equal(("Figure/Ani/Suit 1(Clone)", Layers.Named(LAYER_PLAYER)), (part.Path, part.Layer));
        // The place of the missing Tail is filled with the root bone Bip001. Vertices refer to
        // bones by index, so leaving the place out would move Head from index 2 to 1 and bend the
        // mesh on the wrong bone.
        Assert.Equal(
            [_figure.Find("Spine")!, _figure.Find("Bip001")!, _figure.Find("Head")!],
            part.Get<SkinRenderer>()!.Bones
        );
        Assert.Equal(["Not Find Bone name: Tail,   smr.gameObject.name: Mesh"], Errors);
    }

    [Fact]
    public void ASetBuildsOnlyWhatIsNewAndLeavesItHidden()
    {
        // Only the weapon can yield a model here: the helmet has none in the bundle, the suit is
        // marked as existing and the pants have no skeleton. None of the three may log an error or
        // keep the weapon from loading.
        var set = new zorActor.EquipParam();
        set.m_Equip[EquipKindType.Helmet] = new() { Bone = _figure, EquipID = Helmet };
        set.m_Equip[EquipKindType.Suit] = new()
        {
            Bone = _figure,
            EquipID = Suit,
            IsExist = true,
        };
        // An entry without a skeleton is passed over, rather than ending the dressing of those after it.
        set.m_Equip[EquipKindType.Pants] = new() { EquipID = Suit };
        var weapon = set.m_Equip[EquipKindType.Weapon] = new() { Bone = _figure, EquipID = Blades };

        Finish(_items.LoadEquipModel(set));

        // Each blade goes to the prop bone of its own number and stays inactive, so the caller
        // decides when the new look appears.
        Assert.Equal(
            [("Bip001 Prop1", Vector3.Zero, false), ("Bip001 Prop3", Vector3.One, false)],
            weapon.ModelList.Select(part => (part.Parent!.Name, part.LocalPosition, part.Active))
        );
        Assert.Equal("Head", Assert.Single(weapon.EffectList).Parent?.Name);
        Assert.Empty(set.m_Equip[EquipKindType.Suit].ModelList);
        Assert.Empty(Errors);
    }

    [Fact]
    public void HairIsDyedOnItsOwnMaterials()
    {
        var hair = new zorTableCharacterCustomizing.CharacterCustomizing
        {
            m_Index = Hair,
            m_Customizing_type = CustomizingType.Hair,
            m_Prefab_name = "Hair",
            m_Version = "1.1.1",
            m_Color_index = 9,
        };
        // The hair's colour index 9 picks the dye row with index 9, and that row's second colour
        // ends up in the shader's _SubColor1.
        var looks = Install(
            new zorTableCharacterCustomizing
            {
                m_CharacterCustomizing = [hair],
                m_DyeColorList = [new() { m_Index = 9, m_Color_2 = Color.Red }],
            }
        );
        var holder = new Node("Holder");

        // Id 77 has no row; it is passed over and the hair after it is still dressed.
        Finish(looks.SetEquipModelByIDList(_figure, [77, Hair], holder));

        Assert.Equal(Color.Red, holder.GetBelow<SkinRenderer>()!.Material!.GetColor("_SubColor1"));
        // The loaded model is the source of later copies, so the dye must stay on this copy's
        // material. Otherwise the next character with this hair would start out red.
        Assert.NotEqual(Color.Red, hair.GetModel()!.GetBelow<SkinRenderer>()!.Material!.GetColor("_SubColor1"));
    }

    [Fact]
    public void TablesDroppedWhileALookLoadsStillLeaveTheCharacterDressed()
    {
        var looks = Install(
            new zorTableCharacterCustomizing
            {
                m_CharacterCustomizing =
                [
                    new()
                    {
                        m_Index = Hair,
                        m_Customizing_type = CustomizingType.Hair,
                        m_Prefab_name = "Hair",
                        m_Version = "1.1.1",
                    },
                ],
            }
        );
        var holder = new Node("Holder");
        var dressing = looks.SetEquipModelByIDList(_figure, [Hair], holder);

        // The load is begun, the tables' resources are dropped, and only then is the load
        // finished. A loader that looked its row or model up again after waiting could come back
        // with nothing.
        World.Start(dressing);
        zorTableManager.Existing!.ClearRes();
        Finish(dressing);

        Assert.NotNull(holder.GetBelow<SkinRenderer>());
        Assert.Empty(Errors);
    }

    [Fact]
    public void TablesDroppedWhileAWeaponLoadsStillLeaveItInHand()
    {
        // Without the effect the blades are all there is to load, and the count of children under
        // each prop is theirs alone.
        _items.GetEquipItemByID(Blades)!.m_ItemEffectList.Clear();
        var dressing = _items.SetEquipModelCTByIDList(_figure, [Blades], new Node("Holder"));

        World.Start(dressing);
        zorTableManager.Existing!.ClearRes();
        Finish(dressing);

        // The blades have parts for props 1 and 3 only, hence 1, 0, 1.
        Assert.Equal(
            [1, 0, 1],
            [.. Enumerable.Range(1, 3).Select(prop => _figure.Find($"Bip001 Prop{prop}")!.Children.Count())]
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void AHairsDyeReachesItsActivePartsAndLeavesAHiddenOneAsItWas()
    {
        // The row needs no prefab, because the model is built by hand below; UpdateHairColor finds
        // the dye through the id given to EquipModel.
        Install(
            new zorTableCharacterCustomizing
            {
                m_CharacterCustomizing =
                [
                    new()
                    {
                        m_Index = Hair,
                        m_Customizing_type = CustomizingType.Hair,
                        m_Color_index = 9,
                    },
                ],
                m_DyeColorList = [new() { m_Index = 9, m_Color = Color.Red }],
            }
        );
        var model = new Node("Hair");
        var shown = model.AddChild("Fringe").Add(new MeshRenderer { Material = new Material(Shaders.Actor) });
        var hidden = model.AddChild("Braid");
        var hiddenRenderer = hidden.Add(new MeshRenderer { Material = new Material(Shaders.Actor) });
        // Set inactive after its renderer is added, so the dye has a renderer to pass over.
        hidden.SetActive(false);

        new zorActor.EquipModel(Hair, [model]).UpdateHairColor();

        Assert.Equal(Color.Red, shown.Material!.GetColor("_Color"));
        // The material may have no _Color at all, so Has is asked first; either that or another
        // colour passes.
        Assert.False(hiddenRenderer.Material!.Has("_Color") && hiddenRenderer.Material.GetColor("_Color") == Color.Red);
    }

    /// <summary>A lobby model names itself after the id of a hair or face without a row, as each of its log lines does.</summary>
    [Fact]
    public void AHairOrFaceWithoutARowIsLoggedByItsIdAndTheModelsName()
    {
        Install(new zorTableCharacterCustomizing());
        zorGlobalData.ms_WriteLog = true;
        var model = new Node("Lobby_Center").Add<zorActorLobby>();

        Finish(model.UpdateFaceOrHair(_figure, 404));
        // Switched off before the assertion, so that a failing one does not leave the static
        // switch on.
        zorGlobalData.ms_WriteLog = false;

        Assert.Equal(["not find item id: 404Lobby_Center"], Errors);
    }

    [Fact]
    public void ASetThatChangesTheWeaponTakesTheOldWeaponsEffectsOffWithIt()
    {
        Install(new zorTableCharacterCustomizing());
        var (oldBlades, oldGlow) = (_figure.AddChild("Old blades"), _figure.AddChild("Old glow"));
        // The wardrobe changes this map in place. It begins with weapon 99, which owns one model
        // and one effect, and both must be destroyed when the set puts the blades in its slot.
        var worn = new OrderedDictionary<EquipKindType, zorActor.EquipModel>
        {
            [EquipKindType.Weapon] = new(99, [oldBlades]),
        };
        worn[EquipKindType.Weapon].m_EffectList.Add(oldGlow);
        var set = new zorActor.EquipParam();
        // No skeleton is given here, yet the weapon is dressed: WearSet works on the figure passed
        // to it, whereas LoadEquipModel passes over an entry without one.
        set.m_Equip[EquipKindType.Weapon] = new() { EquipID = Blades };

        Finish(new Wardrobe(worn, [], static () => { }, static () => { }).WearSet(set, _figure, false, false));

        var weapon = worn[EquipKindType.Weapon];
        Assert.Equal((true, true), (oldBlades.IsDestroyed, oldGlow.IsDestroyed));
        // Two blades and the one Glow from the item's row replace the old parts.
        Assert.Equal((Blades, 2, 1), (weapon.m_ItemID, weapon.m_ModelList.Count, weapon.m_EffectList.Count));
        // LoadEquipModel leaves its parts hidden, so WearSet has to show them once the change is
        // made.
        Assert.All(weapon.m_ModelList.Concat(weapon.m_EffectList), part => Assert.True(part.Active));
    }

    [Fact]
    public void WhatIsWornIsListedInTheOrderItWasPutOn_AfterAPieceIsTakenOff()
    {
        var actor = new Node("Actor").Add(new zorActor { Enabled = false });
        foreach (
            var (kind, id) in new[] { (EquipKindType.Weapon, 1), (EquipKindType.Helmet, 2), (EquipKindType.Suit, 3) }
        )
            actor.m_EquipModelMap[kind] = new(id, []);
        // Removing the first piece and then adding another is what tells an ordered map from a
        // plain Dictionary, which would reuse the freed place and list 9, 2, 3.
        actor.DeleteEquip(EquipKindType.Weapon);
        actor.m_EquipModelMap[EquipKindType.Costume] = new(9, []);

        List<int> worn = [];
        actor.GetEquipList(worn);
        Assert.Equal([2, 3, 9], worn);
    }

    /// <summary>The dressing goes on to its end; the hair's loader says that it found no skeleton.</summary>
    [Fact]
    public void AFigureTakenAwayWhileItsSetLoadsEndsItsDressingWithTheLoadersLineAlone()
    {
        Install(
            new zorTableCharacterCustomizing
            {
                m_CharacterCustomizing =
                [
                    new()
                    {
                        m_Index = Hair,
                        m_Customizing_type = CustomizingType.Hair,
                        m_Prefab_name = "Hair",
                        m_Version = "1.1.1",
                    },
                ],
            }
        );
        List<Renderer> renderers = [];
        List<zorActor.MaterialData> materials = [];
        // The callback captures materials from the same figure that is destroyed below, so it must
        // also cope with a figure that is gone.
        var wardrobe = new Wardrobe([], [], () => zorActor.CaptureMaterials(_figure, renderers, materials), () => { });
        var set = new zorActor.EquipParam();
        _items.GetEquipItemByID(Blades)!.m_ItemEffectList.Clear();
        set.m_Equip[EquipKindType.Weapon] = new() { EquipID = Blades };
        set.m_HairAndFace[CustomizingType.Hair] = new() { EquipID = Hair };
        var dressing = wardrobe.WearSet(set, _figure, false, false);

        World.Start(dressing);
        // Destroyed between the start of the load and its end. The weapon must give up without a
        // line, which leaves the hair's as the only one.
        _figure.Destroy();
        Finish(dressing);

        Assert.True(dressing.IsDone);
        Assert.Equal(["SetEquipModel aItemInfo Bone NULL"], Errors);
    }

    [Fact]
    public void EachEntryOfASetWithoutASkeletonIsLoggedAndTheNextIsStillDressed()
    {
        // Both rows use the hair's prefab, since the face only needs a model that the bundle
        // holds.
        Install(
            new zorTableCharacterCustomizing
            {
                m_CharacterCustomizing =
                [
                    new()
                    {
                        m_Index = Hair,
                        m_Customizing_type = CustomizingType.Hair,
                        m_Prefab_name = "Hair",
                        m_Version = "1.1.1",
                    },
                    new()
                    {
                        m_Index = Hair + 1,
                        m_Customizing_type = CustomizingType.Face,
                        m_Prefab_name = "Hair",
                        m_Version = "1.1.1",
                    },
                ],
            }
        );
        var set = new zorActor.EquipParam();
        set.m_HairAndFace[CustomizingType.Hair] = new() { EquipID = Hair };
        set.m_HairAndFace[CustomizingType.Face] = new() { Bone = _figure, EquipID = Hair + 1 };

        Finish(zorTableCharacterCustomizing.Instance.LoadCustomizingModel(set));
        // Counted before the second load, which runs without a skeleton for either entry.
        var dressed = set.m_HairAndFace[CustomizingType.Face].ModelList.Count;
        _figure.Destroy();
        Finish(zorTableCharacterCustomizing.Instance.LoadCustomizingModel(set));

        Assert.Equal((1, 0), (dressed, set.m_HairAndFace[CustomizingType.Hair].ModelList.Count));
        // The first load logs the hair alone; the second logs the hair and, its figure now
        // destroyed, the face: 1 + 2 = 3.
        Assert.Equal(Enumerable.Repeat("SetEquipModel aItemInfo Bone NULL", 3), Errors);
    }

    /// <summary>
    /// Ghost is matched with the Rush slots, Marine with neither kind present, so the Marine case
    /// checks that nothing is shown or dressed.
    /// </summary>
    [Theory]
    [InlineData(PCType.Ghost, true)]
    [InlineData(PCType.Marine, false)]
    public void ACutsceneDressesTheLastSlotOfThePlayersTypeAndPlaysIt(PCType character, bool hasSlot)
    {
        Install(new zorTableCharacterCustomizing());
        var root = new Node("Cutscene");
        // Each slot gets its own copy of the figure, so a weapon hung in one cannot be counted in
        // another.
        zorSceneEffectController.Data Slot(zorSceneEffectController.ActorType type)
        {
            var skeleton = _figure.Copy(root);
            var clips = skeleton.Add(new ClipPlayer { Clips = [new("Enter", 2, [])] });
            return new()
            {
                m_ActorType = type,
                m_BoneRoot = skeleton,
                m_Animation = clips,
                m_AnimationClipName = "Enter",
            };
        }
        var (rush, kai) = (zorSceneEffectController.ActorType.Rush, zorSceneEffectController.ActorType.Kai);
        var cutscene = root.Add(new zorSceneEffectController { m_ActorList = [Slot(rush), Slot(rush), Slot(kai)] });
        var slots = cutscene.m_ActorList;

        Finish(cutscene.SetupPCEquip(character, 0, 0, Blades, 0, 0, 0, 0));
        // A slot's clip that is already running when the cutscene plays goes on from where it is.
        slots[1].m_Animation!.Play("Enter");
        // Lets the clip run on, so that a rewind by Play would show as a time no later than the
        // one noted here.
        Frames(30);
        var begun = slots[1].m_Animation!["Enter"]!.Time;
        Finish(cutscene.Play());

        // Both Rush slots are shown, but only the last one, at index 1, is given the weapon.
        Assert.Equal([hasSlot, hasSlot, false], slots.Select(slot => slot.m_BoneRoot.Active));
        Assert.Equal(
            [false, hasSlot, false],
            slots.Select(slot => slot.m_BoneRoot.Find("Bip001 Prop1")!.Children.Any())
        );
        // These two checks matter only where the character has a slot; for Marine they pass
        // without looking at the clip.
        Assert.True(!hasSlot || slots[1].m_Animation!.IsPlaying("Enter"));
        Assert.True(!hasSlot || slots[1].m_Animation!["Enter"]!.Time > begun);
    }

    const int Coat = 7;

    /// <summary>A costume table of one coat, skinned to the spine and the head, whose bundle is loaded.</summary>
    zorTableCostume CoatCostumes()
    {
        LoadBundle("rescostume_1.1.1", ($"Coat_A_{ModelQuality.WornKey}", Skinned("Coat", "Spine", "Head")));
        return Install(
            new zorTableCostume
            {
                m_AssetbundleResourceName = "rescostume",
                m_CostumeList = [new() { m_Id = Coat, m_Resources = "Coat_A" }],
            }
        );
    }

    /// <summary>
    /// Compares the two ways in. SetCostumeModel falls back to Bip001 when there is no Ani and
    /// shows the part; LoadCostumeModel, used for an actor's set, has no such fallback for bones
    /// and leaves the part hidden.
    /// </summary>
    [Fact]
    public void ACostumeBindsUnderAni_OrUnderTheRootBoneWhenAskedForOne_ButAnActorsSetWithoutAniFindsNoBones()
    {
        var costumes = CoatCostumes();
        var dressed = new zorTableCostume.ItemInfo { Bone = _figure, CostumeID = Coat };
        Finish(costumes.SetCostumeModel(dressed));
        var part = Assert.Single(dressed.OutCostumeModelList);
        Assert.Equal(("Ani", true), (part.Parent?.Name, part.Active));
        Assert.Equal([_figure.Find("Spine")!, _figure.Find("Head")!], part.Get<SkinRenderer>()!.Bones);

        // This skeleton lacks both Ani and Head, so the part hangs under Bip001 and just the Head
        // is logged as missing.
        var bare = new Node("Bare");
        bare.AddChild("Bip001").AddChild("Spine");
        var cutscene = new zorTableCostume.ItemInfo { Bone = bare, CostumeID = Coat };
        Finish(costumes.SetCostumeModel(cutscene));
        Assert.Equal("Bip001", Assert.Single(cutscene.OutCostumeModelList).Parent?.Name);
        Assert.Equal(["Not Find Bone name: Head smr.gameObject.name: Mesh"], Errors);

        // The line logged above is dropped, so the count below covers the set's load alone.
        Errors.Clear();
        var set = new zorActor.EquipParam();
        var entry = set.m_Equip[EquipKindType.Costume] = new() { Bone = bare, EquipID = Coat };
        Finish(costumes.LoadCostumeModel(set));
        Assert.False(Assert.Single(entry.ModelList).Active);
        // One line for the spine and one for the head: the spine does exist under Bip001, but
        // without Ani it is not found.
        Assert.Equal(2, Errors.Count);
    }

    /// <summary>The costume comes after the items of a set, so a screen left meanwhile can take its figure first.</summary>
    [Fact]
    public void ACostumeForAFigureTakenAwayBeforeItsTurnIsNotDressed()
    {
        var costumes = CoatCostumes();
        var set = new zorActor.EquipParam();
        var entry = set.m_Equip[EquipKindType.Costume] = new() { Bone = _figure, EquipID = Coat };
        // Destroyed before the load begins. Unlike the hair's loader, which logs a missing
        // skeleton, the costume's loader must end without a line.
        _figure.Destroy();

        Finish(costumes.LoadCostumeModel(set));

        Assert.Empty(entry.ModelList);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ACostumesLobbyMotionIsDrawnFromThoseItHas_AndSwitchedOffCostumesAreNotListed()
    {
        var costume = new zorTableCostume.Costume { m_Motion_head = "0", m_Motion_hip = "Hip_Touch" };
        // The draw is random, so it is repeated ten times; a motion of "0" or one left unset must
        // not come up.
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal("Hip_Touch", costume.GetRandomMotion()));
        Assert.Equal("", new zorTableCostume.Costume { m_Motion_body = "0" }.GetRandomMotion());

        var table = new zorTableCostume
        {
            m_CostumeList =
            [
                new() { m_Id = 1, m_Limit_job = PCType.Ghost },
                new() { m_Id = 2, m_Limit_job = PCType.Ghost },
                new() { m_Id = 3, m_Limit_job = PCType.Ghost },
            ],
        };
        // The second argument lists the ids that are switched off: all three rows fit Ghost, and
        // leaving out 2 gives 1 and 3 in table order.
        Assert.Equal([1, 3], table.GetCostumeListByPCType(PCType.Ghost, [2]).Select(row => row.m_Id));
    }

    /// <summary>
    /// Builds a template whose bones are its own children, in the order given. They are not the
    /// figure's nodes, so dressing has to rebind each by name, and the tests can compare the result
    /// index by index.
    /// </summary>
    static Node Skinned(string name, params string[] bones)
    {
        var model = Node.NewTemplate(name);
        model
            .AddChild("Mesh")
            .Add(
                new SkinRenderer
                {
                    Bones = [.. bones.Select(model.AddChild)],
                    Materials = [new Material(Shaders.Actor)],
                }
            );
        return model;
    }
}
