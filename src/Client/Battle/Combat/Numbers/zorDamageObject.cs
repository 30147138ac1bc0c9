using System.Runtime.CompilerServices;
using DamageTextType = Dronefall.Client.zorDamageView.DamageTextType;

namespace Dronefall.Client;

/// <summary>One floating number, with a picture for a critical hit, a dodge or a penetration. Its template removes it.</summary>
public sealed class zorDamageObject : Component
{
    const float StateImageHeight = 0.8f;
    const int TestPanelDepth = 10000;

    /// <summary>
    /// Where a number starts beside the actor's number point. An actor never takes the same direction twice in a row,
    /// and its battle id turns the slots so that neighbours' first numbers part too: numbers drawn a tenth of a second
    /// apart would otherwise cover each other.
    /// </summary>
    static readonly Vector3[] Slots =
    [
        new(0, 0, 0),
        new(-1, 0.35f, 0),
        new(1, 0.35f, 0),
        new(-1, -0.3f, 0),
        new(1, -0.3f, 0),
    ];

    /// <summary>
    /// A number shown at a target while its last one is still in the air starts a row lower, for up to
    /// <see cref="Rows"/> rows: a quick run of hits would otherwise pile where the clip lifts them.
    /// </summary>
    const float RowStep = 0.45f;
    const int Rows = 3;

    /// <summary>How long a number is in the air, as its template's clip plays it.</summary>
    const float InTheAir = 0.8f;

    /// <summary>How far above its start a number's text reaches: the clip's rise and half the label, at its largest.</summary>
    const float Climb = 1.15f + 0.6f;

    /// <summary>The band at the top of the screen that the boss's bar and its buffs take, as a share of its height.</summary>
    const float TopBand = 180 / 1080f;

    /// <summary>When each target's last number was shown, and in which row.</summary>
    static readonly ConditionalWeakTable<zorActor, StrongBox<(float Time, int Row)>> LastShown = [];

    public zorDamageView m_DamageText = null!;

    /// <summary>What holds the pictures.</summary>
    public Node? m_SkillBuf;
    public int m_Damage;

    // For working on the clips: a random number in this style and at this height, whatever is reported.
    public bool m_AnimaiotnEditorMode;
    public DamageTextType m_TestTextType = DamageTextType.OtherHit;
    public float m_TestYpos;

    public enum DamageStateType
    {
        None,
        Critical,
        Dodge,
        Miss,
        Break,
        Heal,
    }

    public void DamageViewPlay(
        zorActor? actor,
        int damage,
        Vector3 pos,
        bool critical,
        DamageStateType state,
        zorTableSkillBase.Skill? skill,
        int dirIndex,
        int panelDepth
    )
    {
        if (m_AnimaiotnEditorMode)
        {
            Show(m_TestTextType, Dice.Looks.Range(100, 9999), Vector3.Up * m_TestYpos, TestPanelDepth);
            return;
        }
        m_DamageText.Node.LocalPosition = SlotOf(actor, dirIndex) + RowBelowTheLast(actor) - DropBelowTheTopBand(pos);
        if (state == DamageStateType.Heal)
        {
            Show(m_TestTextType = DamageTextType.CenterHeal, damage, pos, panelDepth);
            return;
        }
        var style = (zorGameSystem.IsCenterByClientID(actor?.m_ClientID ?? 0), critical) switch
        {
            (true, true) => DamageTextType.CenterCritical,
            (true, false) => DamageTextType.CenterHit,
            (false, true) => DamageTextType.OtherCritical,
            (false, false) => DamageTextType.OtherHit,
        };
        Show(style, damage, pos, panelDepth);
        if (critical)
            Start(SetDamageState(DamageStateType.Critical));
        if (state is DamageStateType.Dodge or DamageStateType.Break)
            Start(SetDamageState(state));
    }

    public async Routine SetDamageState(DamageStateType state)
    {
        string name = $"EFF_Image_{state}";
        if (state is DamageStateType.None or DamageStateType.Heal)
            Log.Error($"DamageStateType is Not Setting! : {state}");
        else if (
            zorTableCommonRes.Instance.GetCommonResDataByString(name).OrLog("CommonRes not find : ", name) is
            { } picture
        )
        {
            await picture.Load();
            picture
                .GetCommonResModel()
                ?.TakeCopy(
                    m_SkillBuf,
                    static copy =>
                        (copy.LocalPosition, copy.LocalRotation) = (Vector3.Up * StateImageHeight, Quaternion.Identity)
                );
        }
        else
            return;
        m_SkillBuf.OrNull()?.SetActive(true);
    }

    static Vector3 SlotOf(zorActor? actor, int dirIndex) =>
        Slots[(int)(((long)dirIndex + (actor?.m_ClientID ?? 0)) % Slots.Length + Slots.Length) % Slots.Length];

    static Vector3 RowBelowTheLast(zorActor? actor)
    {
        if (actor is null)
            return default;
        var row =
            LastShown.TryGetValue(actor, out var last) && Clock.Time - last.Value.Time < InTheAir
                ? (last.Value.Row + 1) % Rows
                : 0;
        LastShown.AddOrUpdate(actor, new((Clock.Time, row)));
        return new(0, -RowStep * row, 0);
    }

    /// <summary>
    /// How far every number at this point goes down so that the highest slot's rise stays out of the top band; the slots
    /// and rows keep their spread below it. A number faces the camera, so its local up is the camera's.
    /// </summary>
    static Vector3 DropBelowTheTopBand(Vector3 pos)
    {
        if (zorBillboardController.PlayCamera is not { } camera)
            return default;
        var (up, reach) = (camera.Node.Up, Slots.Max(slot => slot.Y) + Climb);
        var (highest, unitBelow) = (
            camera.WorldToScreen(pos + up * reach),
            camera.WorldToScreen(pos + up * (reach - 1))
        );
        var (limit, perUnit) = (camera.PixelRect.Max.Y - TopBand * camera.PixelRect.Size.Y, highest.Y - unitBelow.Y);
        return highest.Z <= 0 || perUnit <= 0 || highest.Y <= limit
            ? default
            : new(0, (highest.Y - limit) / perUnit, 0);
    }

    protected override void OnCreated() => m_DamageText.Node.SetActive(false);

    void Show(DamageTextType style, int value, Vector3 pos, int panelDepth)
    {
        (Node.Position, m_Damage) = (pos, value);
        m_DamageText.Node.SetActive(true);
        m_DamageText.SetDamageTextLabel(style, value, 0, panelDepth);
    }
}
