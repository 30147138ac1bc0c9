using SkillType = Dronefall.Client.zorGameDefines.AUnitSkillType;

namespace Dronefall.Client;

// Aiming and firing, by the buttons and by the keys: L fires, K uses the first item skill and P pauses once the
// supernova guide is done.
public partial class zorGUILogic_AunitIngame
{
    /// <summary>A button that is shown while it holds an item skill.</summary>
    sealed record ItemButton(Node m_SkillBG, Picture m_Skill_Icon)
    {
        public SkillType m_SkillType;

        public void Reset()
        {
            m_SkillType = SkillType.None;
            m_SkillBG.SetActive(false);
        }
    }

    readonly List<ItemButton> m_SkillBtnList = [];
    Button m_PauseMenu = null!;

    /// <summary>Hidden from the start: the rail shooter has no room for the chat window.</summary>
    Button m_Chat = null!;
    StickLook m_MoveController = null!;
    zorUIJoyStick m_UIJoyStick = null!;
    Label m_LblBulletCount = null!;

    static bool IsGunnerDead => CenterPlayer.Actor?.IsDie() == true;

    /// <summary>The magazine size is not shown.</summary>
    public void SetBulletCount(int bullets, int magazine) => m_LblBulletCount.Text = $"{Math.Max(0, bullets)}";

    public void SetJoySickAlphaByPress(bool pressed) => m_MoveController.SetHeld(pressed);

    public void AddSkill(SkillType type)
    {
        var button = m_SkillBtnList.Find(button => !button.m_SkillBG.Active || button.m_SkillType == type);
        if (type < 0 || button is not { m_SkillBG.Active: false })
            return;
        if (zorTableSkillDes.Instance.GetAUnitSkillDesBySkillType(type) is { } description)
            button.m_Skill_Icon.Texture = description.GetIconIngameImage();
        button.m_SkillType = type;
        button.m_SkillBG.SetActive(true);
    }

    void BindControls()
    {
        m_SkillBtnList.Clear();
        foreach (var (index, node) in FindNumbered("Aunit_Skill0{0}_Btn").Index())
        {
            ItemButton button = new(node, Find<Picture>($"Skill0{index + 1}_Icon"));
            OnClick($"Skill0{index + 1}_Active", () => OnClick_Skill(button));
            m_SkillBtnList.Add(button);
        }
        OnClick("Attack_Active", OnClick_Attack);
        m_Chat = OnClick("Aunit_Chat_Btn", OnClick_Chat);
        m_Chat.SetShown(false);
        m_PauseMenu = OnClick("Aunit_Menu_Btn", OnClick_Menu);
        m_MoveController = StickLook.Fixed(View, "Aunit_");
        m_UIJoyStick = Find<zorUIJoyStick>("Aunit_Move_Btn");
        m_LblBulletCount = Find<Label>("Bullet_Count");
    }

    void ResetControls()
    {
        m_LblBulletCount.Text = $"{m_AUnitPlayer.OrNull()?.m_MaxBulletCount}";
        m_PauseMenu.SetShown(!m_SuperNovaTuto);
        if (CenterPlayer.Actor is { } gunner)
            Find<Picture>("Attack_Icon").Texture = gunner.GetAttackIconImage();
        else
            Log.Error("zorActor is Null!");
        m_SkillBtnList.ForEach(button => button.Reset());
    }

    /// <summary>The stick aims after the keys, so that it has the last word in a frame where both aim.</summary>
    void UpdateStick(zorAUnitPlayer player)
    {
        if (m_UIJoyStick.m_Pressed)
            player.DirControl(new(-m_UIJoyStick.joyStickPosY, m_UIJoyStick.joyStickPosX, 0));
    }

    void UpdateInput(zorAUnitPlayer player)
    {
        if (IsGunnerDead)
            return;
        if (Input.WasPressed(Key.L))
            OnClick_Attack();
        if (Input.WasPressed(Key.K))
            OnClick_Skill(m_SkillBtnList[0]);
        if (Input.WasPressed(Key.P) && zorGlobalData.IsDoneTutorial(zorGameDefines.TutorialGroupState.TU_F_SuperNova))
            OnClick_Menu();
        if (zorGameSystem.HeldDirection() is var held and not PlayerControlDir.None)
            player.DirControl(ms_AunitControlDirVector[(int)held]);
    }

    void OnClick_Attack() => m_AUnitPlayer.OrNull()?.DoFire(SkillType.Normal);

    /// <summary>Fires the button's item skill and frees the button.</summary>
    /// <remarks>
    /// Fault mended: a skill that the mount cannot fire yet, its gun still cooling, stays held, and its button stays
    /// with it; hidden, the button lost the held skill, which no later drop of the same skill could show again.
    /// </remarks>
    static void OnClick_Skill(ItemButton button)
    {
        if (!IsGunnerDead && zorAUnitPlayer.ms_CurrentAUnitPlayer.OrNull()?.UsedSkill(button.m_SkillType) == true)
            button.Reset();
    }

    static void OnClick_Chat() => zorMainSystem.ShowChat();

    static void OnClick_Menu()
    {
        Clock.Scale = 0;
        zorMainSystem.ShowIngamePauseMenu();
    }
}
