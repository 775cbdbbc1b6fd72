namespace Desktop.Tests;

public class PictureTests
{
    private const int Background = 0x203040, Row = 0x0060FF, Button = 0xFFC425, Particle = 0xFF00FF, White = 0xFFFFFF;

    // Uncapped, each frame is shown only once the next has been described.
    [Theory]
    [InlineData(540, 0, false)]
    [InlineData(1500, 480, false)]
    [InlineData(540, 0, true)]
    public void The_test_scene_is_drawn_and_picked_in_the_game_area(int windowWidth, int left, bool isUncapped)
    {
        using var desktop = new VirtualDesktop();
        var scene = isUncapped ? desktop.StartTestScene("uncapped") : desktop.StartTestScene();
        scene.WaitForLine("area 540x960 at 0,0");
        scene.Resize(windowWidth, 960);
        scene.WaitForLine($"area 540x960 at {left},0");

        // The second picture cannot be one that was caught while the first frame at this size was being shown.
        scene.CaptureWhen(shot =>
            shot[left + 120, 885] == Button && shot[left + 420, 885] == Button && shot[left + 2, 958] == Background);
        var picture = scene.Capture();
        AssertMeshesAndParticles(picture, left);
        AssertInterface(picture, left);
        int[] margins = [.. picture.Colors(0, 0, left, 960), .. picture.Colors(left + 540, 0, left, 960)];
        Assert.DoesNotContain(margins, color => color is 0 or Background);

        scene.WaitForLine("settled");
        (int X, int Y)[] clicks = [(110, 350), (415, 350), (270, 400), (270, 680), (270, 815), (75, 885), (65, 885)];
        foreach (var (x, y) in clicks)
            scene.Click(left + x, y);
        scene.Press("Escape");

        Assert.Equal(0, scene.WaitForExit());
        Assert.Equal(
            ["picked Red", "picked Green", "picked nothing", "clicked Row 0",
                "picked nothing", "clicked Button", "picked nothing", "quit"],
            scene.Output.Where(line => line.Split(' ')[0] is not ("area" or "focused" or "unfocused" or "settled")));
    }

    [Fact]
    public void A_smaller_window_scales_the_picture_and_the_wheel_scrolls_under_the_mask()
    {
        using var desktop = new VirtualDesktop();
        var scene = desktop.StartTestScene();
        scene.Resize(270, 600);
        scene.WaitForLine("area 270x480 at 0,60");
        scene.CaptureWhen(shot => shot[70, 60 + 330] == Row && shot[70, 60 + 320] == Background && shot[60, 60 + 442] == Button);

        scene.TurnWheel(135, 60 + 360, notches: -3);

        // The list takes clicks once it has come to rest at its end.
        var atTheEnd = scene.CaptureAtRest(
            0, 60 + 320, 270, 150, shot => shot[135, 60 + 390] == Row && !shot.Colors(0, 60, 270, 324).Contains(Row));
        // The row came into sight with the scroll, and takes a press once it has been in sight a moment by the game's
        // clock, which a loaded machine slows: a click that came too soon is made again, after a longer rest.
        scene.WaitUntil(() =>
        {
            scene.Click(135, 60 + 390);
            Thread.Sleep(TimeSpan.FromSeconds(2 * Control.SettleSeconds));
            return scene.Output.Contains("clicked Row 9");
        }, "a click on Row 9");
        Assert.DoesNotContain(Row, atTheEnd.Colors(0, 60, 270, 324));
    }

    [Fact]
    public void A_low_render_scale_blurs_the_scene_in_its_place_and_leaves_the_interface_sharp()
    {
        const int Left = 480;
        using var desktop = new VirtualDesktop();
        var scene = desktop.StartTestScene("coarse");
        scene.WaitForLine("area 540x960 at 0,0");
        scene.Resize(1500, 960);
        scene.WaitForLine($"area 540x960 at {Left},0");
        scene.CaptureWhen(shot => shot[Left + 420, 885] == Button && shot[Left + 2, 958] == Background);

        var picture = scene.Capture();

        // At full scale an edge passes through one or two colours; stretched tenfold it passes through ten or more.
        var acrossCubeEdge = picture.Colors(Left + 150, 400, 90, 1);
        Assert.Equal((0, Background), (acrossCubeEdge[0] & 0xFFFF, acrossCubeEdge[^1]));
        Assert.True(acrossCubeEdge.Distinct().Count() >= 10, "The cube's edge is blurred.");
        AssertInterface(picture, Left);
        Assert.DoesNotContain(picture.Colors(0, 0, Left, 960), color => color is 0 or Background);
    }

