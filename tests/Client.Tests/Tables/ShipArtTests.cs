/*
 * Checks how a ship row gets its art: the LoadShipModel routine fills the row's cached model,
 * effect and material from its table's bundle. The constructor installs a table around the one
 * shared row, because the bundle name is built from that table's resource name. The tests then run
 * the routine to its end with Finish and read the caches and the logged errors.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>How a ship loads its model, effect and material, and what it keeps when its bundle is not there.</summary>
public sealed class ShipArtTests : TableTest
{
    readonly zorTableShip.Ship _ship = new()
    {
        m_Id = 1,
        m_Prefab_name = "Cutter",
        m_Effect_name = "Wake",
        m_Material_name = "Hull",
    };

    public ShipArtTests()
    {
        Install(new zorTableShip { m_AssetbundleResourceName = "resship", m_Ship = [_ship] });
    }

    [Fact]
    public void A_bundle_that_is_not_loaded_is_told_and_the_cached_effect_and_material_stay()
    {
        var (effect, material) = (Node.NewTemplate("OldWake"), new Material(Shaders.Actor));
        (_ship.m_CacheShipEffect, _ship.m_CacheShipMaterial) = (effect, material);

        // No bundle is registered, so the load ends in an error and must leave the effect and
        // material set above alone.
        Finish(_ship.LoadShipModel());

        Assert.Null(_ship.m_CacheShipModel);
        Assert.Same(effect, _ship.m_CacheShipEffect);
        Assert.Same(material, _ship.m_CacheShipMaterial);
        Assert.Equal(["load failed assetbundle name: resship_1.1.1"], Errors);
    }

    [Fact]
    public void The_model_loads_once_and_again_after_its_table_lets_go_of_it()
    {
        var quality = ModelQuality.UsualKey();
        LoadBundle(
            "resship_1.1.1",
            ($"Cutter_{quality}", Node.NewTemplate("Cutter")),
            ("Wake", Node.NewTemplate("Wake")),
            ($"Hull_{quality}", new Material(Shaders.Actor))
        );

        Finish(_ship.LoadShipModel());
        var model = _ship.GetShipModel().OrNull();
        Assert.Equal(("Cutter", "Wake"), (model?.Name, _ship.m_CacheShipEffect.OrNull()?.Name));
        Assert.NotNull(_ship.m_CacheShipMaterial.OrNull());
        // Emptying the effect shows whether the next load does any work: it stays null while the
        // model is cached and is filled again after ClearRes.
        _ship.m_CacheShipEffect = null;
        Finish(_ship.LoadShipModel());
        Assert.Null(_ship.m_CacheShipEffect);

        zorTableShip.Instance.ClearRes();
        Finish(_ship.LoadShipModel());
        Assert.Equal("Wake", _ship.m_CacheShipEffect.OrNull()?.Name);
        Assert.Empty(Errors);
    }
}
