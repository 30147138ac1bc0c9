/*
 * Holds the mount's aim, health, sounds and effects; the other half of the class fires the guns.
 * OnFirstFrame publishes the mount in ms_CurrentAUnitPlayer, through which enemies and the damage
 * area reach it, then fills health and magazine. DirControl turns the mount, DoDamage takes an
 * arriving enemy's blow, and OnUpdate runs down the fire delay. The screen, sound and camera
 * systems are looked up as optional, so the mount works without them.
 */
using SoundData = Dronefall.Client.zorMotionDB.SoundData;

namespace Dronefall.Client;

/// <summary>The gun mount of the rail shooter, seen in first person. It can be hurt, but only time or bullets end a run.</summary>
public sealed partial class zorAUnitPlayer : Component
{
    const string IdleClip = "Ani_AUnit_FPS_Idle";
    const int IdleLayer = 0;
    /// <summary>
    /// The wait in seconds after each drop effect, so that several do not appear at once.
    /// </summary>
    const float DropInterval = 0.1f;

    /// <summary>
    /// Set on the first frame and cleared on destruction. Readers go through OrNull, since the
    /// mount may be gone.
    /// </summary>
    public static zorAUnitPlayer? ms_CurrentAUnitPlayer;

    /// <summary>The part that turns.</summary>
    public Node m_Control = null!;

    /// <summary>In degrees a second.</summary>
    public float m_ControlSpeed = 12;
    /// <summary>
    /// Degrees to either side of 0 for the pitch; 0 holds that axis still.
    /// </summary>
    public int m_AngleLimitX;
    public int m_AngleLimitY;
    public ClipPlayer? m_ControlAnimation;
    public int m_MaxHP = 100;
    /// <summary>
    /// May fall below 0, as DoDamage does not clamp it.
    /// </summary>
    public int m_CurHP;
    public string m_PlayerHitCameraShakeClipName = "Shake1";
    public SoundData? m_PlayerHitSound;
    public Node? m_MonsterDieEffectModel;
    public string m_MonsterDieEffectModelName = "";
    public SoundData? m_MonsterDieSound;

    /// <summary>By <see cref="AunitRewardType"/>.</summary>
    public List<Node> m_DropEffectModelList = [];
    public SoundData? m_RankUpSound;
    public SoundData? m_GameOverSound;

    zorAUnitPlayerDamageArea? m_AUnitPlayerDamageArea;
    zorScreenQuadEffect? m_ScreenQuadEffect;
    zorGUILogic_AunitIngame? m_GUIAunitIngame;

    /// <summary>
    /// Static, so that enemies can play a sound without holding the mount.
    /// </summary>
    public static void PlaySound(SoundData? sound) =>
        zorSoundSystem.Existing?.Play(
            null,
            sound,
            zorSoundControl.SoundPlayType.EffectSound,
            ActorPlayerType.AUnit,
            PCType.None
        );

    /// <summary>The effect of that name, or else the given model.</summary>
    public static async Routine<Node?> LoadEffect(Node? model, string name)
    {
        // The loader hands its result back through this object. It stays empty when no name is
        // given or no loader exists, and the model is used then; the result is null if that is
        // gone too, so callers must test it.
        zorMotionDBEffectLoader.OutData loaded = new();
        if (name != "" && zorMotionDBEffectLoader.Existing is { } loader)
            await loader.LoadSkillEffect("", name, ActorPlayerType.Monster, PCType.None, loaded);
        return loaded.m_Model.OrNull() ?? model.OrNull();
    }

