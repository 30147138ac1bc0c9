namespace Dronefall.Client;

/// <summary>The name of a boss, across the screen while it makes its entrance.</summary>
public sealed class zorGUILogic_BossTitle : WindowLogic
{
    Label m_BossName = null!;

    protected override string ViewName => "FrmBossTitlePopup";

    public void DoShow(int bossId)
    {
        if (zorGameSystem.Existing?.m_GameState != zorGameSystem.GameState.PlayIng)
            return;
        if (zorTableMonster.Instance.GetMonsterByID(bossId) is { } boss)
            m_BossName.Text = boss.GetNameString();
        ShowView();
    }

    protected override void Bind() => m_BossName = Find<Label>("BossName_Label");
}
