namespace Dronefall.Widgets;

/// <summary>A switch, a tab or a radio button. A click changes it before the node's click handler runs.</summary>
public sealed class Toggle : Component, IClickListener
{
    /// <summary>Of the toggles of one view with the same group at most one is on; 0 for no group.</summary>
    public int Group { get; set; }

    /// <summary>Lets a click switch off the one that is on in its group.</summary>
    public bool AllowsNone { get; set; }

    public Node? ShownWhenOn { get; set; }
    public Node? ShownWhenOff { get; set; }

    /// <summary>Raised on a real change, also one made from code.</summary>
    public Action<Toggle>? Changed { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value && Group != 0 && Node is not null)
                SwitchOthersOff();
            ShowState();
            Changed?.Invoke(this);
        }
    }

    void IClickListener.OnClick() => IsOn = !IsOn || (Group != 0 && !AllowsNone);

    protected override void OnCreated() => ShowState();

    void ShowState()
    {
        ShownWhenOn?.SetActive(IsOn);
        ShownWhenOff?.SetActive(!IsOn);
    }

    void SwitchOthersOff()
    {
        var view = Node;
        while (view.Parent is { } parent && parent.Get<UiRoot>() is null)
            view = parent;
        foreach (var other in view.GetAllBelow<Toggle>(includeInactive: true))
            if (other != this && other.Group == Group)
                other.IsOn = false;
    }
}
