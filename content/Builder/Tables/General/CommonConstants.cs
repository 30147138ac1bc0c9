/*
 * Fills the one table of constants that the whole game shares. The inherited Build calls Make,
 * which sets everything in a single initializer, and then shelves the result. Rows that follow an
 * enum, the stage plans or the emoticon art are derived from them, so a new entry there brings its
 * row along; prices and limits are written out by hand. The small helpers number or weigh the
 * rows, and the other part of the class supplies the texts.
 */
using Dronefall.Art;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorTableCommon;

namespace Dronefall.Builder;

/// <summary>The game-wide prices, limits and weights. Prices are in minerals unless they say otherwise.</summary>
public sealed partial class CommonConstants : TableRecipe<zorTableCommon>
{
    /// <summary>
    /// Feeds both the open states and the pause tips, so the two lists cover the same modes in the
    /// same order. A new StageType is open and gets the default tip unless a case is added for it.
    /// None is left out because it is no mode to open or give tips for.
    /// </summary>
    static readonly StageType[] Modes = [.. Enum.GetValues<StageType>().Where(mode => mode != StageType.None)];

    /// <summary>
    /// The position becomes m_Index: English is 0, Korea 1 and Japanese 2. Add a language at the
    /// end, since one put earlier would shift the numbers of those behind it.
    /// </summary>
    static readonly LanguageType[] Languages = [LanguageType.English, LanguageType.Korea, LanguageType.Japanese];

    /// <summary>
    /// Makes the inherited Build put the table on the built-in shelf too, where TableRegistry finds
    /// its name and marks it Include in the library's registry.
    /// </summary>
    protected override bool IsBuiltIn => true;

