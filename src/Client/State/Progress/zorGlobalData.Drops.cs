namespace Dronefall.Client;

// The drops announced for a stage, and how they are shared out in battle.
public partial class zorGlobalData
{
    public static List<BoosterType> ms_PlayStageBoosterList = [];
    public static List<int> ms_BoosterList_Pass = [];
    public static StageClearResult? ms_StageResult;
    public static List<IngameResultDrop> ms_IngameStartDrop = [];
    public static List<IngameResultDrop> ms_IngameStartNovaDrop = [];
    public static List<IngameResultDrop> ms_IngameStartBettingDrop = [];
    public static List<IngameResultDrop> ms_IngameResultDrop = [];
    public static List<EpisodePassDrop> ms_EpisodePassDropList = [];

    const float RichestMonsterShare = 2.5f;

    static IngameResultDrop? GoldDrop => ms_IngameStartDrop.Find(drop => drop.m_UserAssetType == UserAssetType.Gold);

    public static bool GetBooster(int materialId) => ms_BoosterList_Pass.Contains(materialId);

    public static int GetDropTotalCoin() => GoldDrop?.m_Amount ?? 0;

    /// <summary>Takes a random share. It may overdraw the gold, and the boss then gets the negative rest.</summary>
    public static int GetDropNormalCoin(int totalCoins, int monsterCount)
    {
        if (GoldDrop is not { m_Amount: > 0 } gold)
            return 0;
        // A stage whose script holds only its boss counts no ordinary monster, yet its summons still take
        // coins; dividing by that zero would draw from an endless range and wreck the stage's gold.
        var coins = (int)
            MathF.Floor(Dice.Game.Range(0f, (float)totalCoins / Math.Max(monsterCount, 1) * RichestMonsterShare));
        gold.m_Amount -= coins;
        return coins;
    }

    public static int GetDropBossCoin() => GoldDrop is { } gold ? TakeAll(gold) : 0;

    /// <summary>Takes all the drops of a class.</summary>
    public static int GetDropCount(Drop_Res_Type dropClass) =>
        ms_IngameStartDrop.Where(drop => ClassOf(drop) == dropClass).Sum(TakeAll);

    static int TakeAll(IngameResultDrop drop)
    {
        var amount = drop.m_Amount;
        drop.m_Amount = 0;
        return amount;
    }

    static Drop_Res_Type? ClassOf(IngameResultDrop drop) =>
        drop.m_UserAssetType switch
        {
            UserAssetType.Equipment => zorTableItem.Instance.GetEquipItemByID(drop.m_ID)?.m_Grade switch
            {
                EquipGrade.E or EquipGrade.D => Drop_Res_Type.ItemN,
                >= EquipGrade.C and <= EquipGrade.SR => Drop_Res_Type.ItemR,
                _ => null,
            },
            UserAssetType.Material => (EquipGrade?)
                zorTableItemMaterial.Instance.GetItemMaterialByID(drop.m_ID)?.m_Grade switch
            {
                EquipGrade.E or EquipGrade.D => Drop_Res_Type.MatN,
                >= EquipGrade.C and <= EquipGrade.S => Drop_Res_Type.MatR,
                _ => null,
            },
            _ => null,
        };

    static void ClearDrops()
    {
        ms_PlayStageBoosterList.Clear();
        ms_StageResult = null;
        ms_IngameStartDrop.Clear();
        ms_IngameStartNovaDrop.Clear();
        ms_IngameStartBettingDrop.Clear();
        ms_IngameResultDrop.Clear();
        ms_EpisodePassDropList.Clear();
    }

    /// <summary>One drop line of a stage.</summary>
    public sealed class IngameResultDrop
    {
        public UserAssetType m_UserAssetType;
        public int m_ID;
        public string m_ItemIdx = "";
        public int m_Amount;
        public EpisodeDropType m_EpisodeDropType;
        public bool m_Multiple;
        public bool m_IsBooster;
    }

    /// <summary>The gold and experience of a cleared stage.</summary>
    public sealed class StageClearResult
    {
        public int m_Gold;
        public int m_Exp;
    }

    /// <summary>The result of one pass of a sweep.</summary>
    public sealed class EpisodePassDrop
    {
        public List<IngameResultDrop> m_DropList = [];
        public StageClearResult m_ClearResult = new();
    }
}
