using SkillType = Dronefall.Client.zorGameDefines.AUnitSkillType;

namespace Dronefall.Client;

/// <summary>Launches the rail shooter's enemies one after another, taking its formations in a shuffled order.</summary>
public sealed class zorMapAUnitMonsterSpwan : Component
{
    /// <summary>The chance, so many out of a maximum, that an enemy carries an item skill.</summary>
    public sealed class ItemDrop
    {
        public SkillType m_SkillType;
        public int m_RandomValue;
        public int m_RandomMax = 100;
    }

    /// <summary>A formation: enemies that come in this order.</summary>
    public sealed class LevelData
    {
        public List<MonsterData> m_MonsterDataList = [];
    }

    /// <summary>One enemy's flight, with the ranges of the wait before it and of its place.</summary>
    public sealed class MonsterData
    {
        public string m_MotionKey = "";
        public float m_SpwanDelayStart;
        public float m_SpwanDelayEnd;
        public float m_OffsetRandomXStart;
        public float m_OffsetRandomXEnd;
        public float m_OffsetRandomYStart;
        public float m_OffsetRandomYEnd;
    }

    public int m_MonsterID;
    public string m_MonsterName = "";
    public string m_Version = "";
    public int m_Count = 10;
    public List<ItemDrop> m_ItemDrop = [];

    /// <summary>Marks an enemy that carries an item skill.</summary>
    public Node? m_DropItemMonsterEffect;
    public List<LevelData> m_LevelList = [];

    public Node? m_CacheMonsterModel;
    public List<MonsterData> m_CurrentLevelList = [];
    public int m_CurrentLevelIndex;

    public void BuildLevel()
    {
        m_CurrentLevelList = [];
        m_CurrentLevelIndex = 0;
        var levels = new List<LevelData>(m_LevelList);
        while (levels.Count > 0)
        {
            var picked = Dice.Game.Range(0, levels.Count);
            m_CurrentLevelList.AddRange(levels[picked].m_MonsterDataList);
            levels.RemoveAt(picked);
        }
    }

    public async Routine Launch()
    {
        for (var launched = 0; launched < m_Count; launched++)
        {
            if (m_CurrentLevelIndex >= m_CurrentLevelList.Count)
                BuildLevel();
            if (m_CurrentLevelList.Count > 0)
                await MonsterSpwan();
        }
        await Wait.Frame;
    }

    protected override void OnFirstFrame()
    {
        // The stage's values go to the scene's first spawner, which is this one in a scene that has one.
        if (
            zorGameSystem.Existing?.m_MapStageEvent.OrNull() is { } stage
            && World.Find<zorMapAUnitMonsterSpwan>() is { } first
        )
            (first.m_ItemDrop, first.m_Count) = (
                [.. stage.m_SuperNovaPlayerItemDrop],
                stage.m_SuperNovaPlayerMonsterSpwanCount
            );
        Start(Launch());
    }

    async Routine MonsterSpwan()
    {
        var dice = Dice.Game;
        // The first entry that wins decides, even one that names no skill.
        var carried =
            m_ItemDrop
                .Find(drop => drop is not null && dice.Range(0, drop.m_RandomMax) < drop.m_RandomValue)
                ?.m_SkillType
            ?? SkillType.None;
        var flight = m_CurrentLevelList[m_CurrentLevelIndex++];
        if (zorTableMonster.Existing is null)
            return;
        await Wait.Seconds(dice.Range(flight.m_SpwanDelayStart, flight.m_SpwanDelayEnd));
        if (zorTableMonster.Existing?.GetMonsterByID(m_MonsterID) is not { } row)
            return;
        await LoadAunitMonster(m_MonsterName);
        if (m_CacheMonsterModel.OrNull()?.Copy(Node) is not { } model)
            return;

        model.ResetLocalPose();
        model.LocalPosition = new(
            dice.Range(flight.m_OffsetRandomXStart, flight.m_OffsetRandomXEnd),
            dice.Range(flight.m_OffsetRandomYStart, flight.m_OffsetRandomYEnd),
            0
        );
        var monster = model.Add(new zorAUnitMonster { m_RunMotionKey = flight.m_MotionKey });
        monster.DoInit(row);
        model.SetActive(true);
        if (carried != SkillType.None)
        {
            monster.m_DropSkillType = carried;
            if (m_DropItemMonsterEffect.OrNull() is { } marker)
                marker.Copy(
                    monster.m_AUMColl.Node,
                    copy => (copy.LocalPosition, copy.LocalRotation) = (marker.Position, marker.Rotation)
                );
        }
        await Wait.Frame;
    }

    /// <summary>Loads the enemy's model of that resource name; a launch waits for it, and the loading screen reads it ahead.</summary>
    public async Routine LoadAunitMonster(string name)
    {
        var quality = ModelQuality.FigureKey(ModelQuality.IsBelowHigh || ModelQuality.InRaid());
        // The platform decides where these models come from, not the monster row as in a battle: the built-in
        // resources on iOS and on a Mac, where the iOS builds are tried, the bundle elsewhere.
        AssetAddress address = new(
            AssetSource.ForPlatform(DownLoadType.Assetbundle, DownLoadType.Include),
            $"Arts/Monster/{m_Version}/{quality}",
            $"{zorTableMonster.Instance.m_AssetbundleResourceName}_{m_Version}",
            $"{name}_{quality}"
        );
        // A bundle that is not there leaves the model of an earlier load to be launched; a read that gives no model
        // leaves none.
        if (address.HasSource)
            m_CacheMonsterModel = await address.LoadAsync<Node>();
    }
}
