/*
 * Adds table rows to an actor's zorActorAttribute. Drone parts and item base options go in as
 * plain amounts, while awakenings can also add a share of a total that is already there, so what
 * was added before them matters.
 */
namespace Dronefall.Client;

/// <summary>What the rows of gear, awakenings and drone parts add to an actor's stat options.</summary>
public static class OptionRows
{
    extension(zorTableDronePart parts)
    {
        /// <summary>Adds what the part gives the drone's owner. Only plain values count.</summary>
        public void GetDronePartValue(zorActorAttribute? attributes, int partId, int level, int clientId = 0)
        {
            // Having no attributes is accepted silently, whereas an unknown part id is logged as
            // an error.
            if (attributes == null)
                return;
            var part = parts.GetDronePartByIndex(partId);
            if (part == null)
                Log.Error($"not find drone Part id: {partId}");
            else if (part.m_Bot_sign_type == SignType.Flat)
                attributes.AddValue(part.m_Bot_option_type, part.GetBotValueByLevel(level));
            else if (part.m_Bot_sign_type == SignType.Share)
                Log.Error("작업안됨.");
        }
    }

    extension(zorTableItemAwaken.ItemAwaken awakening)
    {
        // A share is taken of the total that m_Att holds at the time of the call: with a total of
        // 200 and a value of half WholeShare, 100 is added. An option not yet in m_Att gets
        // nothing from a share.
        public void SetAttribute(
            int signType,
            zorActorAttribute attribute,
            OptionType option,
            float value,
            int clientId = 0
        )
        {
            if (signType == SignType.Flat)
                attribute.AddValue(option, value);
            else if (signType == SignType.Share && attribute.m_Att.TryGetValue(option, out float total))
                attribute.AddValue(option, total * (value / zorTableItemAwaken.ItemAwaken.WholeShare));
        }

        // The slots run in order, and each share reads m_Att afresh.
        public void Setup(zorActorAttribute attribute, int clientId = 0)
        {
            awakening.SetAttribute(awakening.m_Sign_type_1, attribute, awakening.m_Option_type_1, awakening.m_Value_1);
            awakening.SetAttribute(awakening.m_Sign_type_2, attribute, awakening.m_Option_type_2, awakening.m_Value_2);
            awakening.SetAttribute(awakening.m_Sign_type_3, attribute, awakening.m_Option_type_3, awakening.m_Value_3);
        }
    }

    extension(zorTableItem.Item item)
    {
        public void SetupOption(zorActorAttribute attribute, int level, int clientId = 0)
        {
            // The grade comes from the item but the level from the caller; rows naming the same
            // option are each added.
            foreach (var option in item.BaseOptions(zorTableItemBaseOption.Instance))
                attribute.AddValue(option.m_Option_type, option.GetTotalGradeValue(item.m_Grade, level));
        }
    }
}
