using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>What the drone windows look up and word alike.</summary>
public static class DroneFacts
{
    public const int Skills = 6;

    public static int Gold => GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0;

    public static int CharacterLevel => GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;

    public static List<zorTableShopPaid.ShopPaid> Offers =>
        zorTableShopPaid.Instance.GetShopPaidListByShopType(ShopType.Drone_Shop);

    public static zorTableDrone.Drone? Row(int droneId) => zorTableDrone.Instance.GetDroneDataByID(droneId);

    /// <summary>The drone that an item group gives a character.</summary>
    public static zorTableDrone.Drone? OfItemGroup(int character, int index) =>
        Row(zorTableItemGroup.Instance.GetItemByIndex(character, index));

    public static zorTableSkillDes.SkillDes? Skill(int id) => zorTableSkillDes.Instance.GetSkillDesBySkillID(id);

    public static zorTableDronePart.DronePart? Part(int id) => zorTableDronePart.Instance.GetDronePartByIndex(id);

    public static string Bonus(OptionType option, int value, int signType) =>
        $"{GetStringIdxByOptionType(option)} {GetSignString(value, option, signType)}";

    public static string OpensAt(int slot) => GetEquipRankOpenByGrade((EquipGrade)(slot + 1));

    /// <summary>Card 0 is the support skill, card 1 the passive.</summary>
    public static (string Name, string Text) Describe(zorTableSkillDes.SkillDes? skill, int card) =>
        skill is null
            ? (Str(Texts.DroneNoSkill), Str(card == 0 ? Texts.DroneNoSupportSkill : Texts.DroneNoPassiveSkill))
            : (skill.GetSkill_name(), skill.GetSkill_des());

    extension(zorTableDrone.Drone row)
    {
        public int Pieces => GetDronePieceInfo(row.m_Group)?.amount ?? 0;

        public zorTableDroneOffer.DroneOffer? Prices => zorTableDroneOffer.Instance.GetDroneOfferByGrade(row.m_Grade);

        /// <summary>The same line at its top grade, whose skills every slot of the skill page shows.</summary>
        public zorTableDrone.Drone? TopGradeRow =>
            zorTableDrone.Instance.GetDroneDataByGroupIDNGrade(row.m_Group, DroneGrade.S);

        public zorTableDrone.Drone TopGrade => row.TopGradeRow ?? row;

        public int[] PartIds => [row.m_Top_part, row.m_Body_part, row.m_Leg_part];

        public int[] SupportIds => [row.m_Ball_Skill, row.m_Passive];

        /// <summary>Whether the account has this drone at this grade or a higher one.</summary>
        public bool IsCollected =>
            GetDroneByGroupID(row.m_Group) is { } owned && Row(owned.drone_id)?.m_Grade >= row.m_Grade;

        /// <summary>
        /// Whether a team member counts as present on the drone screen: the account holds its line at its grade or
        /// higher. Of several drones of one line the last in the list decides; one without a row is logged and passed
        /// over.
        /// </summary>
        public bool IsPresentInTeam =>
            ms_DroneList
                .Select(drone => Row(drone.drone_id).OrLog("DroneTable is Null! : ", drone.drone_id))
                .LastOrDefault(owned => owned?.m_Group == row.m_Group)
                ?.m_Grade >= row.m_Grade;

        public int SkillInSlot(int slot) => row.SkillOfGrade((DroneGrade)(slot + 1));

        public void ShowIdentity(Node view)
        {
            view.Require<Label>("DroneName_Label").Text = row.GetName();
            view.Require<Label>("Drone_Belongto_Label").Text = row.GetCompanyString();
            view.Require<Label>("JobType_Label").Text = $"{row.GetAttTypeString()} {GetJobTypeString(row.m_Job_type)}";
            view.Require<Label>("BirthGrade_Label").Text = row.GetDroneBirthGradeString();
        }
    }
}
