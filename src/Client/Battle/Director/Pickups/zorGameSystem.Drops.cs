namespace Dronefall.Client;

// Scattering loot and pick-ups. Loot only shows: the server grants the rewards.
public sealed partial class zorGameSystem
{
    const int MostDropsAlive = 16;
    const int MostCoins = 8;
    const int FewestCoinsOfARichDrop = 4;
    const float CoinInterval = 0.15f;

    /// <summary>The other kinds follow in the order of <see cref="Drop_Res_Type"/>.</summary>
    const int CoinResource = 3;

    public async Routine DropCoin(int gold, Vector3 position)
    {
        // A stage model without its map event would fail here, and a rate of 0 would divide into endless coins; both
        // drop none, as a rate below 0 does.
        int coins = StageEvent is { m_DropCoinRate: > 0 and var goldPerCoin } ? Maths.Round(gold / goldPerCoin) : 0;
        if (coins > MostCoins)
            coins = Dice.Game.Range(FewestCoinsOfARichDrop, MostCoins + 1);
        for (; coins > 0; coins--)
        {
            Start(DoCreateDrop(Drop_Res_Type.Coin, position));
            await Wait.Seconds(CoinInterval);
        }
    }

    public async Routine DoCreateDrop(Drop_Res_Type kind, Vector3 position)
    {
        if (m_DropCoinTotalCount >= MostDropsAlive || DropResourceOf(kind) is not { } resource)
            return;
        Start(resource.Load());
        if (resource.GetCommonResModel() is not { } model)
            return;
        if (model.Copy(GetEffectRoot(), copy => copy.LocalPosition += position).Get<zorDropObject>() is { } drop)
        {
            drop.m_MapTarget = PointAround(position, m_DropMinDistance, m_DropMaxDistance) + Vector3.Up;
            drop.DoPlay();
            m_DropCoinTotalCount++;
        }
        await Wait.Frame;
    }

    /// <summary>Scatters from <c>m_Param2</c> to below <c>m_Param3</c> pick-ups that give the skill <c>m_Param1</c>.</summary>
    public async Routine DoCreateRandomGimmick(zorActor caster, zorTableSkillBase.Skill skill)
    {
        await skill.LoadSkillModel();
        if (skill.GetSkillModel() is not { } model)
        {
            BattleLog.Error(
                $"{Node.Name}       not find skill model id: {skill.m_ID} memo: {skill.m_Memo} prefeb: {skill.m_ActionPrefeb}"
            );
            return;
        }
        for (int left = Dice.Game.Range(skill.m_Param2, skill.m_Param3); left > 0; left--)
            model.Copy(GetMonsterRoot(), copy => Scatter(copy, caster.Node.Position, skill.m_Param1));
        await Wait.Frame;
    }

    static void Scatter(Node copy, Vector3 around, int skillId)
    {
        (copy.LocalPosition, copy.LocalRotation) = (PointAround(around, 3, 15), Quaternion.Identity);
        var gimmick = copy.Get<zorRandomGimmick>();
        gimmick?.m_SkillID = skillId;
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, 1) is { } skill)
            gimmick?.m_SkillData = skill;
        copy.SetActive(gimmick is not null);
    }

    static zorTableCommonRes.CommonRes? DropResourceOf(Drop_Res_Type kind) =>
        kind is >= Drop_Res_Type.Coin and <= Drop_Res_Type.MatR
            ? zorTableCommonRes.Instance.GetCommonResDataByID(CoinResource + (int)kind)
            : null;
}
