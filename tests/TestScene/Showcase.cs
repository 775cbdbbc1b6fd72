/*
 * Builds the scene that a driven process shows, and makes it answer on the console so that a test
 * can follow it. Program defines Build as the scene and loads it. The helpers below each make or
 * place one object and return it, so that calls chain. Clicks on the interface are printed by
 * Clickable, picks of the cubes by the Reporter that Build adds; both print object names, so a
 * changed name changes the console's text.
 */
using Harness;

namespace TestScene;

/// <summary>
/// From the top down: labels in six scripts, two lit cubes, a fountain of particles, a scroll view and a button. The interface
/// is laid out in the pixels of a 540 x 960 window, from its top left corner.
/// </summary>
internal static class Showcase
{
    /// <summary>
    /// The corners end 22 units in (2 + 20), inside the slice of 24, and the stroke of 4 around an
    /// edge at 2 just fits the view box.
    /// </summary>
    private const string Pill = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64" data-slice="24">
          <rect x="2" y="2" width="60" height="60" rx="20" fill="#FFC425" stroke="#FFFFFF" stroke-width="4"/>
        </svg>
        """;

    /// <summary>
    /// On quitting, the Reporter prints "unreadable" for a label that lacks glyphs or overflows, so
    /// a greeting has to fit its line of 500 x 45.
    /// </summary>
    private static readonly string[] Greetings =
        ["Défendez le château!", "お城を守ろう", "성을 지켜라", "保卫你的城堡", "保衛你的城堡", "ปกป้องปราสาทที่นี่"];

    /// <param name="takesAwayWhatIsPicked">See <see cref="Reporter.TakesAwayWhatIsPicked"/>.</param>
    public static IEnumerable<SceneObject> Build(bool takesAwayWhatIsPicked) =>
    [
        Placed(new SceneObject("Camera") { Tag = Camera.MainTag }, new(0, 7, -7), new(45, 0, 0))
            .With(new Camera { FieldOfView = 45, Background = Color.Hex(0x203040) }),
        Placed(new SceneObject("Sun"), Vector3.Zero, new(55, 40, 0)).With(new Sunlight()),
        Cube("Red", Color.Hex(0xFF0000), x: -1.2f),
        Cube("Green", Color.Hex(0x00FF00), x: 1.2f),
        Fountain(),
        new SceneObject("Interface", new UiRect()).With(new Canvas()).With(new UiScaler { DesignSize = new(540, 960) })
            .With([.. Greetings.Select(Greeting), List(), SoundButton()]),
        new SceneObject("Reporter").With(new Reporter { TakesAwayWhatIsPicked = takesAwayWhatIsPicked }),
    ];

    private static SceneObject Placed(SceneObject item, Vector3 position, Vector3 angles = default)
    {
        (item.Transform.LocalPosition, item.Transform.LocalAngles) = (position, angles);
        return item;
    }

    /// <summary>
    /// The box volume is there for the Reporter's ray to hit; the name then shows in its line, as
    /// in "picked Red".
    /// </summary>
    private static SceneObject Cube(string name, Color color, float x) => Placed(new SceneObject(name), new(x, 1, 0), new(0, 40, 0))
        .With(new MeshView { Mesh = TestMeshes.Cube, Tint = color })
        .With(new BoxVolume());

    private static SceneObject Fountain() => Placed(new SceneObject("Fountain"), new(0, -1.6f, 0)).With(new ParticleEmitter
    {
        Mesh = TestMeshes.Card,
        Material = Material.Translucent,
        Facing = ParticleFacing.Camera,
        Colors = [Color.Hex(0xFF00FF)],
        Loops = true,
        Prewarms = true,
        PerSecond = 40,
        Spread = (0, 50),
        Speed = 0.8f,
        Size = 0.12f,
        Spin = 90,
    });

    private static SceneObject Greeting(string text, int line) => Element("Greeting", new Rect(20, 10 + 45 * line, 500, 45))
        .With(new Label { Text = text, FontSize = 32, OutlineWidth = 2, OutlineColor = Color.Black });

    private static SceneObject List()
    {
        // The height is ten rows at a pitch of 60 and has to change with their number. The list is
        // 150 high, so it shows rows 0 and 1 and half of row 2 until it is scrolled.
        var content = Element("Content", new Rect(0, 0, 300, 600)).With([.. Enumerable.Range(0, 10).Select(Row)]);
        return Element("List", new Rect(120, 650, 300, 150))
            .With(new UiImage { Color = Color.Black })
            .With(new ClipMask())
            .With(new ScrollView { Content = content.Rect })
            .With(content);
    }

    private static SceneObject Row(int index) => Clickable(Element($"Row {index}", new Rect(0, 60 * index, 300, 58)))
        .With(new UiImage { Color = Color.Hex(0x0060FF) });

    private static SceneObject SoundButton()
    {
        var button = Clickable(Element("Button", new Rect(70, 840, 400, 90))).With(new UiImage { Sprite = Sprite.FromSvg(Pill) });
        // Needs a current world, so Build has to be called while one is there, as loading the
        // scene does.
        var sound = button.Add(new SoundSource { Clip = World.Current.Resources.Require<SoundClip>("Audio/click") });
        button.Require<Button>().Clicked += sound.Play;
        return button;
    }

    private static SceneObject Clickable(SceneObject item)
    {
        item.Add<Button>().Clicked += () => Console.WriteLine($"clicked {item.Name}");
        var caption = new SceneObject("Caption", new UiRect { Size = new(200, 40) });
        return item.With(caption.With(new Label { Text = item.Name, FontSize = 28 }));
    }

    private static SceneObject Element(string name, Rect place)
    {
        // Anchors count upwards from the bottom left, so (0, 1) is the top left and y changes
        // sign: a place at (70, 840) becomes an offset of (70, -840). Inside a parent, places
        // count from the parent's corner, as rows do in Content.
        var topLeft = new Vector2(0, 1);
        return new SceneObject(name, new UiRect
        {
            LowerAnchor = topLeft,
            UpperAnchor = topLeft,
            Pivot = topLeft,
            PivotOffset = new(place.X, -place.Y),
            Size = place.Size,
        });
    }
}
