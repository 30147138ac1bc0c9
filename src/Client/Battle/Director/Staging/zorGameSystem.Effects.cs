namespace Dronefall.Client;

// One-shot effects, damage numbers and darkness.
public sealed partial class zorGameSystem
{
    const int DamageNumberResource = 12;
    const int FirstDamageDepth = 10000;
    const int LastDamageDepth = 20000;
    const float DamageNumberInterval = 0.1f;
    const float EffectFadeSeconds = 0.1f;

    public Routine PlayEffect(zorSkillDamage.EffectData? effect, Vector3 pos, Vector3 dir, zorActor? attacker) =>
        effect is null
            ? Routine.Done
            : PlayEffect(
                null,
                effect.m_EffectModelName,
                effect.m_EffectModel,
                pos + effect.m_OffsetPosition,
                dir,
                attacker
            );

    /// <summary>The position and the direction are local to the root, if one is given.</summary>
    public Routine PlayEffect(Node? root, EffectData? effect, Vector3 pos, Vector3 dir, zorActor? attacker) =>
        effect is null
            ? Routine.Done
            : PlayEffect(
                root,
                effect.m_EffectModelName,
                effect.m_EffectModel,
                pos + effect.m_OffsetPosition,
                dir,
                attacker
            );

    public async Routine LoadDieBuff_Effect(zorActor.PassiveBuffData passive, Node? parent)
    {
        var model = passive.m_Skill.GetSkillModel();
        passive.m_Effect.OrNull()?.Destroy();
        passive.m_Effect = model?.Copy(parent, copy => copy.SetActive(true));
        await Wait.Frame;
    }

    /// <summary>Shows the queued numbers one after another.</summary>
    public async Routine UpdateDamageView()
    {
        // A number takes its place with the words that it is to get, so their pictures are there before the first hit.
        Start(zorDamageObject.ReadyTheWords());
        while (true)
        {
            if (TakeFirst(m_ParamDamageViewList) is { } hit)
                await DrawDamageView(
                    hit.m_Self,
                    hit.m_Damage,
                    hit.m_Pos,
                    hit.m_Critical,
                    hit.m_DamageStateType,
                    hit.m_Skill,
                    hit.m_DirIndex
                );
            await Wait.Seconds(DamageNumberInterval);
        }
    }

    public async Routine DrawDamageView(
        zorActor? self,
        int damage,
        Vector3 pos,
        bool critical,
        zorDamageObject.DamageStateType state,
        zorTableSkillBase.Skill? skill,
        int dirIndex
    )
    {
        if (
            IsRaid
            || zorTableCommonRes
                .Instance.GetCommonResDataByID(DamageNumberResource)
                .OrLog("CommonRes not find : ", DamageNumberResource)
                is not { } row
        )
            return;
        await row.Load();
        if (row.GetCommonResModel() is not { } model)
            return;
        // The copy keeps the resource's own pose, its scale included, below the root of the numbers.
        var copy = model.TakeCopy(GetDamageViewRoot(), static copy => copy.SetActive(true));
        if (copy.Get<zorDamageObject>().OrLog("not find DamageView Component", "") is not { } number)
            return;
        m_DamagePanelDepth = m_DamagePanelDepth < LastDamageDepth ? m_DamagePanelDepth + 1 : FirstDamageDepth;
        number.DamageViewPlay(self, damage, pos, critical, state, skill, dirIndex, m_DamagePanelDepth);
    }

    public void StartDarkness()
    {
        BattleLog.Info("StartDarkness");
        RemoveSky();
        SetBackground(StageEvent?.m_DarknessBGColor);
        if (Map.OrLog("StartDarkness>> map null. 암전을 할수 없음.", "") is not null)
            MapRender?.StartDarkness();
    }

    public void EndDarkness()
    {
        // An end that no start came before has kept nothing; putting that back would take the sky away for good.
        if (m_OldSkyMat is not null)
            Lighting.Current.Sky = m_OldSkyMat;
        SetBackground(StageEvent?.m_BGColor);
        if (Map.OrLog("EndDarkness>>   map null", "") is not null)
            MapRender?.EndDarkness();
        BattleLog.Info("EndDarkness");
    }

    /// <summary>Removing it twice must not forget it.</summary>
    void RemoveSky() => (m_OldSkyMat, Lighting.Current.Sky) = (Lighting.Current.Sky ?? m_OldSkyMat, null);

    void SetBackground(Color? color)
    {
        Camera.Main?.Background = color ?? Color.Black;
        foreach (var camera in Center?.Node.GetAllBelow<Camera>(includeInactive: true) ?? [])
            camera.Background = color ?? Color.Black;
    }

    async Routine PlayEffect(Node? root, string name, Node? model, Vector3 pos, Vector3 dir, zorActor? attacker)
    {
        if (name != "")
        {
            var loaded = new zorMotionDBEffectLoader.OutData();
            await zorMotionDBEffectLoader.Instance.LoadBulletEffect(name, loaded);
            model = loaded.m_Model;
            if (model.IsGone())
                BattleLog.Error($"EffectModel is Null!! :{name}");
        }
        if (model.IsGone())
            return;
        // The holder that was given may have gone while the effect loaded; a copy placed under it would be lost at
        // once, or left under the effect root where the holder's owner never looks for it.
        if (root is { IsDestroyed: true })
            return;
        // Nobody keeps a one-shot effect, so it can go back to be used again when it removes itself.
        model.TakeCopy(
            root ?? GetEffectRoot(),
            (pos, dir, attacker),
            static (copy, placing) =>
            {
                var (pos, dir, attacker) = placing;
                (copy.LocalPosition, copy.LocalRotation) = (pos, Rotations.Look(dir.Normalized));
                // A hit that lands after its attacker has moved on to a walk keeps the skill the effect was made
                // with; carrying the walk's empty skill, it would deal nothing.
                zorSkillDamage.Arm(copy, attacker, attacker?.ActiveSkill);
            }
        );
    }
}
