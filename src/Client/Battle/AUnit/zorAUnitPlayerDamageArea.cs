namespace Dronefall.Client;

/// <summary>An enemy that gets this far hurts the gunner, and is gone without counting as a kill.</summary>
public sealed class zorAUnitPlayerDamageArea : Component, ITriggerListener
{
    public void OnOverlapBegan(Collider other)
    {
        if (other.Node.Get<zorAUnitMonsterColl>() is not { } head)
            return;
        head.m_AUM.m_AutoDestroy = true;
        zorAUnitPlayer.ms_CurrentAUnitPlayer.OrNull()?.DoDamage(head.m_Damage);
    }
}
