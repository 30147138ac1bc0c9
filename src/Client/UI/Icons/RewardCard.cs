/*
 * Shows one of two covers over a reward, silver or gold, and swaps the cover for an opening effect
 * when it is turned. Show starts from a cleared card, stores the drop type and lights the parts
 * that fit it; Turn later reads that stored type to pick the same cover again, so Show has to come
 * first. The parts are looked up by name under the icon's node when the card is made.
 */
namespace Dronefall.Client;

/// <summary>The bronze, silver or gold card that covers a dropped reward until it is turned.</summary>
public sealed class RewardCard(Node icon)
{
    static readonly Color Bronze = Color.FromBytes(169, 112, 60);

    readonly Node m_GoldCard = icon.Require("Betting_ItemLine_Gold_F");
    readonly Node m_GoldFrame = icon.Require("Betting_ItemLine_Gold_B");
    readonly Node m_GoldFx = icon.Require("GoldOpen_FX");
    readonly Node m_GoldeDecoFx = icon.Require("GoldDeco_FX");
    readonly Sprite m_SilverCard = icon.Require<Sprite>("Betting_ItemLine_Silver_F");
    readonly Sprite m_SilverFrame = icon.Require<Sprite>("Betting_ItemLine_Silver_B");
    readonly Node m_SilverFx = icon.Require("SliverOpen_FX");
    readonly Node m_NormalFx = icon.Require("NormalOpen_FX");

    public EpisodeDropType DropType { get; private set; }

    /// <summary>A nova reward is never marked as doubled.</summary>
    public bool IsNova => DropType is EpisodeDropType.Nova or EpisodeDropType.SuperNova;

    /// <summary>
    /// DropType is left as it was, so IsNova still answers for the last reward shown.
    /// </summary>
    public void Hide()
    {
        foreach (
            var part in new[]
            {
                m_GoldCard,
                m_GoldFrame,
                m_GoldFx,
                m_GoldeDecoFx,
                m_SilverCard.Node,
                m_SilverFrame.Node,
                m_SilverFx,
                m_NormalFx,
            }
        )
            part.SetActive(false);
    }

    public void Show(EpisodeDropType dropType)
    {
        Hide();
        // Has to be set before the branches below, since IsNova reads it.
        DropType = dropType;
        if (dropType is EpisodeDropType.Episode or EpisodeDropType.Betting_NotNova)
        {
            // Both kinds share the silver sprites. The colour is written either way, so an icon
            // used again does not keep the bronze of an earlier reward.
            m_SilverCard.Color = m_SilverFrame.Color = dropType == EpisodeDropType.Episode ? Bronze : Color.White;
            m_SilverCard.SetShown(true);
            m_SilverFrame.SetShown(true);
        }
        else if (IsNova && zorMainSystem.CurrentState is GameState.Single_IngameResult or GameState.Single_Ready)
        {
            // Only the result screen covers the reward; in Single_Ready a nova gets the frame and
            // the decoration but no face to turn. In any other game state a nova shows no card at
            // all.
            m_GoldCard.SetActive(zorMainSystem.CurrentState == GameState.Single_IngameResult);
            m_GoldFrame.SetActive(true);
            m_GoldeDecoFx.SetActive(true);
        }
    }

    public void Turn()
    {
        // Without a drop type there is no cover to take off, and the choice below would otherwise
        // fall through to the silver effect.
        if (DropType == EpisodeDropType.None)
            return;
        (
            IsNova ? m_GoldFx
            : DropType == EpisodeDropType.Episode ? m_NormalFx
            : m_SilverFx
        ).SetActive(true);
        (IsNova ? m_GoldCard : m_SilverCard.Node).SetActive(false);
    }
}
