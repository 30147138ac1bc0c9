/*
 * Serves the requests that create, list, select and restyle an account's characters. The first
 * character is free but needs a nickname, while later ones are paid for at a price set by how many
 * the account already has. Creation and restyling are passed on to the shared methods in
 * Characters, and the selection and restyling handlers go through Owned to reject unknown or
 * unowned types.
 */
namespace Dronefall.LocalServer;

/// <summary>Creating, choosing and styling characters.</summary>
static class CharacterHandlers
{
    /// <summary>The first character is chosen at once, so that a game that ends right here can log in again.</summary>
    [Handler]
    static void CreateFirst(Call call, HttpRequest.CharacterInit request)
    {
        var type = request.character_type.AsMember<PCType>(Code.ERROR_CHARACTERTYPE);
        Refuse.If(call.Account.Nickname == "", Code.EMPTY_NICKNAME);
        Refuse.If(call.Account.Characters.Count > 0, Code.ALREADY_CREATE_INITCHARACTER);
        call.CreateCharacter(type, request.hair_idx, request.face_idx);
        call.Account.Info.selected_character = call.Account.Info.vs1_character = request.character_type;
    }

    [Handler]
    static void BuyAnother(Call call, HttpRequest.CharacterCreate request)
    {
        var type = request.character_type.AsMember<PCType>(Code.ERROR_CHARACTERTYPE);
        Refuse.If(call.Account.FindCharacter(request.character_type) != null, Code.ALREADY_CREATE_CHARACTER);
        // The price is looked up by the new character's position: an account with one character
        // asks for the price of number 2. When the table has no price for that number, the
        // purchase is refused, so the price rows limit how many can be bought.
        var price = call.Table<zorTableCommon>()
            .GetCharCreatePrice(call.Account.Characters.Count + 1)
            .OrRefuse(Code.NONE_NEWADD_CHARACTER);
        // The cost goes through call.Current because the character being bought doesn't exist yet.
        call.Spend(call.Current, price.m_AssetType, price.m_Amount);
        call.CreateCharacter(type, request.hair_idx, request.face_idx);
    }

    [Handler]
    static HttpResponse.CharacterList List(Call call, HttpRequest.CharacterList _) =>
        new()
        {
            result = call.Account.Characters.ConvertAll(character => new HttpResponse.CharacterList.Result
            {
                character_type = character.Type,
                level = character.Level,
                exp = character.Exp,
                gold = character.Gold,
                slot = character.EquipmentRoom,
                skill_point_total = TotalSkillPoints(call, character),
            }),
        };

    /// <summary>The points that the character has been given, spent or not; raising or resetting skills moves none.</summary>
    static int TotalSkillPoints(Call call, Character character)
    {
        // Only the Episode skill set is counted. Unspent and spent points are added, so 1 point
        // left and 2 spent give 3, and spending another leaves the sum at 3.
        var story = character.Skills[SkillPlayType.Episode];
        return story.Points + call.PointsSpent(character, story);
    }

    [Handler]
    static void Choose(Call call, HttpRequest.CharacterChoice request) =>
        call.Account.Info.selected_character = Owned(call, request.character_type).Type;

    [Handler]
    static void ChooseForVs1(Call call, HttpRequest.CharacterVs1Set request) =>
        call.Account.Info.vs1_character = Owned(call, request.character_type).Type;

    [Handler]
    static HttpResponse.CharacterCustomInfo Style(Call call, HttpRequest.CharacterCustomInfo request) =>
        new() { result = call.Character(request.character_type).Customs<HttpResponse.CharacterCustomInfo.Result>() };

    [Handler]
    static void Restyle(Call call, HttpRequest.CharacterCustomChange request)
    {
        var character = Owned(call, request.character_type);
        // The pair copies both values before Restyle overwrites them. Comparing results rather
        // than the request also catches a 0, which keeps the worn part: hair 0 with the face
        // already worn changes nothing and is refused before any charge.
        var before = (character.Hair, character.Face);
        call.Restyle(character, request.hair_idx, request.face_idx);
        Refuse.If(before == (character.Hair, character.Face), Code.DUPLICATE_COSTOMIZINGINDEX);
        // One flat price covers the request, whether hair, face or both changed.
        call.Spend(call.Current, UserAssetType.Mineral, call.Table<zorTableCommon>().m_CustomizingBuyPrice);
    }

    /// <summary>
    /// Two failures are told apart: a number that is no PCType member gives ERROR_CHARACTERTYPE,
    /// and a valid type that the account lacks gives NONE_CHARACTER.
    /// </summary>
    static Character Owned(Call call, int type) =>
        call.Account.FindCharacter((int)type.AsMember<PCType>(Code.ERROR_CHARACTERTYPE)).OrRefuse(Code.NONE_CHARACTER);
}
