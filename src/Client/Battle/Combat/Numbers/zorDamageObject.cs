/*
 * Turns one reported hit or heal into a floating number. DamageViewPlay picks a style, places the
 * label and calls Show, which moves the node, wakes the text and has zorDamageView write the
 * number and play the clip. Critical hits, dodges and breaks also start SetDamageState, which
 * loads a picture and puts a copy under m_SkillBuf while the number is already showing. The text
 * stays hidden from OnCreated until Show.
 */
using DamageTextType = Dronefall.Client.zorDamageView.DamageTextType;

namespace Dronefall.Client;

/// <summary>One floating number, with a picture for a critical hit, a dodge or a penetration. Its template removes it.</summary>
public sealed partial class zorDamageObject : Component
{
    const float StateImageHeight = 0.8f;
    const int TestPanelDepth = 10000;

    /// <summary>
    /// Must be assigned before OnCreated, which already reaches through it to hide the text.
    /// </summary>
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
            // The test height becomes a world position straight above the origin, and the return
            // skips the label's placement and the pictures.
            Show(m_TestTextType, Dice.Looks.Range(100, 9999), Vector3.Up * m_TestYpos, TestPanelDepth);
            return;
        }
        // Heal wins over the other two tests. Otherwise a null actor is looked up as client id 0,
        // and a critical gives CenterCritical on the player's own character but OtherCritical on
        // anyone else.
        var style =
            state == DamageStateType.Heal
                ? DamageTextType.CenterHeal
                : (zorGameSystem.IsCenterByClientID(actor?.m_ClientID ?? 0), critical) switch
                {
                    (true, true) => DamageTextType.CenterCritical,
                    (true, false) => DamageTextType.CenterHit,
                    (false, true) => DamageTextType.OtherCritical,
                    (false, false) => DamageTextType.OtherHit,
                };
        m_DamageText.m_UITextLabel.Text = $"{damage}";
        // Moves only the label, relative to its parent; Show puts the node itself at the unchanged
        // pos.
        m_DamageText.Node.LocalPosition = PlaceClearOfTheRead(
            actor,
            pos,
            style,
            state == DamageStateType.Heal ? null : WordsFor(critical, state)
        );
        if (state == DamageStateType.Heal)
        {
            // Overwrites m_TestTextType with the heal style too, and returns so that a critical
            // heal starts no picture.
            Show(m_TestTextType = style, damage, pos, panelDepth);
            return;
        }
        Show(style, damage, pos, panelDepth);
        // This test and the next are independent: a critical Break starts two routines, one per
        // picture, while a Miss that is not critical starts none.
        if (critical)
            Start(SetDamageState(DamageStateType.Critical));
        if (state is DamageStateType.Dodge or DamageStateType.Break)
            Start(SetDamageState(state));
    }

    public async Routine SetDamageState(DamageStateType state)
    {
        string name = PictureOf(state);
        if (state is DamageStateType.None or DamageStateType.Heal)
            Log.Error($"DamageStateType is Not Setting! : {state}");
        else if (
            zorTableCommonRes.Instance.GetCommonResDataByString(name).OrLog("CommonRes not find : ", name) is
            { } picture
        )
        {
            // The load has to finish before the model is asked for a copy.
            await picture.Load();
            if (
                picture
                    .GetCommonResModel()
                    ?.TakeCopy(
                        m_SkillBuf,
                        static copy =>
                            (copy.LocalPosition, copy.LocalRotation) = (
                                Vector3.Up * StateImageHeight,
                                Quaternion.Identity
                            )
                    ) is
                { } word
            )
                NoteWord(word);
        }
        else
            return;
        m_SkillBuf.OrNull()?.SetActive(true);
    }

    /// <summary>
    /// The enum name is part of the resource key, Dodge giving EFF_Image_Dodge, so renaming a
    /// member breaks its lookup.
    /// </summary>
    public static string PictureOf(DamageStateType state) => $"EFF_Image_{state}";

    protected override void OnCreated() => m_DamageText.Node.SetActive(false);

    void Show(DamageTextType style, int value, Vector3 pos, int panelDepth)
    {
        (Node.Position, m_Damage) = (pos, value);
        m_DamageText.Node.SetActive(true);
        m_DamageText.SetDamageTextLabel(style, value, 0, panelDepth);
    }
}
