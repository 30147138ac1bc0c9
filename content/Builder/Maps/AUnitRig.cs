/*
 * Builds two node templates and puts them in the output's library: a mount that carries the
 * camera, cockpit and player component, and a spawner whose child releases the darts. Both are
 * assembled from models that other recipes have already put in `output.Built`, so those must exist
 * before `Build` runs. The mount's local functions turn short names into models, sounds and
 * skills, while `Formation` turns a row of lanes into one level of the spawner's list.
 */
using static Dronefall.Client.zorAUnitPlayer;
using static Dronefall.Client.zorMapAUnitMonsterSpwan;
using SkillType = Dronefall.Client.zorGameDefines.AUnitSkillType;

namespace Dronefall.Builder;

/// <summary>The gun mount and the spawner that stand in the trench.</summary>
public sealed class AUnitRig : IRecipe
{
    /// <summary>
    /// Measured along the root's forward axis, and well inside the 200 of `Sight`, so the darts
    /// appear within the camera's far plane.
    /// </summary>
    const float SpawnerDistance = 80;

    /// <summary>Of the gunner's sight, from the bottom of the picture to its top.</summary>
    public const float FieldOfView = 50;

    /// <summary>How far the gunner sees: the whole trench, to the spawner and past it.</summary>
    public const float Sight = 200;

    public RecipeStage Stage => RecipeStage.Derived;

    public void Build(ContentOutput output)
    {
        output.Library.Add("AUnit_Mount", Mount(output));
        output.Library.Add("AUnit_Spawner", Spawner(output));
    }

    static Node Mount(ContentOutput output)
    {
        var mount = Node.NewTemplate("AUnit_Mount");
        var control = mount.AddChild("Control");
        var cockpit = output.Built.Open("AUnit_Cockpit");
        // Dropping the world pose makes the cockpit keep its local pose under `control`, so it
        // turns together with the camera, which hangs from the same node.
        cockpit.SetParent(control, keepWorldPose: false);

        var eye = control.AddChild("AUnit_Camera");
        eye.Tag = Camera.MainTag;
        // The inverted mask draws every layer except the interface's.
        eye.Add(
            new Camera
            {
                Mask = ~CameraTemplates.Interface,
                FieldOfView = FieldOfView,
                Far = Sight,
            }
        );
        eye.Add<zorAUnitControl>();
        CameraTemplates.HitQuad(eye);

        // It spans the trench, so that nothing flies past and stays.
        var area = mount.AddChild("DamageArea");
        area.Add(new BoxCollider { Size = new(60, 60, 2), IsTrigger = true });
        area.Add<zorAUnitPlayerDamageArea>();

        // The control node handed over here is the parent of both camera and cockpit, so whatever
        // moves it moves the view and the guns as one. The drop models follow the order in which
        // `Enum.GetNames` lists the reward types, by value, and a new reward type needs a built
        // model called `AUnit_Drop_` plus its name.
        mount.Add(
            new zorAUnitPlayer
            {
                m_Control = control,
                m_ControlSpeed = 24,
                m_AngleLimitX = 18,
                m_AngleLimitY = 28,
                m_ControlAnimation = cockpit.Get<ClipPlayer>(),
                m_SkillList =
                [
                    Gun(SkillType.Normal, "Shot", "Fire", "Shot_Laser"),
                    Gun(SkillType.Skill_1, "Nova", "Skill", "Shot_Cannon"),
                ],
                m_PlayerHitCameraShakeClipName = "Shake2",
                m_PlayerHitSound = Sound("Break"),
                m_MonsterDieEffectModel = Model("Kill"),
                m_MonsterDieSound = Sound("Explosion"),
                m_DropEffectModelList =
                [
                    .. Enum.GetNames<zorGameDefines.AunitRewardType>().Select(kind => Model($"Drop_{kind}")),
                ],
                m_RankUpSound = Sound("Buff"),
                m_GameOverSound = Sound("Shutdown"),
            }
        );
        return mount;

        Node Model(string name) => output.Built.Load<Node>($"AUnit_{name}");

        // Both skills fire from the same two points, right before left, so the cockpit model must
        // contain nodes with exactly these names. The clip name is completed here too: "Fire"
        // becomes `Ani_AUnit_FPS_Fire`, to be played by the cockpit's own `ClipPlayer`.
        Skill Gun(SkillType type, string shot, string clip, string sound) =>
            new()
            {
                m_SkillType = type,
                m_EffectModel = Model(shot),
                m_Sound = Sound(sound),
                m_FirePointList = [cockpit.Find("FirePoint_R")!, cockpit.Find("FirePoint_L")!],
                m_AniClipName = $"Ani_AUnit_FPS_{clip}",
                m_HitModel = Model("Hit"),
                m_HitSound = Sound("Hit_Metal"),
            };

        zorMotionDB.SoundData Sound(string name)
        {
            var sound = MotionRecords.SoundOf([name], output);
            // Set after the record is made, so that each sound of the mount plays flat, without a
            // place in the scene.
            sound.m_PlaySoundType = zorSoundSystem.PlaySoundType.Sound_2D;
            return sound;
        }
    }

    static Node Spawner(ContentOutput output)
    {
        var root = Node.NewTemplate("AUnit_Spawner");
        var mouth = root.AddChild("Mouth");
        mouth.LocalPosition = Vector3.Forward * SpawnerDistance;
        // Each `Formation` row is one level, with one dart per lane. A lane is the middle of a
        // random range two wide: lane 8 gives an X offset from 7 to 9. The second row mirrors the
        // first, and four zeros send four darts down the middle.
        mouth.Add(
            new zorMapAUnitMonsterSpwan
            {
                m_MonsterID = AUnits.Dart,
                m_MonsterName = $"Mon_{nameof(AUnits.Dart)}",
                m_Version = AssetSource.DefaultVersion,
                m_DropItemMonsterEffect = output.Built.Load<Node>("AUnit_Carrier"),
                m_LevelList =
                [
                    Formation("Fly_1", -8, -4, 0, 4, 8),
                    Formation("Fly_1", 8, 4, 0, -4, -8),
                    Formation("Fly_2", 0, 0, 0, 0),
                    Formation("Fly_3", -5, -5, 5, 5),
                    Formation("Fly_4", -3, 0, 3),
                ],
            }
        );
        return root;
    }

    /// <summary>Darts that follow one another down these lanes of the trench.</summary>
    static LevelData Formation(string flight, params float[] lanes) =>
        new()
        {
            m_MonsterDataList =
            [
                .. lanes.Select(lane => new MonsterData
                {
                    m_MotionKey = flight,
                    m_SpwanDelayStart = 0.8f,
                    m_SpwanDelayEnd = 1.3f,
                    m_OffsetRandomXStart = lane - 1,
                    m_OffsetRandomXEnd = lane + 1,
                    m_OffsetRandomYStart = -1,
                    m_OffsetRandomYEnd = 2.5f,
                }),
            ],
        };
}
