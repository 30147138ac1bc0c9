namespace Dronefall.Client;

/// <summary>Passes a click on a link of its label to the chat line around it.</summary>
public sealed class zorUILabelOnClick : Component, IClickListener
{
    public void OnClick()
    {
        if (Node.Get<Label>()?.LinkAt(Pointer.LastHitPoint) is not null)
            Node.GetAbove<zorGUI_ChatListItem>()?.OnClickEvent_Msg();
    }
}
