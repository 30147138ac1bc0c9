/*
 * Builds two small tables that stand apart: one holds a single finishing move, the other a ladder
 * of combo bonuses worked out from a step number.
 */
using static Dronefall.Client.zorTableActionKey;

namespace Dronefall.Builder;

/// <summary>The finishing move that a weakened leader offers.</summary>
public sealed class ActionKeys : TableRecipe<zorTableActionKey>
{
    /// <summary>
    /// Its name is also data: Make writes nameof(Finisher) as the motion key, so renaming the
    /// constant changes the table.
    /// </summary>
    public const int Finisher = 1;

    protected override zorTableActionKey Make() =>
        new()
        {
            m_ActionKey =
            [
                new()
                {
                    m_Id = Finisher,
                    m_Time_out = 4,
                    m_Play_hp = 15,
                    m_Motion_key = nameof(Finisher),
                    m_Action_range = 9,
                    m_Damage_type = Damage_type.Dead,
                    m_Actor_start_point = "ActionPoint",
                },
            ],
        };
}

/// <summary>The bonus of every tenth hit of a combo.</summary>
public sealed class Combos : TableRecipe<zorTableCombo>
{
    /// <summary>
    /// Count and bonus both grow with the step, so step 3 gives a flat 15 attack at 30 hits.
    /// </summary>
    protected override zorTableCombo Make() =>
        new()
        {
            m_Combo =
            [
                .. Balance
                    .UpTo(5)
                    .Select(step => new zorTableCombo.Combo
                    {
                        m_Combo_count = 10 * step,
                        m_Option_type = OptionType.Attack,
                        m_Sign_type = SignType.Flat,
                        m_Value = 5 * step,
                    }),
            ],
        };
}
