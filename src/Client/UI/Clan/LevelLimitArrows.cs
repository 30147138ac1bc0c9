namespace Dronefall.Client;

/// <summary>
/// The two arrows of a join level limit. Held down, an arrow steps again and again, sooner each time: the interval
/// starts at 0.4 s and shrinks by a third of the time held, so from 1.2 s on it steps every frame.
/// </summary>
public sealed class LevelLimitArrows(Action<int> step)
{
    const float FirstInterval = 0.4f;
    const float Shrink = 1f / 3;

    bool m_PrevPressState;
    bool m_NextPressState;
    float m_ClickTime;
    float m_AccelClickTime = FirstInterval;

    public void Bind(Node prev, Node next)
    {
        prev.OnClick(() => step(-1));
        next.OnClick(() => step(1));
        prev.OnPress((_, down) => OnPress(prev: true, down));
        next.OnPress((_, down) => OnPress(prev: false, down));
    }

    /// <summary>A press or release while the other arrow is up starts the interval again.</summary>
    void OnPress(bool prev, bool down)
    {
        if (prev)
            m_PrevPressState = down;
        else
            m_NextPressState = down;
        if (!m_PrevPressState || !m_NextPressState)
            (m_ClickTime, m_AccelClickTime) = (0, FirstInterval);
    }

    /// <summary>Call each frame while the arrows are on screen.</summary>
    public void Update(float seconds)
    {
        if (m_PrevPressState)
            Repeat(seconds, -1);
        if (m_NextPressState)
            Repeat(seconds, 1);
    }

    void Repeat(float seconds, int direction)
    {
        m_ClickTime += seconds;
        m_AccelClickTime -= seconds * Shrink;
        if (m_ClickTime < m_AccelClickTime)
            return;
        step(direction);
        m_ClickTime = 0;
    }
}
