namespace Dronefall.Client;

/// <summary>
/// A band that passes over any screen, its view's "Band", held by the view's "Place": from where the view puts it, the
/// place moves the least way to one where the band hides nothing shown beneath to press or to read, nor a picture
/// where it can; else to one where it hides nothing to press; where none is found it keeps its place.
/// </summary>
public sealed class NoticeBand
{
    readonly Node m_Window,
        m_Place,
        m_Band;
    readonly Vector3 m_Home;

    /// <summary>Binds the place and the band of a window's view.</summary>
    public NoticeBand(Node window)
    {
        (m_Window, m_Place, m_Band) = (window, window.Require("Place"), window.Require("Band"));
        m_Home = m_Place.LocalPosition;
    }

    /// <summary>Moves the place for what the screen shows now beneath the window.</summary>
    public void StandClear() => NoticeRoom.StandClear(m_Place, m_Home, m_Band, apart: m_Window);
}
