namespace Dronefall.Client;

/// <summary>Aims the scene's gun mount with the stick of the tool's own view, while the stick is held.</summary>
public sealed class Tool_AunitGUI : Component
{
    public Node? m_WidgetRoot;
    public Node? m_MoveController;
    public Button? m_Move_Btn;
    public zorUIJoyStick? m_UIJoyStick;
    public zorAUnitPlayer? m_AUnitPlayer;

    protected override void OnFirstFrame() => Start(OpenView());

    /// <summary>The tool's view is a window of the window registry, which comes with the content.</summary>
    async Routine OpenView()
    {
        await Wait.Until(() => zorToolEditGame.ContentReady);
        if (m_WidgetRoot.IsGone() && zorGUISystem.Get<zorFrmTOOL_AunitTool>() is { } view)
        {
            await view.InitWindow();
            view.DoShow();
            m_WidgetRoot = view.IsBound ? view.Root : null;
        }
        InitWindow();
    }

    public void InitWindow()
    {
        if (m_WidgetRoot.OrNull() is { } root)
        {
            m_MoveController = root.Walk().FirstOrDefault(node => node.Name == "MoveControl");
            m_Move_Btn = root.Walk().FirstOrDefault(node => node.Name == "Move_Btn")?.Get<Button>();
            m_UIJoyStick = root.GetAllBelow<zorUIJoyStick>().FirstOrDefault();
        }
        m_AUnitPlayer = World.Find<zorAUnitPlayer>();
    }

    protected override void OnUpdate()
    {
        if (m_UIJoyStick.OrNull() is not { m_Pressed: true } stick)
            return;
        m_AUnitPlayer.OrNull()?.DirControl(new(-stick.joyStickPosY, stick.joyStickPosX, 0));
    }
}
