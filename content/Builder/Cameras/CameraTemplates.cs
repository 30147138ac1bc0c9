/*
 * Builds the play cameras and their companions in code: shake clips, shadow projection, post
 * effects, glow and bloom. Build makes all the templates first and then adds each to the library
 * and the built-in shelf, so a throw in any of them leaves nothing added. The action camera is the
 * normal one with more parts, so a change to PlayCamera reaches both. The helpers hang child nodes
 * on the node they are given and return the component that the caller must wire up.
 */
namespace Dronefall.Builder;

/// <summary>The play cameras and the effects that go with them, as templates for scenes to include.</summary>
public sealed class CameraTemplates : IRecipe
{
    /// <summary>
    /// One bit for each layer, as cameras take them: a layer numbered 8 would add 256. The shadow
    /// camera draws these layers and no others, so an actor on a layer missing here casts no shadow
    /// through it.
    /// </summary>
    const int Actors =
        1 << GameLayers.Player
        | 1 << GameLayers.Monster
        | 1 << GameLayers.Drone
        | 1 << GameLayers.SingleDrone
        | 1 << GameLayers.DeadMonster;
    /// <summary>
    /// The play cameras draw everything except these layers, by the inverse of this mask.
    /// </summary>
    public const int Interface = GameLayers.InterfaceMask;

    /// <summary>Of both play cameras, from the bottom of the picture to its top.</summary>
    public const float FieldOfView = 52;

    /// <summary>
    /// A template's node name is also its asset name, so renaming a node changes the path it loads
    /// by, such as "Cameras/InGameCamera_Normal".
    /// </summary>
    public void Build(ContentOutput output)
    {
        Node[] templates =
        [
            PlayCamera("InGameCamera_Normal"),
            ActionCamera(),
            Shakes(),
            Shadows(),
            PostEffects(),
            Glow(),
            With("BloomManager", new zorBloomManager()),
        ];
        // They are built in as well, so that a scene made in code can load them.
        foreach (var template in templates)
            output.BuiltIn.Add($"Cameras/{template.Name}", output.Library.Add(template.Name, template));
    }

    static Node With(string name, Component component) => Node.NewTemplate(name).Add(component).Node;

    static Node PlayCamera(string name)
    {
        var node = Node.NewTemplate(name);
        node.Tag = Camera.MainTag;
        // Kept in a variable because the post effect below needs this very camera.
        var camera = node.Add(
            new Camera
            {
                Mask = ~Interface,
                FieldOfView = FieldOfView,
                Far = 200,
            }
        );
        node.Add<zorCameraQualityLevelController>();
        // The two calls in this initializer also add the CameraCollision and ScreenQuad children
        // to the node, in that order.
        node.Add(
            new zorLookAtCamera
            {
                m_CameraCollisionController = CollisionVolume(node),
                m_ScreenQuadEffect = HitQuad(node),
            }
        );
        node.Add(new zorBloomController { m_Threshold = 1, m_Intensity = 0.3f });
        node.Add(
            new zorPostEffect
            {
                m_EffectCamera = camera,
                m_DOFTarget = node,
                m_FocalLengthMultiplier = 0.7f,
                m_FocalDistMultiplier = 1.3f,
            }
        );
        return node;
    }

    static Node ActionCamera()
    {
        var node = PlayCamera("InGameCamera_Action");
        // The shoulder view follows its target from the start; the director only points the normal one.
        node.Get<zorLookAtCamera>()!.m_Used = true;
        // The pane stands straight ahead of the camera as its child, so it moves and turns with
        // the view.
        var glass = node.AddChild("ScreenBreak");
        (glass.LocalPosition, glass.Layer) = (Vector3.Forward, GameLayers.CameraAction);
        glass.Add(new BoxCollider { Size = new(2, 1.2f, 0.1f) });
        glass.Add(new zorCameraScreenBreak { m_ScreenEffectList = [Crack()] });
        // The pane reaches 1 to either side and 0.6 up and down from its middle. The aims stay
        // within that, at most 0.55 across and 0.25 up, so a change to the box or to these places
        // must keep the two in step.
        foreach (var place in (Vector2[])[new(-0.5f, 0.2f), new(0.45f, 0.25f), new(-0.3f, -0.15f), new(0.55f, -0.05f)])
        {
            var aim = glass.AddChild("Aim");
            aim.LocalPosition = place.WithZ();
            // Adds to the list that the look-at component already holds, so PlayCamera must have
            // put that component on the node first.
            node.Get<zorLookAtCamera>()!.m_ScreenBreakPosList.Add(aim);
        }
        return node;
    }

