using System.Globalization;

namespace Dronefall.Client;

/// <summary>Something placed in a battle map.</summary>
public abstract class MapObject : Component
{
    protected static zorGameSystem Director => zorGameSystem.Instance;

    protected Collider? Volume => Node.Get<Collider>();

    protected void MakeVolumeTrigger() => Volume?.IsTrigger = true;

    protected void CloseVolume() => Volume?.Enabled = false;

    /// <summary>Plays an effect where this object stands. It belongs to the battle, so it outlives the object.</summary>
    protected void PlayHere(zorGameSystem.EffectData effect) =>
        zorGameSystem.Existing?.Start(Director.PlayEffect(null, effect, Node.Position, Node.Forward, null));
}

/// <summary>A map object that the level script addresses by group and index.</summary>
public abstract class NamedMapObject : MapObject
{
    public int m_Group;
    public int m_Index;

    public bool Is(int group, int index) => m_Group == group && m_Index == index;

    /// <summary>Takes the group and the index from a name like "3-12". The content build runs it; the game never does.</summary>
    public void InitInfo()
    {
        if (Node.Name.Split('-') is not [var group, var index])
        {
            Log.Error("이름 규칙이 잘못됨. name: " + Node.Name);
            return;
        }
        m_Group = int.Parse(group, CultureInfo.InvariantCulture);
        m_Index = int.Parse(index, CultureInfo.InvariantCulture);
    }
}
