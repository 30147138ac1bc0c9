namespace Dronefall.Client;

/// <summary>What the icons of equipment and of other rewards have in common.</summary>
public abstract class ItemIcon : ViewPart
{
    /// <summary>A sort number for the window that owns the icon.</summary>
    public int m_CustomID;
    public Grid? m_Grid;

    private protected RewardCard Card { get; private set; } = null!;

    private protected Node m_DoubleIcon = null!;

    public EpisodeDropType m_EpisodeDropType => Card.DropType;

    public void SetGrid(Grid grid) => m_Grid = grid;

    public void SetActiveGoldSilver() => Card.Hide();

    /// <summary>Turns the reward card.</summary>
    public void OpenDropFx() => Card.Turn();

    public abstract void OnClick_Info();

    protected override void Bind()
    {
        Card = new(Node);
        m_DoubleIcon = Find("Double_Icon");
        Node.OnClick(OnClick_Info);
    }

    private protected void ShowDrop(EpisodeDropType dropType, bool isDouble)
    {
        Card.Show(dropType);
        m_DoubleIcon.SetActive(isDouble && !Card.IsNova);
    }
}
