namespace Dronefall.LocalServer;

/// <summary>Making characters and raising their level.</summary>
public static class Characters
{
    const int StartingGold = 5000;

    /// <summary>More than the guides spend: a shortcut after a death can start the skill guide early.</summary>
    const int StartingSkillPoints = 3;

    extension(Call call)
    {
        /// <summary>Adds a character to the account. It wears nothing, so it appears in its default gear.</summary>
        public Character CreateCharacter(PCType type, int hair, int face)
        {
            var character = new Character { Type = (int)type };
            call.Restyle(character, hair, face);
            character.Gold = StartingGold + GuidedDronePrice(call, character);
            character.Battery.Amount = call.BatteryCap(character);
            foreach (var playType in SkillSet.PlayTypes)
                character.Skills[playType] = SkillSet.Starting(call, type, StartingSkillPoints);
            ScenarioHandlers.GiveStartingTickets(call, character);
            call.Account.Characters.Add(character);
            return character;
        }

        /// <summary>Changes hair and face. 0 keeps a part, or gives a new character its default.</summary>
        public void Restyle(Character character, int hair, int face)
        {
            character.Hair = ChooseStyle(call, character, CustomizingType.Hair, hair, character.Hair);
            character.Face = ChooseStyle(call, character, CustomizingType.Face, face, character.Face);
        }

        /// <summary>Adds experience, with the skill points, battery and mission counts of each level gained.</summary>
        public void GiveExp(Character character, int exp)
        {
            var levels = call.Table<zorTableCharacterExp>();
            int before = character.Level;
            // The time so far fills the battery only up to the old level's cap.
            call.Battery(character);
            levels.GetLevelAndExpByLevelUp(before, character.Exp + exp, out character.Level, out character.Exp);
            for (int level = before + 1; level <= character.Level; level++)
            {
                var row = levels.GetCharacterExpDataByLevel(level)!;
                call.Give(character, UserAssetType.JobPoint, row.m_Reward_jp);
                call.Give(character, UserAssetType.Battery, row.m_Reward_battery);
                call.CountMission(character, MissionType.Character_Achieve_Level_Belong);
            }
            if (character.Level > before)
                call.CompleteReachedLevels(character);
        }
    }

    public static List<T> Customs<T>(this Character character)
        where T : Rows.Custom, new() =>
        [
            new T { custom_type = (int)CustomizingType.Hair, custom_idx = character.Hair },
            new T { custom_type = (int)CustomizingType.Face, custom_idx = character.Face },
        ];

    static int ChooseStyle(Call call, Character character, CustomizingType part, int chosen, int worn)
    {
        var type = (PCType)character.Type;
        if (chosen == 0)
            return worn != 0 ? worn : call.Table<zorTableItem>().GetDefaultFaceAndHair(type, part);
        var row = call.Table<zorTableCharacterCustomizing>()
            .GetCharacterCustomizingByIndex(chosen)
            .OrRefuse(Code.NONE_COSTOMIZINGINFO);
        Refuse.Unless(row.m_Type == type && row.m_Customizing_type == part, Code.ERROR_COSTOMIZINGTYPE);
        return chosen;
    }

    /// <summary>The gold price of the drone that a guide buys without asking: the first in the drone shop.</summary>
    static int GuidedDronePrice(Call call, Character character) =>
        GuidedDrone(call, character) is { m_Price_type: UserAssetType.Gold } first ? first.m_Price_kor : 0;

    static zorTableShopPaid.ShopPaid? GuidedDrone(Call call, Character character) =>
        call.Table<zorTableShopPaid>()
            .GetShopPaidListByShopType(ShopType.Drone_Shop)
            .Where(offer => call.ResolveGroup(character, offer.m_Item_type, offer.m_Item_type_id) != 0)
            .MinBy(offer => offer.m_Sort_id);
}