    /// <summary>
    /// With its middle 2 ahead and a depth of 4, the box runs from the camera itself to 4 in front
    /// of it, and 0.75 to each side. As a trigger it notices contact without pushing anything.
    /// </summary>
    static zorCameraCollisionController CollisionVolume(Node camera)
    {
        var node = camera.AddChild("CameraCollision");
        node.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = new(0, 0, 2),
                Size = new(1.5f, 1.5f, 4),
            }
        );
        return node.Add<zorCameraCollisionController>();
    }

    /// <summary>
    /// Adds the quad below the given camera node and returns its effect, which the caller must hand
    /// to its zorLookAtCamera.
    /// </summary>
    public static zorScreenQuadEffect HitQuad(Node camera)
    {
        var node = camera.AddChild("ScreenQuad");
        // One red serves three times and differs only in alpha: 0 in the material, so the quad is
        // invisible until something sets the tint, 0.65 for a hit and 0.35 for low HP.
        var red = Color.Hex(0xFF2233);
        node.Add(
            new MeshRenderer
            {
                Mesh = new MeshBuilder().Rectangle(Vector3.Forward, Vector3.Right, Vector3.Up).Build("ScreenQuad"),
                Material = new Material(Shaders.ScreenTint).Set("_TintColor", red.WithAlpha(0)),
            }
        );
        // The tint keeps the flash's last value, so the curve rests at 0 for longer than a frame can take.
        return node.Add(
            new zorScreenQuadEffect
            {
                m_HitCurve = Curve.Linear((0, 0), (0.05f, 1), (0.3f, 0), (0.3f + Clock.LongestFrame, 0)),
                m_HitColor = red.WithAlpha(0.65f),
                m_LackHPColor = red.WithAlpha(0.35f),
            }
        );
    }

    /// <summary>
    /// A template of its own and not a child of the camera: the screen break reaches it only
    /// through its effect list. It skips the depth test, so nearer geometry drawn before it does
    /// not hide it.
    /// </summary>
    static Node Crack()
    {
        var material = new Material(Shaders.Transparent) { MainTexture = LensTextures.Crack(), TestsDepth = false };
        var node = With("ScreenCrack", new Billboard { Size = new(0.6f), Material = material });
        node.Add(new zorAutoDestroyController { m_DelayTime = 1.2f });
        return node;
    }

    static Node Shakes()
    {
        // Each step is both wider and longer than the one before. The shake system below takes its
        // clip names from this same list, so the names cannot drift apart.
        List<Clip> clips =
        [
            Shake("Shake1", 0.07f, 0.18f),
            Shake("Shake2", 0.16f, 0.3f),
            Shake("Shake3", 0.3f, 0.45f),
            Shake("Shake4", 0.45f, 0.9f),
        ];
        // Does not play when enabled, so the camera stays still until a shake is asked for.
        var node = With("CameraShake", new ClipPlayer { Clips = clips, PlaysOnEnable = false });
        node.Add(
            new zorCameraShakeSystem
            {
                m_MotionDataList = clips.ConvertAll(clip => new zorCameraShakeSystem.MotionData
                {
                    m_ClipName = clip.Name,
                }),
            }
        );
        return node;
    }

    /// <summary>Jolts to and fro, ever less, and ends at rest.</summary>
    static Clip Shake(string name, float reach, float seconds)
    {
        const int joltsPerSecond = 30;
        // For Shake1, 0.18 s times 30 is 5.4, so 5 jolts and 6 keys, 0.036 s apart. The time must
        // round to at least one jolt, or the division by the count below gives no number.
        var jolts = Maths.Round(seconds * joltsPerSecond);
        // The dice get the jolt count and nothing from the clock. The keys below draw from them as
        // they are listed, so they must be listed only once: a second pass would draw other
        // directions.
        var dice = new Dice(jolts);
        var keys = Enumerable
            .Range(0, jolts + 1)
            .Select(jolt =>
            {
                var done = (float)jolt / jolts;
                // Even jolts lean up and odd ones down, which makes the camera swing instead of
                // drift. Normalising leaves the length to reach and (1 - done) alone: Shake1 goes
                // 0.07, 0.056, 0.042, 0.028, 0.014 and 0.
                var way = (dice.OnSphere() + (jolt % 2 == 0 ? Vector3.Up : Vector3.Down)).Normalized;
                return (done * seconds, way * reach * (1 - done));
            });
        return new(name, seconds, [Track.Position("", [.. keys])]) { Wrap = ClipWrap.Once };
    }

    static Node Shadows()
    {
        var node = Node.NewTemplate("Shadows");
        // Looks without perspective, as sunlight falls. A half height of 16 spreads 32 units over
        // 768 pixels, 24 to the unit; a wider view needs a larger target to keep shadows as sharp.
        var camera = node.AddChild("ShadowCamera")
            .Add(
                new Camera
                {
                    Orthographic = true,
                    HalfHeight = 16,
                    Far = 70,
                    Mask = Actors,
                    Silhouettes = true,
                    Target = new(768, 768, 0),
                }
            );
        var manager = node.Add(
            new zorProjectorManager
            {
                m_ProjectCamera = camera,
                m_Projector = node.AddChild("ShadowProjector").Add(new ShadowProjector { Source = camera }),
            }
        );
        // Finds the positions by their type, so a public field of that type added to the manager
        // later is filled too. This must come before SetProjectorPos, which takes one of them.
        foreach (
            var field in typeof(zorProjectorManager)
                .GetFields()
                .Where(field => field.FieldType == typeof(zorProjectorManager.ProjectorPos))
        )
            field.SetValue(manager, HighSun());
        manager.SetProjectorPos(manager.m_IngamePos);
        return node;
    }

    /// <summary>
    /// Steps back 35 along the line of sight, so the camera looks straight at the origin from
    /// there. A pitch of 60 splits this into about 30.3 of height and 17.5 along the ground. The
    /// shadow camera's Far of 70 is twice the distance, which leaves as much depth behind the
    /// origin as before it; change the two together.
    /// </summary>
    static zorProjectorManager.ProjectorPos HighSun()
    {
        const float pitch = 60,
            yaw = 35,
            distance = 35;
        var place = Rotations.FromAngles(pitch, yaw, 0) * Vector3.Back * distance;
        return new()
        {
            m_XposCam = place.X,
            m_YposCam = place.Y,
            m_ZposCam = place.Z,
            m_XrotCam = pitch,
            m_YrotCam = yaw,
        };
    }

    /// <summary>
    /// Sets the whole look of the picture in one component. The grain textures are three, made by
    /// calling LensTextures.Grain with 1, 2 and 3.
    /// </summary>
    static Node PostEffects() =>
        With(
            "PostEffects",
            new zorPostEffectSystem
            {
                Quality = zorDoF.EffectsQualityType.Fast,
                BloomParams = new() { Threshold = 0.95f, Intensity = 0.22f },
                DOFParams = new() { AutoFocus = false },
                LensDirtTexture = LensTextures.Dirt(),
                _filmGrainTextures = [.. Enumerable.Range(1, 3).Select(LensTextures.Grain)],
                LensCurvatureEnabled = false,
                ChromaticAberrationOffset = 0.5f,
                SCurveIntensity = 0.35f,
                FilmGrainIntensity = 0.1f,
                FilmGrainTiling = 8,
                VignettingIntensity = 0.4f,
                CloseTintStrength = 0.15f,
                FarTintStrength = 0.2f,
                DesaturateDarksStrength = 0.1f,
                DesaturateFarObjsStrength = 0.1f,
                FogStrength = 0.05f,
            }
        );

    /// <summary>It goes below the camera whose glow it draws.</summary>
    static Node Glow()
    {
        var node = Node.NewTemplate("Glow");
        // Draws only the glow layer into a small picture of its own, cleared each time so that no
        // earlier glow stays in it.
        var glowing = node.AddChild("GlowCamera")
            .Add(
                new Camera
                {
                    Mask = 1 << GameLayers.Glow,
                    Clear = ClearMode.Color,
                    Target = new(320, 180),
                    FollowsScreenAspect = true,
                }
            );
        // Draws no layer and clears nothing, so the picture already there survives. It exists to
        // carry the filter, which takes the glow camera's picture, and its depth of 1 places it
        // after cameras of lower depth.
        var end = node.AddChild("EndCamera")
            .Add(
                new Camera
                {
                    Mask = 0,
                    Clear = ClearMode.Nothing,
                    Depth = 1,
                }
            );
        end.Node.Add(new GlowFilter { GlowCamera = glowing });
        node.Add(new zorGlowPostEffectManager { m_GlowCamera = glowing, m_EndCamera = end });
        return node;
    }
}
