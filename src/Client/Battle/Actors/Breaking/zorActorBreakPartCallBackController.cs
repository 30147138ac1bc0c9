namespace Dronefall.Client;

/// <summary>Lets the clips of a model that is no actor break its parts.</summary>
public sealed class zorActorBreakPartCallBackController : Component
{
    public ClipPlayer? m_Ani;
    public zorActorBreakPart? m_ActorBreakPart;
    public string m_AniClipName = "";
    public SkinRenderer? m_SkinnedMeshRenderer;

    /// <summary>Whether each part keeps the skin that it names itself.</summary>
    public bool m_UsedLocalSkinnedMesh;

    /// <summary>"index"</summary>
    public void CallBack_ActorBreakPart(string value)
    {
        if (!int.TryParse(value, out int index))
        {
            BattleLog.Warning($"잘못된 콜백값. CallBack_ActorBreakPart: {value}");
            return;
        }
        var skin = m_SkinnedMeshRenderer;
        if (m_UsedLocalSkinnedMesh)
        {
            if (m_ActorBreakPart.OrNull()?.m_PartsDataList.ElementAtOrDefault(index) is not { } part)
                return;
            skin = part.m_SkinnedMeshRenderer;
        }
        // Queued as it is: the director passes over a request whose parts have gone, one a frame like any other.
        zorGameSystem.Existing?.m_BreakEffectParamList.Add(
            new()
            {
                m_ActorBreakPart = m_ActorBreakPart,
                m_Index = index,
                m_AniClipName = m_AniClipName,
                m_Ani = m_Ani,
                m_Bone = Node,
                m_SkinnedMeshRenderer = skin,
            }
        );
    }

    protected override void OnCreated() =>
        (m_Ani, m_ActorBreakPart) = (Node.Get<ClipPlayer>(), Node.GetBelow<zorActorBreakPart>());
}
