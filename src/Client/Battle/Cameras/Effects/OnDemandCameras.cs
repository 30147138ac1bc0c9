namespace Dronefall.Client;

/// <summary>Owns two objects that draw an effect, and keeps them active only while it is allowed and something needs it.</summary>
public abstract class OnDemandCameras<TSelf, TUser> : Service<TSelf>
    where TSelf : OnDemandCameras<TSelf, TUser>
    where TUser : Component
{
    protected abstract List<TUser> Users { get; }
    protected abstract bool IsAllowed { get; }
    protected abstract (Component? First, Component? Second) Cameras { get; }

    public virtual void Add(TUser user)
    {
        Users.Add(user);
        UpdateCameraEnable();
    }

    public virtual void Remove(TUser user)
    {
        Users.Remove(user);
        UpdateCameraEnable();
    }

    public void InitCamera() => ShowCameras(false);

    public void UpdateCameraEnable() => ShowCameras(IsAllowed && Users.Count > 0);

    protected abstract void TakeFieldOfView(float degrees);

    protected override void OnCreated() => InitCamera();

    protected override void OnFirstFrame()
    {
        if (Camera.Main is { } main)
            TakeFieldOfView(main.FieldOfView);
    }

    /// <summary>Drops the users whose objects are gone; true when there were any.</summary>
    protected bool DropGoneUsers() => Users.RemoveAll(static user => user.IsGone()) > 0;

    void ShowCameras(bool shown)
    {
        var (first, second) = Cameras;
        first.OrNull()?.Node.SetActive(shown);
        second.OrNull()?.Node.SetActive(shown);
    }
}
