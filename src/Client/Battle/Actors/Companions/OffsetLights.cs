namespace Dronefall.Client;

/// <summary>Placing a model on show also lights it, with the light that its placement names.</summary>
public static class OffsetLights
{
    extension(zorActorOffsetDB offsets)
    {
        /// <summary>Also leaves only the record's light on. The first record stands in for a model that has none, unlit.</summary>
        public zorActorOffsetDB.OffsetData? GetOffsetDataByPlayerTypeNName(
            ActorPlayerType playerType,
            string modelResName,
            Node? lightRoot
        )
        {
            var found = offsets.m_OffsetDataList.FindLast(data =>
                data.m_ActorPlayerType == playerType && data.m_ModelResName == modelResName
            );
            LightRoot.Select(lightRoot, found?.m_LightName);
            return found ?? offsets.m_OffsetDataList.FirstOrDefault();
        }
    }
}
