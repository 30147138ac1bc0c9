namespace Dronefall.Client;

/// <summary>Shows a part of itself only while the centre player is near.</summary>
public class zorMapSMViewObject : MapObject
{
    public enum ViewState
    {
        None,
        Show,
        Hide,
    }

    public ViewState m_ViewState;

    /// <summary>Measured from the surface of the player's body.</summary>
    public float m_ViewRadius = 10;
    public Node? m_ViewObject;

    public void SetViewState(ViewState state)
    {
        if (state == m_ViewState)
            return;
        m_ViewState = state;
        if (state == ViewState.Show)
            OnShow();
        else if (state == ViewState.Hide)
            OnHide();
    }

    /// <summary>When the component is made.</summary>
    protected virtual void OnAwake() { }

    /// <summary>When the component is destroyed.</summary>
    protected virtual void OnFree() { }

    /// <summary>At its first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnShow() => m_ViewObject.OrNull()?.SetActive(true);

    protected virtual void OnHide() => m_ViewObject.OrNull()?.SetActive(false);

    protected sealed override void OnCreated() => OnAwake();

    protected sealed override void OnDestroyed() => OnFree();

    protected sealed override void OnFirstFrame() => OnStart();

    /// <summary>The view check. A subclass that does more each frame does it first, then calls this.</summary>
    protected override void OnLateUpdate()
    {
        if (CenterPlayer.Actor is not { } player)
            return;
        if (CenterPlayer.DistanceTo(Node) - player.m_Radius <= m_ViewRadius)
            SetViewState(ViewState.Show);
        else if (m_ViewState == ViewState.Show)
            SetViewState(ViewState.Hide);
    }
}

/// <summary>A view object that does harm with a skill.</summary>
public abstract class ArmedViewObject : zorMapSMViewObject
{
    public int m_SkillID;
    public int m_SkillLevel = 1;

    [NotCopied]
    public zorTableSkillBase.Skill? m_SkillData;

    protected override void OnAwake() =>
        m_SkillData = zorTableSkillBase.GetSkillDataByIDAndLevel(m_SkillID, m_SkillLevel);
}

/// <summary>Spikes. Only the damage volumes that are active at its creation get the skill.</summary>
public sealed class zorMapSMSpine : ArmedViewObject
{
    protected override void OnAwake()
    {
        base.OnAwake();
        Node.GetAllBelow<zorSkillDamage>().ForEach(volume => volume.m_SkillData = m_SkillData);
    }
}

/// <summary>A turret that fires volleys while it is shown.</summary>
public sealed class zorMapSMBullet : ArmedViewObject
{
    /// <summary>The volleys of its whole life; a negative count never runs out.</summary>
    public int m_FireCount;
    public float m_FireDelay;
    public Node? m_BulletModel;
    public List<Node> m_FirePointList = [];
    public int m_CurrentFireCount;

    /// <summary>One volley; each run looks at its template afresh and starts the next.</summary>
    public async Routine DoFireBullet()
    {
        if (m_BulletModel.IsGone())
        {
            Log.Error("_FireBullet Model NULL");
            return;
        }
        if (m_CurrentFireCount == m_FireCount)
            return;
        foreach (var muzzle in m_FirePointList.Where(point => point.IsAlive()))
            FireFrom(muzzle, m_BulletModel);
        m_CurrentFireCount++;
        await Wait.Seconds(m_FireDelay);
        Start(DoFireBullet());
    }

    protected override void OnShow()
    {
        base.OnShow();
        Start(DoFireBullet());
    }

    protected override void OnHide()
    {
        base.OnHide();
        StopRoutines(nameof(DoFireBullet));
    }

    protected override void OnFree() => StopRoutines(nameof(DoFireBullet));

    void FireFrom(Node muzzle, Node model)
    {
        foreach (var template in model.GetAllBelow<zorBulletObject>(includeInactive: true))
        {
            var bullet = template.Node.CopyAt(muzzle.Position, muzzle.Rotation, Director.GetBulletRoot());
            // The template is switched on as it is used; a bullet switched off within it stays off.
            if (template.Node == model)
                bullet.SetActive(true);
            Start(bullet.Get<zorBulletObject>()!.DoFire(m_SkillData, null, null));
        }
    }
}
