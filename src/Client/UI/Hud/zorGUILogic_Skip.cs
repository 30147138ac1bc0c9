namespace Dronefall.Client;

/// <summary>The button that skips an opening cutscene or the ships' arrival, once each time it is shown.</summary>
public sealed class zorGUILogic_Skip : WindowLogic
{
    Button m_SkipBtn = null!;

    protected override string ViewName => "FrmSkip";

    public void DoShow()
    {
        m_SkipBtn.OrNull()?.Node.OnClick(OnClick_SkipBtn);
        ShowView();
    }

    protected override void Bind() => m_SkipBtn = Find<Button>("Skip_Btn");

    static void OnClick_SkipBtn(Node button)
    {
        if (BattleStage.Type == StageType.Navy)
            World.Find<zorBattleShipIntro>()?.DoSkip();
        else
            zorGameSystem.Existing?.SkipSceneEffect();
        button.Handlers.Click = null;
    }
}
