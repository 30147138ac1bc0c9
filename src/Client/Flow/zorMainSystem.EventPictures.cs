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
            if (m_CacheTexture is not null)
            {
                m_State = State.Finish;
                SetTexByState(m_State);
                return;
            }
            if (m_State == State.Error)
            {
                SetTexByState(m_State);
                return;
            }
            m_State = State.Loading;
            SetTexByState(m_State);
            Launch(_LoadCT());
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

        async Routine _LoadCT()
        {
            var picture = await DownloadPicture(m_DownLoadURL, $"Training_Event_{m_Target.OrNull()?.Node.Name}");
            if (picture is null)
                m_State = State.Error;
            else
            {
                // Of two downloads begun while the first was on its way, the later to finish is kept; the one it
                // replaces would otherwise never be released, a texture lost for the rest of the run.
                if (m_CacheTexture is { } replaced && replaced != picture)
                    replaced.Release();
                (m_CacheTexture, m_State) = (picture, State.Finish);
            }
            SetTexByState(m_State);
            await Wait.Frame;
        }
    }
}
