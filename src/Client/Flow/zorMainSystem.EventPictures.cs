namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>A picture on the content server, downloaded when a widget first asks for it.</summary>
    public sealed class Training_Event_ImageData(string url)
    {
        public readonly string m_DownLoadURL = url;
        public Texture? m_CacheTexture;
        public State m_State;

        Picture? m_Target;

        public enum State
        {
            None,
            Loading,
            Finish,
            Error,
        }

        /// <summary>Shows it on a widget, which stays hidden until it is there. A failure lasts until <see cref="ResClear"/>.</summary>
        public void Load(Picture target)
        {
            m_Target = target;
            // A download already under way is not begun again: the second texture would take the first one's place
            // and the first would never be released.
            if (m_State is State.None)
            {
                m_State = State.Loading;
                Launch(_LoadCT($"Training_Event_{target.Node.Name}"));
            }
            SetTexByState(m_State);
        }

        public void SetTexByState(State state)
        {
            if (m_Target.IsGone())
                return;
            if (state == State.Finish)
                m_Target.Texture = m_CacheTexture;
            m_Target.Node.SetActive(state == State.Finish);
        }

        public void ResClear()
        {
            m_CacheTexture?.Release();
            (m_CacheTexture, m_State) = (null, State.None);
        }

        async Routine _LoadCT(string name)
        {
            m_CacheTexture = await DownloadPicture(m_DownLoadURL, name);
            m_State = m_CacheTexture is null ? State.Error : State.Finish;
            SetTexByState(m_State);
            await Wait.Frame;
        }
    }
}