    /// <summary>
    /// Some rows are worked out. Changing an option costs 500 times the square of the grade's
    /// number, so grade 3 costs 4,500. Range takes a start and a count, so the rows run from E to
    /// SR only while E is 1. Prices counts purchases from 1: 20, 30, 50 gives 20 for the first, 30
    /// for the second and 50 for the third. By the gear weights, 20 points of HP equal one of
    /// Attack, and 100 ten-thousandths of an ordinary rate weigh 5, but of critical damage only 2.
    /// </summary>
    protected override zorTableCommon Make() =>
        new()
        {
            m_RewardAtlas = "Icons",
            m_MoneyAtlas = "Icons",
            m_LanguageList =
            [
                .. Languages.Select((language, index) => new Language { m_Index = index, m_LanguageType = language }),
            ],
            m_StageOpenStateList =
            [
                // The sample game has nothing behind MOTOP, so its tile in the battle zone says that it is coming.
                .. Modes.Select(mode => new StageOpenStateData
                {
                    m_StageType = mode,
                    m_StageOpen = mode != StageType.MOTOP,
                }),
            ],
            m_CameraFar_QualityLevel_Low = 120,
            m_CameraFar_QualityLevel_Medium = 160,

            m_GearScore =
            [
                .. Enum.GetValues<OptionType>()
                    .Where(option => option != OptionType.None)
                    .Select(option => new GearScore { m_Type = option, m_Value = WeightOf(option) }),
            ],
            m_GearLevel = new()
            {
                m_EasyNum = -15,
                m_NormalNum = 0,
                m_HardNum = 25,
            },

            m_FirstRevivePrice = 10,
            m_EquipmentSlotPrice = 100,
            m_ChangeNicknamePrice = 100,
            m_CustomizingBuyPrice = 50,
            m_CharacterCreatePrice =
            [
                NthCharacter(1, UserAssetType.Gold, 0),
                NthCharacter(2, UserAssetType.Gold, 10_000),
                NthCharacter(3, UserAssetType.Mineral, 200),
                NthCharacter(4, UserAssetType.Mineral, 300),
            ],
            m_EquipOptionChangePrice =
            [
                .. Enumerable
                    .Range((int)EquipGrade.E, (int)EquipGrade.SR)
                    .Select(grade => new EquipOptionChangePrice { m_Grade = grade, m_Price = 500 * grade * grade }),
            ],
            m_MaxEnhanceRegistCount = EquipmentRules.MostEnchantMaterials,
            m_MaxLabCount = 10,
            m_MaxSkillPoint = 100,
            m_PriceSkillPoint = 10,
            m_BuyAddSkillPoint = 1,
            m_SkillInitPrice = 50,

            m_OutpostFreeSweepCount = 1,
            m_OutpostAddSweepCount = 3,
            m_Outpost_AllClear_Price = [20, 40, 80],
            m_RemainsShopPrice = Prices<RemainsShopPrice>(10, 20, 30, 40, 50, 60, 70, 80, 90, 100),
            m_RaidTicketPrice = Prices<RaidTicketPrice>(20, 30, 50),
            m_TrainingTicketPriceList = Prices<TrainingTicketPrice>(20, 30, 50),
            m_EventTicketPriceList = Prices<EventTicketPrice>(20, 30, 50),
            m_Training_Max_FreeTicket = TRAINING_MAXTICKET_PER_DAY,
            m_TrainingEvent_Max_FreeTicket = TRAINING_MAXTICKET_PER_DAY,
            m_ShopVisitRefreshList =
            [
                new() { m_Index = 0, m_Money = 10 },
                new() { m_Index = 3, m_Money = 20 },
                new() { m_Index = 6, m_Money = 40 },
            ],

            m_PVPDroneRefreshPrice = 10,
            m_PVPVS1WinScore = 20,
            m_PVPVS1LoseScore = -10,
            m_PVPVS1WinPoint = 30,
            m_PVPVS1LosePoint = 10,
            m_SinglePvpBetting =
            [
                new() { m_ItemType = UserAssetType.Gold, m_Value = 5000 },
                new() { m_ItemType = UserAssetType.Mineral, m_Value = 20 },
            ],
            m_WorshipReward = 1000,
            m_ShipAttackListRefreshPrice = 10,
            m_ShipGatherMovingTime = 60,
            m_ShipArrangeTime = 120,

            m_ComboTimeDuration = 3,
            m_LoadingCycleTime = 6,
            m_LoadingDataList = LoadingScreens(),
            m_IngamePauseMenuTip = [.. Modes.Select(PauseTips)],
            // The loading screen keeps its own picture: these are square.
            m_RaidTexData =
            [
                .. StagePlan
                    .Of(StageType.Raid_Real)
                    .Select(plan => new RaidTexData
                    {
                        m_StageIdx = plan.Index,
                        m_DungeonTex = $"RaidDungeon_{plan.Leader.Plain}",
                    }),
            ],
            m_RaidEmoticonDataList =
            [
                .. RaidChatArt.Emoticons.Select(
                    (emoticon, index) =>
                        new RaidEmoticonData
                        {
                            m_Index = index + 1,
                            m_Sort = index + 1,
                            m_IconTexName = $"Emoticon_{emoticon.Name}",
                            m_DownLoadType_Aos = DownLoadType.Include,
                            m_DownLoadType_Ios = DownLoadType.Include,
                        }
                ),
            ],
            m_RaidFixedTextDataOutList = QuickChat("Hello!", "Ready when you are.", "One moment, please.", "Let's go!"),
            m_RaidFixedTextDataInList = QuickChat("Help!", "Gather on me.", "Watch out!", "Nice one!"),
            m_RaidFixedTextDataLoadingList = QuickChat(
                "Good luck!",
                "First time here.",
                "Follow my lead.",
                "Let's go!"
            ),
        };

    /// <summary>Flat stats count by the point; every other option is a rate in ten-thousandths.</summary>
    static float WeightOf(OptionType option) =>
        option switch
        {
            OptionType.Attack or OptionType.PVP_Attack => 2,
            OptionType.Defense or OptionType.PVP_Defense => 1.5f,
            OptionType.HP or OptionType.PVP_HP or OptionType.Raid_HP => 0.1f,
            OptionType.Critical_Damage or OptionType.PVP_Critical_Damage or OptionType.Raid_Critical_Damage => 0.02f,
            _ => 0.05f,
        };

    /// <summary>
    /// The number is given by hand and starts at 1, unlike in Prices, where it comes from the
    /// position; keep the numbers in step when adding a row. The first character costs 0 Gold, the
    /// second is paid in Gold, and the third and fourth in Minerals.
    /// </summary>
    static CharacterCreatePrice NthCharacter(int number, UserAssetType asset, int amount) =>
        new()
        {
            m_Num = number,
            m_AssetType = asset,
            m_Amount = amount,
        };

    /// <summary>The prices of the first, second and later purchases.</summary>
    static List<TStep> Prices<TStep>(params int[] prices)
        where TStep : PriceStep, new() =>
        [.. prices.Select((price, index) => new TStep { m_Count = index + 1, m_Price = price })];
}
