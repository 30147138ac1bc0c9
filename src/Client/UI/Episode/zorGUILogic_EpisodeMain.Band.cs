namespace Dronefall.Client;

// Where the act's stages stand: in the middle of the map, or higher while a guide's page lights the bar at its foot;
// the star bar, which gives way while a page lights the books beside it; and how large the act's boss stands: as
// the map frames it, or smaller while a guide speaks over the map.
public sealed partial class zorGUILogic_EpisodeMain
{
    /// <summary>
    /// How much higher the stages and the act's boss stand while a page lights the star chests or the supernova: room
    /// over the bar for its hint, taken from the band under the act's title.
    /// </summary>
    const float HintBand = 150;

    /// <summary>
    /// The boss's size while a guide speaks, from its feet: the guide's line stands whole beside its head, as a line
    /// of three rows beside the act's title.
    /// </summary>
    const float GuideScale = 0.7f;

    HintRoom m_HintRoom = null!;

    /// <summary>
    /// The star bar, beside the books' button, whose place the page's hint takes while it lights the button: the
    /// return button stands over it and the supernova beside it, and the hint lies across no frame of theirs.
    /// </summary>
    HintGiveWay m_BooksRoom = null!;
    Node m_Boss = null!;
    bool m_BossShrunk;

    void BindBand()
    {
        m_HintRoom = new([Find("StarBar"), Find("Stage5_MainEngin")], [Find("ActRoot")], new(0, HintBand));
        m_BooksRoom = new([Find("EpisodeZone_Btn")], [Find("StarBar")]);
        m_Boss = Find("Stage5_Boss_Texture");
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        m_HintRoom.Follow();
        m_BooksRoom.Follow();
        FollowTheGuide();
    }

    void FollowTheGuide()
    {
        var wanted = zorGUILogic_Tutorial.Speaks;
        if (wanted == m_BossShrunk)
            return;
        var scale = wanted ? GuideScale : 1 / GuideScale;
        // Its feet stay where they stand, and it bobs about its new place.
        var down = Vector3.UnitY * (m_Boss.Get<Widget>()!.Height * m_Boss.LocalScale.Y / 2 * (1 - scale));
        m_Boss.LocalPosition -= down;
        if (m_Boss.Get<PositionTween>() is { } swing)
            (swing.From, swing.To) = (swing.From - down, swing.To - down);
        m_Boss.LocalScale *= scale;
        m_BossShrunk = wanted;
        zorGUILogic_Tutorial.PlaceLineAnew();
    }
}
