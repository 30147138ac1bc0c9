namespace Dronefall.Client;

/// <summary>Pieces of a body that are hidden, each once, while a loose copy is thrown in their place.</summary>
public sealed class zorActorFlesh : Component
{
    /// <summary>The pieces still on the body.</summary>
    public List<Data> m_DataList = [];

    /// <summary>The pieces whose copies lie about.</summary>
    public List<Data> m_DeleteList = [];

    public Data? GetDataByName(string name) =>
        m_DataList.Find(piece => piece.m_Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public void DoFireFleshByName(string name)
    {
        if (GetDataByName(name) is not { } piece)
        {
            Log.Warning($"not find Flesh name: {Node.Name}");
            return;
        }
        m_DataList.Remove(piece);
        piece.m_DeActiveObject.OrNull()?.SetActive(false);
        piece.m_DeActiveShadow.OrNull()?.SetActive(false);
        // A piece that names no bone starts from the model itself: placing its copy and its trail on no bone would
        // fail, and take the rest of the hit that fired it down with it.
        var bone = piece.m_TargetBone.OrNull() ?? Node;
        if (piece.m_ActiveObject.IsAlive())
            Throw(piece, piece.m_ActiveObject, bone);
        piece.m_StartEffectModel.OrNull()?.SetActive(true);
        if (piece.m_DuringEffectModel.IsAlive())
            Start(PlayEffect(piece.m_DuringEffectModel, bone));
    }

    public async Routine PlayEffect(Node effect, Node parent)
    {
        effect.ShowCopy(parent);
        await Wait.Frame;
    }

    protected override void OnDestroyed()
    {
        foreach (var piece in m_DeleteList)
        {
            if (piece.m_ActiveObject.OrNull() is not { } copy)
                continue;
            piece.m_DestroyEffectModel.OrNull()?.CopyAt(copy.Position, copy.Rotation).SetActive(true);
            copy.Destroy();
        }
        m_DeleteList.Clear();
    }

    void Throw(Data piece, Node copy, Node bone)
    {
        m_DeleteList.Add(piece);
        copy.Layer = GameLayers.DeadMonster;
        copy.SetParent(null);
        (copy.Position, copy.Rotation) = (bone.Position, bone.Rotation);
        copy.SetActive(true);
        if (copy.Get<Body>() is not { } body)
            return;
        body.AddForce(copy.Rotation * piece.m_FireDirection.Normalized * piece.m_Power);
        copy.Add(
            new zorCollisionEnterEffectController
            {
                m_EffectModel = piece.m_CollEffectModel,
                m_Time = piece.m_CollTime,
                m_Count = piece.m_CollCount,
            }
        );
    }

    /// <summary>One piece.</summary>
    public sealed class Data
    {
        public string m_Name = "";
        public Node? m_DeActiveObject;
        public Node? m_DeActiveShadow;
        public Node? m_TargetBone;

        /// <summary>The loose copy, an inactive part of the model.</summary>
        public Node? m_ActiveObject;
        public float m_Power = 500;
        public Vector3 m_FireDirection = Vector3.Up;

        /// <summary>An inactive part of the model; the other effects are templates.</summary>
        public Node? m_StartEffectModel;
        public Node? m_DuringEffectModel;
        public Node? m_CollEffectModel;
        public Node? m_DestroyEffectModel;
        public float m_CollTime = 0.1f;
        public int m_CollCount;
    }
}
