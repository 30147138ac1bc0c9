namespace Dronefall.Client;

/// <summary>Gives the particles below it a place among the widgets: they are drawn at this widget's depth.</summary>
public sealed class zorWidgetParticle : Widget
{
    Material? mMat;

    /// <summary>Panels gather their widgets afresh each frame, so a new material is drawn from the next frame on.</summary>
    public override Material? Material
    {
        get => mMat;
        set => mMat = value;
    }

    /// <summary>For particles that another camera draws; the interface sorts those on its own layers by itself.</summary>
    public void CallBack_ChangeRenderQueue(QuadBatch? sender, int queue)
    {
        foreach (var shared in Node.GetAllBelow<Renderer>().SelectMany(renderer => renderer.Materials))
            shared.Queue = queue;
    }
}
