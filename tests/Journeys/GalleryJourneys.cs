/*
 * Plays the widgets without a login or a stage. Show copies a built-in gallery view under the
 * current UI root, creates that root if there is none, and lets frames pass before the caller
 * touches the copy. The journeys then act through the player and read the widgets' own values
 * back, or fill the view with sprites, models and particles for a picture.
 */
namespace Dronefall.Journeys;

/// <summary>The widgets and the theme, played and pictured without the game.</summary>
public sealed class GalleryJourneys(Journey journey, Player player)
{
    [Journey]
    public void ControlsAnswerThePointerAndTheKeys()
    {
        var gallery = Show("Gallery");
        var question = gallery.Find("Question")!;
        // The popup is wired here by hand, so that its opening and closing depend on nothing but
        // the widgets.
        gallery.Find("Open_Btn")!.OnClick(() => question.SetActive(true));
        gallery.Find("Close_Btn")!.OnClick(() => question.SetActive(false));
        player.Shot("gallery-1280");

        player.Type("Name_Input", "Nova 노바");
        player.Sees("Nova 노바");
        player.Click("Tab_Drones");
        Assert.False(gallery.Find("Tab_Gear")!.Get<Toggle>()!.IsOn);
        // An exact 0 after a pull this far to the left shows that the value stops at the slider's
        // end.
        player.Drag("Volume_Slider", new(-600, 0));
        Assert.Equal(0, gallery.Find("Volume_Slider")!.Get<Slider>()!.Value);

        player.Click("Open_Btn");
        player.Shot("gallery-popup");
        // Clicks that must fail wait out the player's patience first, so it is cut to half a
        // second.
        player.Patience = 0.5f;
        // The message tells the refusals apart: covered while the popup is open, hidden once it is
        // closed, and disabled.
        Assert.Contains("covered by", Assert.ThrowsAny<Exception>(() => player.Click("Tab_Gear")).Message);
        player.Click("Close_Btn");
        Assert.Contains("hidden", Assert.ThrowsAny<Exception>(() => player.Click("Okay_Btn")).Message);
        Assert.Contains("disabled", Assert.ThrowsAny<Exception>(() => player.Click("Disabled_Btn")).Message);
    }

    [Journey]
    public void ALongListGlidesAndSpringsBack()
    {
        var list = Show("Gallery").Find("Rows")!;
        List<string> clicked = [];
        foreach (var row in list.Children)
            row.OnClick(node => clicked.Add(node.Name));

        player.Drag("Rows", new(0, 200));
        // Read at the release and again after the picture: the extra 100 must come from the list
        // gliding on by itself.
        var letGoAt = list.LocalPosition.Y;
        player.Shot("gallery-scrolled");
        Assert.True(list.LocalPosition.Y > letGoAt + 100);
        player.DoesNotSee("Level 80");

        // Pulls far beyond the top, so resting at 0 two seconds later means that the list sprang
        // back.
        player.Drag("Rows", new(0, -900));
        journey.Seconds(2);
        Assert.Equal(0, list.LocalPosition.Y, tolerance: 0.1);
        player.Click("Row_40");
        Assert.Equal(["Row_40"], clicked);
    }

    [Journey(Width = 1920, Height = 1080, NeedsWindow = true)]
    public void AtFullSize()
    {
        var gallery = Show("Gallery");
        player.Shot("gallery-1920");
        gallery.Destroy();

        var sheet = Show("SpriteGallery");
        foreach (var name in SpriteIndex.Current.AtlasOf("panel")!.Sprites.Keys.Order())
        {
            var cell = sheet.Find("Cells")!.AddCopy(sheet.Find("Cell")!);
            // Switched on explicitly, since a copy of an inactive template would stay hidden.
            cell.SetActive(true);
            cell.Find("Sprite")!.Get<Sprite>()!.SpriteName = name;
            cell.Find("Name")!.Get<Label>()!.Text = name.Replace("icon_", "");
        }
        sheet.Find("Cells")!.Get<Grid>()!.Arrange();
        player.Shot("gallery-sprites");
    }

    [Journey(NeedsWindow = true)]
    public void ModelsAndParticlesLieAmongTheWidgets()
    {
        var gallery = Show("Gallery");
        var model = gallery.Find("Row_8")!.AddChild("Model");
        // A box of size one would hardly show among widgets, hence the scale of 110, and of 100
        // for the sparks below.
        model.SetLocalPose(new(70, 0, 0), Rotations.FromAngles(20, 30, 0), new(110));
        Showroom.Show(
            model,
            new MeshBuilder().Box(default, Vector3.One),
            new Material(Shaders.Actor).Set("_Color", Color.Red)
        );

        var sparks = gallery.Find("Open_Btn")!.AddChild("Sparks");
        sparks.LocalScale = new(100);
        sparks.Add(new ParticleEmitter { Rate = 40, Material = new Material(Shaders.Additive) });

        var board = gallery.Find("Row_2")!.AddChild("Board");
        board.Add(
            new Picture { Texture = Texture.Paint(64, 64, uv => new Color(0, uv.X, uv.Y) * 0.5f), Size = new(400, 96) }
        );
        board.Add<zorWidgetDisplayboardController>();
        player.Shot("gallery-models");
        Assert.NotNull(board.Get<zorWidgetDisplayboardController>()!.mMat);
    }

    Node Show(string name)
    {
        var view = (UiRoot.Current ?? UiRoot.Create()).Node.AddCopy(BuiltIn.Load<Node>($"Gallery/{name}")!);
        journey.Frames();
        return view;
    }
}