    // The picture of what stands still is kept from frame to frame, and each frame begins as a copy of it made before the
    // world stepped: the frame in which a cube leaves it must be mended where the cube stood, wherever the game area lies.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(270, 600, false)]
    [InlineData(1500, 960, false)]
    [InlineData(270, 600, true)]
    public void The_frame_in_which_a_cube_is_taken_away_shows_nothing_where_it_stood(int width, int height, bool isUncapped)
    {
        using var desktop = new VirtualDesktop();
        var scene = isUncapped ? desktop.StartTestScene("taking-away", "uncapped") : desktop.StartTestScene("taking-away");
        scene.WaitForLine("area 540x960 at 0,0");
        scene.Resize(width, height);
        var area = GameArea.Fit(width, height);
        scene.WaitForLine($"area {area.Width}x{area.Height} at {area.Left},{area.Top}");
        scene.WaitForLine("still picture");

        // Within the red cube, from the top of its outline to the foot of its shaded side, and the green one likewise.
        var scale = area.Width / 540f;
        int[] Within(Screenshot shot, int x, int y, int across, int down) => shot.Colors(
            area.Left + (int)(x * scale), area.Top + (int)(y * scale), (int)(across * scale), (int)(down * scale));
        bool IsRed(int color) => color > 0x100000 && (color & 0xFFFF) == 0;
        bool IsGreen(int color) => color > 0x1000 && (color & 0xFF00FF) == 0;
        scene.CaptureWhen(shot => Within(shot, 40, 300, 140, 140).Count(IsRed) > 1000 * scale * scale);

        scene.Click(area.Left + (int)(110 * scale), area.Top + (int)(350 * scale));
        scene.WaitForLine("standing still");
        var (left, top, across) = (area.Left + (int)(20 * scale), area.Top + (int)(280 * scale), (int)(480 * scale));
        var picture = scene.CaptureAtRest(left, top, across, across / 2, _ => true);
        Assert.Equal((0, true), (Within(picture, 20, 280, 180, 180).Count(IsRed),
            Within(picture, 360, 300, 140, 140).Count(IsGreen) > 1000 * scale * scale));

        // And the frames after it, which begin from the still picture as that frame left it.
        scene.Press("i");
        scene.WaitForLine("resumed");
        var fountain = Within(picture, 180, 480, 180, 160);
        var later = scene.CaptureWhen(shot => !Within(shot, 180, 480, 180, 160).SequenceEqual(fountain));
        Assert.Equal(0, Within(later, 20, 280, 180, 180).Count(IsRed));
        scene.Close();
    }

    private static void AssertMeshesAndParticles(Screenshot picture, int left)
    {
        var (top, sunny, shaded) = (picture[left + 110, 340], picture[left + 65, 420], picture[left + 165, 420]);
        Assert.True(
            top > sunny && sunny > shaded && ((top | sunny | shaded) & 0xFFFF) == 0, "The red cube has three shades of red.");

        var outline = picture.Colors(left + 40, 295, 60, 40);
        Assert.Contains(outline, color => color != top && color != Background);
        Assert.Contains(Particle, picture.Colors(left + 200, 500, 140, 120));
    }

    private static void AssertInterface(Screenshot picture, int left)
    {
        var lines = Enumerable.Range(0, 6).Select(line => picture.Colors(left, 10 + 45 * line, 540, 45));
        Assert.All(lines, line => Assert.InRange(line.Count(color => color == White), 300, 5000));

        // The third row is cut off exactly where the list ends.
        Assert.Equal([Row, Background], picture.Colors(left + 130, 799, 1, 2));

        // Stretched to over four times its height, the button keeps round corners and a rim of 4 pixels all round.
        Assert.Equal(Background, picture[left + 72, 842]);
        Assert.Equal(4, picture.Colors(left + 60, 885, 40, 1).Count(color => color == White));
        Assert.Equal(4, picture.Colors(left + 100, 830, 1, 30).Count(color => color == White));
    }
}
