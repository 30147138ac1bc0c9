namespace Dronefall.Client;

/// <summary>
/// A band that passes over any screen, its view's "Band", held by the view's "Place": from where the view puts it, the
/// place moves the least way to one where the band hides nothing shown beneath to press or to read, nor a picture
/// where it can, at its own size or else, where it may, slimmer; else to one where it hides nothing to press; where
/// none is found it keeps its place.
/// </summary>
public sealed class NoticeBand
{
    readonly Node m_Window,
        m_Place,
        m_Band;
    readonly Vector3 m_Home;

    /// <summary>How much smaller the band may stand where it finds no clear place at its own size; 1 for not at all.</summary>
    readonly float m_Slimmer;

    /// <summary>Binds the place and the band of a window's view.</summary>
    public NoticeBand(Node window, float slimmer = 1)
    {
        (m_Window, m_Place, m_Band) = (window, window.Require("Place"), window.Require("Band"));
        (m_Home, m_Slimmer) = (m_Place.LocalPosition, slimmer);
    }

    /// <summary>Moves the place for what the screen shows now beneath the window.</summary>
    public void StandClear() => NoticeRoom.StandClear(m_Place, m_Home, m_Band, apart: m_Window, m_Slimmer);
}
