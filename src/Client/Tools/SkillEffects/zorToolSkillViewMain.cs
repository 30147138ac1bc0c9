namespace Dronefall.Client;

/// <summary>
/// The skill-effect viewer: spawns copies of one effect template, chosen from the list or at random, scattered around a
/// base point, with their glow and distortion parts switched off on demand to judge their cost and look.
/// </summary>
public sealed class zorToolSkillViewMain : Component
{
    const float ButtonFont = 30;
    const float LabelFont = 30;
    const float BoxFont = 25;
    const int ShownTemplates = 4;

    public List<Node> m_SkillList = [];
    public Node? m_SelectSkill;
    public List<Node> m_SkillObjectList = [];
    public Node? m_Pos;
    public float m_RandomX = 1;
    public float m_RandomZ = 1;
    public bool m_GlowAble = true;
    public bool m_DistortionAble = true;
    public float m_Xpos;
    public float m_Zpos;
    public zorUtils.GUILayoutUtil.ListInfo m_SkillEffectListInfo = new()
    {
        m_ViewCount = ShownTemplates,
        m_ListHeight = 100,
        m_ItemHeight = 25,
    };
    public float m_SkillEffectListCurrentIndex;

    static readonly (Rect Place, string Caption, int Count)[] SpawnButtons =
    [
        (new(650, 40, 150, 60), "1", 1),
        (new(820, 40, 150, 60), "3", 3),
        (new(990, 40, 150, 60), "5", 5),
        (new(1160, 40, 150, 60), "10", 10),
        (new(1330, 40, 150, 60), "20", 20),
    ];

    protected override void OnCreated() => ResetWalk();

    protected override void OnFirstFrame() => m_SelectSkill = null;

    void ResetWalk()
    {
        var basePoint = m_Pos.OrNull()?.Position ?? Vector3.Zero;
        (m_Xpos, m_Zpos) = (basePoint.X, basePoint.Z);
    }

    /// <summary>The controls stand at fixed places in screen pixels, whatever the size of the screen.</summary>
    protected override void OnUpdate()
    {
        DebugGui.FontSize = BoxFont;
        DebugGui.Box(new Rect(30, 40, 380, 1000), "SkillList");
        DebugGui.Box(new Rect(1450, 670, 450, 400), "EffectOn/Off");
        DebugGui.FontSize = ButtonFont;
        if (DebugGui.Button(new Rect(450, 40, 180, 60), "Random"))
        {
            DestorySkiilObject();
            LoadRandomSkillObject();
        }
        foreach (var (place, caption, count) in SpawnButtons)
            if (DebugGui.Button(place, caption))
            {
                DestorySkiilObject();
                CreateSkillObject(count);
            }
        if (DebugGui.Button(new Rect(1500, 40, 150, 60), "Clear"))
            DestorySkiilObject();
        if (DebugGui.Button(new Rect(1480, 720, 380, 80), "All Effect"))
            (m_GlowAble, m_DistortionAble) = (true, true);
        if (DebugGui.Button(new Rect(1480, 820, 180, 90), "Glow On"))
            m_GlowAble = true;
        if (DebugGui.Button(new Rect(1680, 820, 180, 90), "Glow Off"))
            m_GlowAble = false;
        if (DebugGui.Button(new Rect(1480, 930, 180, 90), "Dist On"))
            m_DistortionAble = true;
        if (DebugGui.Button(new Rect(1680, 930, 180, 90), "Dist Off"))
            m_DistortionAble = false;
        DebugGui.FontSize = LabelFont;
        if (m_SkillList.Count == 0)
            DebugGui.Label(new Rect(50, 80, 350, 60), "없음");
        else
        {
            m_SkillEffectListInfo.m_TotalCount = m_SkillList.Count;
            // The rows place themselves; the list's own layout only puts its scroll bar beside them.
            DebugGui.BeginArea(new Rect(400, 100, 20, 280));
            zorUtils.GUILayoutUtil.List(
                m_SkillEffectListInfo,
                ref m_SkillEffectListCurrentIndex,
                OnDrawItemEvent_SkillEffect
            );
            DebugGui.End();
        }
        DebugGui.FontSize = LabelFont;
        DebugGui.Label(new Rect(1630, 520, 280, 60), string.Format("Glow: {0}", m_GlowAble));
        DebugGui.Label(new Rect(1630, 570, 280, 60), string.Format("Distortion: {0}", m_DistortionAble));
    }

    /// <summary>The row of one template. The list index, not the row's slot, places it.</summary>
    public void OnDrawItemEvent_SkillEffect(int iIndex)
    {
        if (iIndex >= m_SkillList.Count)
            return;
        DebugGui.FontSize = ButtonFont;
        if (!DebugGui.Button(new Rect(45, 100 + 70 * iIndex, 350, 60), m_SkillList[iIndex].Name))
            return;
        DestorySkiilObject();
        m_SelectSkill = m_SkillList[iIndex];
        m_SkillObjectList.Add(Spawn(m_SelectSkill));
    }

    public void DestorySkiilObject()
    {
        ResetWalk();
        m_SkillObjectList.ForEach(copy => copy.Destroy());
        m_SkillObjectList.Clear();
    }

    public void LoadRandomSkillObject()
    {
        if (m_SkillList.Count == 0)
            Log.Error("스킬이 존재하지 않음!");
        else
            m_SelectSkill = m_SkillList[Dice.Game.Range(0, m_SkillList.Count)];
    }

    public void CreateSkillObject(int aMax)
    {
        if (m_SelectSkill.OrNull() is not { } template)
        {
            Log.Error("스킬을 먼저 선택!");
            return;
        }
        for (int index = 0; index < aMax; index++)
        {
            var copy = Spawn(template);
            m_SkillObjectList.Add(copy);
            if (!m_GlowAble)
                TurnOffGlowEffect(copy);
            if (!m_DistortionAble)
                TurnOffDistortionEffect(copy);
        }
    }

    /// <summary>A step of the random walk from the base point, on the ground.</summary>
    Node Spawn(Node template)
    {
        m_Xpos += Dice.Game.Range(-m_RandomX, m_RandomX);
        m_Zpos += Dice.Game.Range(-m_RandomZ, m_RandomZ);
        var position = new Vector3(m_Xpos, 0, m_Zpos);
        return template.Copy(
            Node.Parent,
            copy =>
            {
                (copy.Position, copy.Rotation) = (position, Quaternion.Identity);
                copy.SetActive(true);
            }
        );
    }

    public static void TurnOffGlowEffect(Node aSkillObj) => TurnOffLayer(aSkillObj, zorGameDefines.LAYER_GLOW);

    public static void TurnOffDistortionEffect(Node aSkillObj) =>
        TurnOffLayer(aSkillObj, zorGameDefines.LAYER_DISTORTION);

    /// <summary>
    /// Fault mended: the effect's own timing switches its parts on and off, so that a part deactivated alone would come
    /// back at its key and the switch would not hold; its drawing is switched off too.
    /// </summary>
    static void TurnOffLayer(Node copy, string layerName)
    {
        int layer = Layers.Named(layerName);
        foreach (var part in copy.Walk().Where(part => part.Layer == layer).ToList())
        {
            part.SetActive(false);
            foreach (var renderer in part.GetAll<Renderer>())
                renderer.Enabled = false;
        }
    }
}
