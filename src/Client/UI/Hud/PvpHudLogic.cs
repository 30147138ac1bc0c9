using static Dronefall.Client.zorGlobalData;
using Slot = Dronefall.Client.zorGUILogic_ArenaVSIngame.SkillBtn;

namespace Dronefall.Client;

/// <summary>
/// What the HUDs of the drone fights and of the duel share: the skill slots that the battle reports into and the pad,
/// the level script's rows that show and hide the HUD, the opening banner, the pause button and the play clock.
/// </summary>
public abstract class PvpHudLogic : WindowLogic, IBattleHud
{
    public readonly List<Slot> m_SkillBtnList = PvpSkillSlots.Make();
    public readonly List<LevelDataUICommand> m_WaitUIList = [];
    readonly HudPad pad = new();

    protected Node m_GameStartBG = null!;
    protected Label m_Pvp_Timer = null!;

    protected static zorGameSystem? Director => zorGameSystem.Existing;

    public abstract void DoInit();

    /// <summary>Whether a row of the level script stands for this HUD's own panel.</summary>
    protected abstract bool IsOwnPart(LevelDataUICommand part);

    /// <summary>Shows the HUD's own panel and its buttons.</summary>
    protected abstract void ShowOwnPart();

    /// <summary>Each connection replaces the one before, so a button never answers twice.</summary>
    public abstract void ConnectOnClickEvent();

    /// <summary>Whether the level script's opening banner plays in this stage.</summary>
    protected virtual bool PlaysStartBanner => true;

    public void DoShow() => ShowView();

    public override void DoHide() => m_Window.OrNull()?.DoHide();

    public void DoShow(List<LevelDataUICommand> parts)
    {
        ShowView();
        SetEnableIngameBtn(true);
        foreach (var part in parts)
            switch (part)
            {
                case var own when IsOwnPart(own):
                    ConnectOnClickEvent();
                    ShowOwnPart();
                    break;
                case HudCommands.TitleCard:
                    HudCommands.ShowTitleCard();
                    break;
                case LevelDataUICommand.GameStartBG when PlaysStartBanner:
                    Start(ShowGameStartUI());
                    break;
            }
    }

    public void DoHide(List<LevelDataUICommand> parts)
    {
        foreach (var part in parts)
            if (IsOwnPart(part))
                DoHide();
            else
                HudCommands.HideShared(part);
    }

    public Routine ShowGameStartUI() =>
        HudCommands.PlayStartBanner(m_GameStartBG, SetEnableIngameBtn, ConnectOnClickEvent);

    /// <summary>Buttons below something hidden keep their state.</summary>
    public void SetEnableIngameBtn(bool aEnable)
    {
        View.SetShownButtonsEnabled(aEnable);
        m_SkillBtnList.ForEach(slot => slot.m_Lock = !aEnable);
    }

    /// <summary>The time stops at once; the pause popup's continue gives the fight its speed back.</summary>
    public void OnClick_Menu()
    {
        Clock.Scale = 0;
        Start(ShowIngamePauseMenu());
    }

    public static Routine ShowIngamePauseMenu() => zorGUILogic_IngamePauseMenu.LoadAndShow();

    /// <summary>The play time as whole minutes and seconds.</summary>
    public static string ClockText(float seconds)
    {
        var minutes = (int)(seconds / 60);
        var rest = (int)(seconds - 60 * minutes);
        return $"{minutes:D2}:{rest:D2}";
    }

    public void UsedSkill(int aSkillID, int aSkillLevel, bool aInput) =>
        PvpSkillSlots.UsedSkill(m_SkillBtnList, aSkillID, aSkillLevel, aInput);

    public void StartCoolTime(int aSkillID, float aCoolTime) =>
        PvpSkillSlots.StartCoolTime(m_SkillBtnList, aSkillID, aCoolTime);

    public void DoInputSkillLock(bool aLock) => PvpSkillSlots.DoInputSkillLock(m_SkillBtnList, aLock);

    public void DoLockActionSkill(bool aLock) => PvpSkillSlots.DoLockActionSkill(m_SkillBtnList, aLock);

    public void Reflection_SkillActive(bool bActive) => PvpSkillSlots.Reflection_SkillActive(m_SkillBtnList);

    public void GamePlayTimeStop() => ms_StagePlayTimeAccept = false;

    public void GamePlayTimeStart() => ms_StagePlayTimeAccept = true;

    public void ReviveGame()
    {
        ms_StagePlayTimeAccept = true;
        m_SkillBtnList.ForEach(slot => slot.StateReset());
    }

    /// <summary>Neither HUD has an evade effect of its own.</summary>
    public void ShowEvadeEffect() { }

    /// <summary>Once nothing more is awaited, the level script goes on.</summary>
    public void CheckEndWaitUI(LevelDataUICommand command)
    {
        m_WaitUIList.Remove(command);
        if (m_WaitUIList.Count == 0)
            Director?.ClearCurrentLevel();
    }

    public void BoolDelegate_Attack(Node pressedNode, bool pressed)
    {
        if (Director is not null)
            CenterPlayer.Actor?.PressNormalAttackButton(pressed);
    }

    public void XBOXInput() => PvpSkillSlots.XBOXInput(m_SkillBtnList, pad);
}
