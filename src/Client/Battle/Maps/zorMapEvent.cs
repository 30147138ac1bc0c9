namespace Dronefall.Client;

/// <summary>The root of a stage model: how the stage is lit, filmed and paid out. The director reads it.</summary>
public sealed class zorMapEvent : Component
{
    public Color m_BGColor = Color.Black;
    public Color m_DarknessBGColor = Color.Black;
    public int m_MapSettingIndex;

    /// <summary>The gold that one coin stands for.</summary>
    public float m_DropCoinRate = 1;

    /// <summary>The first entry places the play cameras.</summary>
    public List<StageCameraData> m_CameraList = [];
    public List<zorMapAUnitMonsterSpwan.ItemDrop> m_SuperNovaPlayerItemDrop = [];
    public int m_SuperNovaPlayerMonsterSpwanCount = 65;
    public int m_SuperNovaPlayerMaxBulletCount = 30;

    /// <summary>A view of the stage.</summary>
    public sealed class StageCameraData
    {
        public Node m_CameraLookAt = null!;
        public Node m_CameraEye = null!;
        public float m_FOV = 52;
    }
}
