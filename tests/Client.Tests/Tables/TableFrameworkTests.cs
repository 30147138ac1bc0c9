/*
 * Checks how a table is found, loaded, kept and dropped, and how its rows then find their own art.
 * The constructor sets up a manager with a single entry for the tip table; reading Instance or
 * Existing makes the manager load that entry from a bundle or from the built-in assets, depending
 * on the platform. Tests change the entry, the platform or the bundles before the read that should
 * notice it. Other tests install a table directly and ask its rows for icons or models, or use
 * copies that belong to no manager.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

public sealed class TableFrameworkTests : TableTest
{
    /// <summary>
    /// The manager holds this same object, so a test that changes its source changes what the next
    /// load does.
    /// </summary>
    readonly zorTableManager.TableData _entry = new() { m_AssetBundleName = "Table_Tip" };
    readonly zorTableManager _manager;

    public TableFrameworkTests() =>
        _manager = new Node("Tables").Add(
            new zorTableManager { m_AssetbundleResourceName = "res", m_TableList = [_entry] }
        );

    /// <summary>
    /// The lock time serves as a marker that tells which copy of the table was loaded.
    /// </summary>
    static Node Tips(float lockTime) => Template("Table_Tip", new zorTableTip { m_HideLockTime = lockTime });

    [Fact]
    public void APatchedVersionIsLoadedOnlyAfterTheTablesAreDropped()
    {
        // The bundle name joins the manager's resource name, None and the entry's version, which
        // is 1.1.1 until the newer manager is read.
        LoadBundle("resNone_1.1.1", ("Table_Tip", Tips(1)));
        LoadBundle("resNone_2.0.0", ("Table_Tip", Tips(2)));
        var newer = new zorTableManager
        {
            m_TableList = [new() { m_AssetBundleName = "Table_Tip", m_Version = "2.0.0" }],
        };
        LoadBundle("resmanager_1.1.1", ("TableManager", Template("TableManager", newer)));
        // This read loads version 1.1.1 and has to come before the version update, or there would
        // be no older table to keep.
        var first = zorTableTip.Instance;

        // The update takes version 2.0.0 from the manager inside the resmanager bundle. It changes
        // what a later load will ask for, but the table already loaded stays in use, even across a
        // change of scene.
        _manager.GetTableManager()!.UpdateTableManagerVersion();
        World.ReplaceScene("Next", Node.NewTemplate("Next"));
        Assert.Same(first, zorTableTip.Instance);
        Assert.Equal(1, first.m_HideLockTime);

        // Dropping the tables destroys the old one, so the next read of Instance loads again and
        // now finds the 2.0.0 bundle.
        _manager.ClearRes();
        Assert.True(first.IsGone());
        Assert.Equal(2, zorTableTip.Instance.m_HideLockTime);
    }

    [Fact]
    public void EachPlatformTakesItsOwnSource()
    {
        // Only the iOS source is switched to the built-in assets. The platform that App.Reset
        // leaves still asks for a bundle, which is missing here, so the first read gives null and
        // one error naming it.
        _entry.m_DownLoadType_Ios = DownLoadType.Include;
        BuiltIn.Pack = AssetPack.Of(("Table/None/1.1.1/Table_Tip", Tips(7)));
        Assert.Null(zorTableTip.Existing);
        Assert.Contains("resNone_1.1.1", Assert.Single(Errors));

        // The failed read was not remembered, so changing the platform is enough for the next read
        // to succeed.
        App.Platform = PlatformKind.Ios;
        Assert.Equal(7, zorTableTip.Instance.m_HideLockTime);
    }

    [Theory]
    [InlineData(PlatformKind.Ios, DownLoadType.Include)]
    [InlineData(PlatformKind.MacOS, DownLoadType.Include)]
    [InlineData(PlatformKind.Android, DownLoadType.Assetbundle)]
    [InlineData(PlatformKind.Windows, DownLoadType.Assetbundle)]
    [InlineData(PlatformKind.Linux, DownLoadType.Assetbundle)]
    public void TheAppleFamilyTakesTheIosSource(PlatformKind platform, DownLoadType taken)
    {
        App.Platform = platform;
        // The other source field keeps its default, the bundle, so the result shows which of the
        // two fields the platform read.
        var source = new AssetSource { m_DownLoadType_Ios = DownLoadType.Include };
        Assert.Equal(taken, source.DownloadType);
    }

    [Fact]
    public void ATableThatCannotBeLoadedIsGoneAndEmpty()
    {
        // With 0 as its source the table is loaded from nowhere, and no error is logged. Instance
        // still returns an object, one that reports itself gone and answers with empty results, so
        // callers need no null check for this table.
        _entry.m_DownLoadType_Aos = 0;
        Assert.True(zorTableTip.Instance.IsGone());
        Assert.Equal("", zorTableTip.Instance.GetRandomTip());
        // The stage scripts give no stand-in: a caller sees that there is no table.
        Assert.Null(zorTableStageLevel.Instance);
        // The skill lookup also copes with missing tables and returns null.
        Assert.Null(zorTableSkillBase.GetSkillDataByIDAndLevel(1, 1));
        Assert.Empty(Errors);
    }

    [Fact]
    public async Task AnotherThreadReadsItsOwnCopyWithoutAScene()
    {
        var bundle = AssetPack.Of(
            ("Table_Item", Template("Table_Item", new zorTableItem { m_Item = [new() { m_Id = 5, m_Next_id = 6 }] }))
        );
        // The set is made and read inside the task, with no manager or installed table involved.
        var item = await Task.Run(() => TableSet.From(bundle).Get<zorTableItem>().GetEquipItemByID(5));
        Assert.Equal(6, item?.m_Next_id);
    }

    /// <summary>
    /// A bundle address prints as bundle:name and leaves the folder out; a built-in address prints
    /// as folder/name and leaves the bundle out.
    /// </summary>
    [Theory]
    [InlineData(DownLoadType.Assetbundle, "resitem_1.1.1:Suit_Lobby")]
    [InlineData(DownLoadType.Include, "Arts/Item/Suit_Lobby")]
    public void AnAddressPrintsWhereItLeads(DownLoadType source, string printed) =>
        Assert.Equal(printed, new AssetAddress(source, "Arts/Item", "resitem_1.1.1", "Suit_Lobby").Quietly.ToString());

    [Fact]
    public void AStageWithoutStepsIsAnErrorInTheGameAndAnEmptyListToATool()
    {
        // The second row of stage 5 leaves m_Index at 0, so the expected 2, 0 also shows that row
        // order is kept.
        List<zorTableStageLevel.Level> rows = [new() { m_Stage_id = 5, m_Index = 2 }, new() { m_Stage_id = 5 }];
        var copy = new zorTableStageLevel { m_LevelList = rows };
        Assert.Empty(copy.GetLevelByIndex(6)!);
        Assert.Equal([2, 0], copy.GetLevelByIndex(5)!.Select(step => step.m_Index));
        Assert.Empty(Errors);

        // Once installed, the same rows behave differently: an unknown stage gives null and one
        // error, and repeated calls for a known stage return the same list object.
        var live = Install(new zorTableStageLevel { m_LevelList = rows });
        Assert.Null(live.GetLevelByIndex(6));
        Assert.Same(live.GetLevelByIndex(5), live.GetLevelByIndex(5));
        Assert.Equal(["not find level stage index: 6"], Errors);
    }

    [Fact]
    public void RowArtIsTriedAgainUntilItIsThere()
    {
        var monster = new zorTableMonster.Monster { m_Icon = "Icon_Wasp" };
        Install(new zorTableMonster { m_AssetbundleResourceName = "resmonster", m_Monster = [monster] });
        // The failure must not be cached, or the icon would stay missing after its bundle arrives.
        Assert.Null(monster.GetIconImage());
        Assert.Equal(["load failed assetbundle name: resmonster_1.1.1"], Errors);

        // The bundle is registered with other capitals than the error shows, so names must match
        // regardless of case.
        LoadBundle("ResMonster_1.1.1", ("Icon_Wasp", new Texture(1, 1)), ("Icon_Model", Node.NewTemplate("Model")));
        Assert.NotNull(monster.GetIconImage());
        // The bundle does hold Icon_Model, but as a Node and not a Texture, so the result is null
        // and one problem is reported.
        Assert.Null(new zorTableMonster.Monster { m_Icon = "Icon_Model" }.GetIconImage());
        Assert.Single(TakeProblems());
    }

    [Fact]
    public void AShopIconWithoutTheShopTableIsOnlyLookedForAmongTheBuiltIns()
    {
        BuiltIn.Pack = AssetPack.Of(
            ("Arts/Shop/Paid/1.1.1/Gacha/G", new Texture(1, 1)),
            ("Arts/Shop/Paid/1.1.1/Icon/ShopIcon_S", new Texture(1, 1)),
            ("Arts/Shop/Paid/1.1.1/Icon/ShopIcon_M", new Texture(1, 1))
        );
        // These rows keep the bundle source. The bundle's name would come from the shop table,
        // which is not installed, so they give null without an error although the built-in assets
        // hold their pictures.
        var bundled = new zorTableShopPaid.ShopPaid { m_Shop_icon = "S", m_Main_icon = "M" };
        Assert.Null(new zorTableGachaRate.GachaRate { m_Gacha_icon = "G" }.GetIconImage());
        Assert.Null(bundled.GetIconImage());
        Assert.Null(bundled.GetMainIconImg());
        Assert.Empty(Errors);

        // With the built-in source no shop table is needed, because the path is fixed. Gacha icons
        // go by their bare name, and shop icons get the prefix ShopIcon_.
        var builtIn = new zorTableGachaRate.GachaRate { m_Gacha_icon = "G", m_DownLoadType_Aos = DownLoadType.Include };
        Assert.NotNull(builtIn.GetIconImage());
        var builtInShop = new zorTableShopPaid.ShopPaid
        {
            m_Shop_icon = "S",
            m_Main_icon = "M",
            m_DownLoadType_Aos = DownLoadType.Include,
        };
        Assert.NotNull(builtInShop.GetIconImage());
        Assert.NotNull(builtInShop.GetMainIconImg());
    }

    [Fact]
    public void AShopIconLooksInTheShopTablesBundle()
    {
        var row = new zorTableShopPaid.ShopPaid { m_Shop_icon = "S" };
        // The installed table supplies the bundle prefix, so S is now looked for as ShopIcon_S in
        // resshop_1.1.1.
        Install(new zorTableShopPaid { m_AssetbundleResourceName = "resshop", m_ShopPaid = [row] });
        Assert.Null(row.GetIconImage());
        Assert.Equal(["load failed assetbundle name: resshop_1.1.1"], Errors);

        LoadBundle("resshop_1.1.1", ("ShopIcon_S", new Texture(1, 1)));
        Assert.NotNull(row.GetIconImage());
    }

    [Fact]
    public void ACutsceneModelTellsAnUnknownBundleFromOneNotLoadedYet()
    {
        var row = new zorTableSceneEffect.SceneEffectData { m_ModelName = "Boss_Entry" };
        Install(new zorTableSceneEffect { m_AssetbundleResourceName = "ressceneeffect", m_SceneEffectList = [row] });
        var loader = new Node("Bundles").Add<zorAssetbundleLoader>();
        // The loader has no entry of this name yet, which gives the "not find" error.
        Finish(row.Load());
        // The entry now exists but holds no bundle, which gives the other error. Neither failure
        // stops a later load from trying again.
        loader.m_DataList.Add(new() { m_AssetbundleName = "ressceneeffect_1.1.1" });
        Finish(row.Load());
        Assert.Null(row.GetStageEffectModel());
        Assert.Equal(
            ["not find Assetbundle name: ressceneeffect_1.1.1", "load failed assetbundle name: ressceneeffect_1.1.1"],
            Errors
        );

        loader.m_DataList[0].m_AssetBundle = AssetPack.Of(("Boss_Entry", Node.NewTemplate("Boss_Entry")));
        Finish(row.Load());
        Assert.NotNull(row.GetStageEffectModel());
    }

    [Fact]
    public void LowQualityReplacesTheKeyOfWornModelsAndFollowsThatOfFigures()
    {
        zorGlobalData.ms_QualityLevel = QualityLevel.Low;
        // At low quality a figure's folder and name use the usual model key followed by _Low,
        // while a worn item uses Low alone in place of the key.
        string key = zorGlobalData.GetModelquality() + "_Low";
        BuiltIn.Pack = AssetPack.Of(
            ("Arts/Actor/Item/1.1.1/Ghost/Low/Ghost_Suit_Low", Node.NewTemplate("Suit")),
            ($"Arts/Monster/1.1.1/{key}/Wasp_{key}", Node.NewTemplate("Wasp"))
        );
        var suit = new zorTableItem.Item { m_Item_resources = "Ghost_Suit", m_DownLoadType_Aos = DownLoadType.Include };
        var wasp = new zorTableMonster.Monster { m_PrefabName = "Wasp", m_DownLoadType_Aos = DownLoadType.Include };

        // The suit's model is there as soon as Load returns, while the monster's comes from a
        // routine that has to be run.
        suit.Load();
        Finish(wasp.LoadMonsterModel());

        Assert.Equal(("Suit", "Wasp"), (suit.GetModel()?.Name, wasp.GetMonsterModel()?.Name));
    }
}
