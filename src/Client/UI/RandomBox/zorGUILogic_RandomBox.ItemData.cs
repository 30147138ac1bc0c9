/*
 * Holds the parts of one card and switches its look from face down to turned. The constructor
 * looks up the parts once, FaceDown clears the card, Cover puts on a metal's cover with a glow and
 * stores two effect classes, and Reveal takes the covers off again. Reveal picks its glow and
 * frame from m_EquipGrade, m_EquipTolvar and m_EffectType, so these must hold this draw's values
 * before it runs.
 */
namespace Dronefall.Client;

public sealed partial class zorGUILogic_RandomBox
{
    /// <summary>The three covers and frames of a card.</summary>
    public enum Metal
    {
        Silver,
        Gold,
        Red,
    }

    /// <summary>One card: its widgets, found under the card, and its effects, found under its effect holder.</summary>
    public sealed class ItemData
    {
        public readonly Node m_Item;
        public readonly Node m_Icon;
        public readonly Label m_IconName;
        public readonly Picture m_BG;
        public readonly Sprite m_Grade;
        public readonly Label m_MatCount;
        public readonly Node m_MatIcon;
        public readonly Node m_GradeEffect;
        public readonly Node m_RedFrame;
        public readonly Node m_GoldFrame;
        public readonly Node m_SilverFrame;
        public readonly Node m_RedCover;
        public readonly Node m_GoldCover;
        public readonly Node m_SilverCover;
        public readonly Sprite m_Awaken;
        public readonly Label m_SocketGrade;
        public readonly Node m_SilverEff;
        public readonly Node m_GoldEff;
        public readonly Node m_PlatinumEFf;
        public readonly Node m_RedEff;
        public readonly Node m_ClickEff;

        /// <summary>
        /// Reveal reads the grade first. m_EquipTolvar matters only for A, S, SS and SR, and
        /// m_EffectType only for Basic.
        /// </summary>
        public EquipGrade m_EquipGrade;
        public bool m_EquipTolvar;
        public EffectType m_EffectType;
        /// <summary>
        /// The class meant for the turning sound. Cover stores it next to m_EffectType, and Reveal
        /// does not read it.
        /// </summary>
        public EffectType m_CardType;
        /// <summary>
        /// False while the card is face down. FaceDown clears it, and Reveal does not set it.
        /// </summary>
        public bool m_Hatch;

        /// <summary>
        /// Widgets are searched under one node and glows under another, while the card node itself
        /// is only kept. The strings must match the node names in the view, "Glod" and the
        /// lower-case "platinum" included, so a spelling changed here alone breaks the lookup.
        /// </summary>
        public ItemData(Node card, Node widgets, Node effects)
        {
            m_Item = card;
            m_Icon = widgets.Require("Item_Icon");
            m_IconName = widgets.Require<Label>("ItemName_Label");
            m_BG = widgets.Require<Picture>("Item_BackGround");
            m_Grade = widgets.Require<Sprite>("Grade_Icon");
            m_MatCount = widgets.Require<Label>("DronePiece_Label");
            m_MatIcon = widgets.Require("DronePiece_Icon");
            m_GradeEffect = widgets.Require("Item_Sprite_Effect");
            (m_RedFrame, m_GoldFrame, m_SilverFrame) = (
                widgets.Require("BG2_Red"),
                widgets.Require("BG2_Gold"),
                widgets.Require("BG2_Silver")
            );
            (m_RedCover, m_GoldCover, m_SilverCover) = (
                widgets.Require("BG1_Red"),
                widgets.Require("BG1_Gold"),
                widgets.Require("BG1_Silver")
            );
            m_Awaken = widgets.Require<Sprite>("Awaken_Icon");
            m_SocketGrade = widgets.Require<Label>("SocketGrade_Label");
            (m_SilverEff, m_GoldEff, m_PlatinumEFf, m_RedEff) = (
                effects.Require("Silver"),
                effects.Require("Glod"),
                effects.Require("platinum"),
                effects.Require("Red")
            );
            m_ClickEff = effects.Require("Fx_click");
        }

        IEnumerable<Node> Frames => [m_RedFrame, m_GoldFrame, m_SilverFrame];

        IEnumerable<Node> Covers => [m_RedCover, m_GoldCover, m_SilverCover];

