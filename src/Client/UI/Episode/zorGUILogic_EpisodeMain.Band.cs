namespace Dronefall.Client;

// Where the act's stages stand: in the middle of the map, or higher while a guide's page lights the bar at its foot.
public sealed partial class zorGUILogic_EpisodeMain
{
    /// <summary>
    /// How much higher the stages and the act's boss stand while a page lights the star chests or the supernova: room
    /// over the bar for its hint, taken from the band under the act's title.
    /// </summary>
    const float HintBand = 150;

    HintRoom m_HintRoom = null!;

    void BindBand() =>
        m_HintRoom = new([Find("StarBar"), Find("Stage5_MainEngin")], [Find("ActRoot")], new(0, HintBand));

    protected override void OnUpdate()
    {
        if (IsShown)
            m_HintRoom.Follow();
    }
}