    /// <summary>Turns at full speed, however long the direction is. Its x pitches and its y yaws.</summary>
    public void DirControl(Vector3 direction)
    {
        // Normalizing makes the step depend on time alone: at 12 degrees a second, a frame of 0.05
        // seconds turns 0.6 degrees.
        var angles = m_Control.LocalAngles + direction.Normalized * (Clock.Delta * m_ControlSpeed);
        m_Control.LocalAngles = new(Limit(angles.X, m_AngleLimitX), Limit(angles.Y, m_AngleLimitY), 0);

        // Read as a turn from 0 to 360: below 180 it is held up to the limit, from 180 on down to 360 less the limit.
        static float Limit(float angle, int limit)
        {
            // The % operator keeps the sign, so -10 needs the added 360 to become 350.
            var turn = (angle % 360 + 360) % 360;
            // With a limit of 30, 40 gives 30, while -50 is read as 310, raised to 330 and
            // returned as -30.
            return turn < 180 ? Math.Min(turn, limit) : Math.Max(turn, 360 - limit) - 360;
        }
    }

    /// <summary>
    /// Changes the number before telling the view, which shows the new value. Damage of 0 or less
    /// has no effect, not even the shake or sound.
    /// </summary>
    public void DoDamage(int damage)
    {
        if (damage <= 0)
            return;
        m_CurHP -= damage;
        m_ScreenQuadEffect.OrNull()?.DoHit();
        zorCameraShakeSystem.Existing?.PlayCameraShake(m_PlayerHitCameraShakeClipName);
        PlaySound(m_PlayerHitSound);
        m_GUIAunitIngame.OrNull()?.SetHP(m_CurHP);
    }

    public void OnDead()
    {
        m_GUIAunitIngame.OrNull()?.OnPlayerDie();
        Node.SetActive(false);
    }

    public async Routine DrawMonsterDropEffect(Vector3 position, List<AunitRewardType> drops)
    {
        foreach (var drop in drops)
        {
            // A reward without an entry in the list shows nothing but still takes its turn in the
            // wait.
            m_DropEffectModelList.ElementAtOrDefault((int)drop).OrNull()?.CopyAt(position, Quaternion.Identity);
            await Wait.Seconds(DropInterval);
        }
    }

    public void DoPlaySound_RankUpSound() => PlaySound(m_RankUpSound);

    public void DoPlaySound_GameOverSound() => PlaySound(m_GameOverSound);

    public void DoMaterialSwitching() =>
        Node.GetAllBelow<zorMaterialSwitchingController>(includeInactive: true).ForEach(part => part.DoChanage());

    protected override void OnCreated() => m_AUnitPlayerDamageArea = Node.GetBelow<zorAUnitPlayerDamageArea>();

    protected override void OnFirstFrame()
    {
        // Has to run before the magazine is filled below, or the count would come from the old
        // maximum.
        if (zorGameSystem.Existing?.m_MapStageEvent.OrNull() is { } stage)
            m_MaxBulletCount = stage.m_SuperNovaPlayerMaxBulletCount;
        ms_CurrentAUnitPlayer = this;
        m_GUIAunitIngame = zorGUISystem.GetWithView<zorGUILogic_AunitIngame>();
        m_GUIAunitIngame.OrNull()?.InitHP(m_CurHP, m_MaxHP);
        (m_CurHP, m_CurBulletCount) = (m_MaxHP, m_MaxBulletCount);
        m_ScreenQuadEffect = Node.GetBelow<zorScreenQuadEffect>();
        // Idle loops under its own layer, apart from the one that DoFire's clips cross-fade on.
        if (m_ControlAnimation.OrNull() is { } clips)
        {
            clips[IdleClip]?.Layer = IdleLayer;
            clips.Play(IdleClip);
        }
        DoMaterialSwitching();
    }

    /// <summary>
    /// Runs on below 0; DoFire and UsedSkill refuse only while it is above 0.
    /// </summary>
    protected override void OnUpdate() => m_FireDelayTime -= Clock.Delta;

    protected override void OnDestroyed()
    {
        // Clears the reference only if it still points here, so a newer mount that has taken over
        // stays registered.
        if (ReferenceEquals(ms_CurrentAUnitPlayer, this))
            ms_CurrentAUnitPlayer = null;
    }
}