        /// <summary>
        /// The click effect is in this list so that FaceDown switches it off too; Reveal names its
        /// own parts and leaves it alone.
        /// </summary>
        IEnumerable<Node> Effects => [m_SilverEff, m_GoldEff, m_PlatinumEFf, m_RedEff, m_ClickEff];

        /// <summary>No amount, mark, frame, cover or effect, and not turned.</summary>
        public void FaceDown()
        {
            m_MatCount.SetShown(false);
            m_MatIcon.SetActive(false);
            foreach (var part in Frames.Concat(Covers).Concat(Effects))
                part.SetActive(false);
            m_Hatch = false;
        }

        /// <summary>The card's face-down look, and the two classes that its turning plays.</summary>
        public void Cover(Metal metal, Node faceDownEffect, EffectType reveal, EffectType sound)
        {
            // Only switches on. A cover left from another metal would stay beside this one, so
            // FaceDown has to run first.
            CoverOf(metal).SetActive(true);
            faceDownEffect.SetActive(true);
            (m_EffectType, m_CardType) = (reveal, sound);
        }

        /// <summary>
        /// Takes off the cover and the frame of the given metals; their glows stay as they are.
        /// </summary>
        public void LiftCovers(params Metal[] metals)
        {
            foreach (var metal in metals)
            {
                CoverOf(metal).SetActive(false);
                FrameOf(metal).SetActive(false);
            }
        }

        /// <summary>A card that shows only an icon and an amount.</summary>
        public void Blank()
        {
            m_Grade.SetShown(false);
            m_MatIcon.SetActive(false);
            m_BG.SetShown(false);
            m_IconName.SetShown(false);
            // Basic makes Reveal go by m_EffectType. With a grade B left from an earlier draw, the
            // card would get the platinum glow and the gold frame whatever its class.
            m_EquipGrade = EquipGrade.Basic;
        }

        /// <summary>Off with the covers and their glows (the platinum glow stays); on with the grade's effect and frame.</summary>
        public void Reveal()
        {
            // Must come before the chosen glow goes on, because that glow can be one of these: a
            // plain S switches m_GoldEff off here and on again below.
            foreach (var part in new[] { m_SilverCover, m_SilverEff, m_GoldCover, m_GoldEff, m_RedCover, m_RedEff })
                part.SetActive(false);
            // The featured case is tested before the plain grades, so a featured A gets the red
            // glow and frame, and a plain A the platinum glow in a gold frame. B ignores the flag.
            // A Basic card whose class is none of the four gets null and ends with neither a new
            // glow nor a new frame.
            if (RevealOf() is not var (effect, frame))
                return;
            effect.SetActive(true);
            FrameOf(frame).SetActive(true);
        }

        (Node Effect, Metal Frame)? RevealOf() =>
            m_EquipGrade switch
            {
                EquipGrade.B => (m_PlatinumEFf, Metal.Gold),
                EquipGrade.A or EquipGrade.S or EquipGrade.SS or EquipGrade.SR when m_EquipTolvar => (
                    m_RedEff,
                    Metal.Red
                ),
                EquipGrade.A => (m_PlatinumEFf, Metal.Gold),
                EquipGrade.S or EquipGrade.SS or EquipGrade.SR => (m_GoldEff, Metal.Gold),
                EquipGrade.Basic => m_EffectType switch
                {
                    EffectType.Silver => (m_SilverEff, Metal.Silver),
                    EffectType.Gold => (m_GoldEff, Metal.Gold),
                    EffectType.Platinum => (m_PlatinumEFf, Metal.Gold),
                    EffectType.Red => (m_RedEff, Metal.Red),
                    _ => null,
                },
                _ => (m_SilverEff, Metal.Silver),
            };

        /// <summary>
        /// Platinum has no cover or frame of its own, so Metal has three values; whatever is not
        /// red or gold falls to silver.
        /// </summary>
        Node CoverOf(Metal metal) =>
            metal switch
            {
                Metal.Red => m_RedCover,
                Metal.Gold => m_GoldCover,
                _ => m_SilverCover,
            };

        Node FrameOf(Metal metal) =>
            metal switch
            {
                Metal.Red => m_RedFrame,
                Metal.Gold => m_GoldFrame,
                _ => m_SilverFrame,
            };
    }
}
