/*
 * Checks what reaches the screen: pixel colours, draw calls and the use of the picture atlas.
 * Tests show images on a UiStage, draw frames, and then read pixels with ColorAt or inspect the
 * returned calls. At the stage's starting size a pixel covers two layout units and the centre is
 * (270, 480), from which the sampled points follow.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;
using static Engine.Tests.UiStage;

namespace Engine.Tests;

public class PaintingTests
{
    /// <summary>
    /// Red shows along the left and the bottom, each 2 of 6 units wide, which matches the slice of
    /// 20 in a picture of 60; the rest is blue.
    /// </summary>
    private const string Framed = """
        <svg xmlns="http://www.w3.org/2000/svg" width="60" height="60" viewBox="0 0 6 6" data-slice="20">
          <rect width="6" height="6" fill="#f00"/><rect x="2" width="4" height="4" fill="#00f"/>
        </svg>
        """;

    private static readonly ByteColor Red = Color.Hex(0xFF0000);
    private static readonly ByteColor Blue = Color.Hex(0x0000FF);

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_and_a_mask_cuts_it()
    {
        using var stage = new UiStage();
        var image = Element("Image", 800, 400, new UiImage { Sprite = Sprite.FromSvg(Framed) });
        stage.Show(1000, 1000, new ClipMask()).Owner.With(image);
        stage.Draw();

        // The image spans (70, 380) to (470, 580), and a border is 10 pixels wide.
        Assert.Equal([Red, Blue, Red, Blue],
            [stage.ColorAt(79, 500), stage.ColorAt(81, 500), stage.ColorAt(300, 389), stage.ColorAt(300, 391)]);

        // 400 units are 200 pixels, so the mask now runs from x 170 to 370, and the samples lie on
        // either side of its left edge.
        image.Transform.Parent!.Rect.Width = 400;
        stage.Draw();
        Assert.Equal([default, Blue], [stage.ColorAt(169, 500), stage.ColorAt(171, 500)]);
    }

    /// <summary>
    /// Three slice numbers, no size, and no markup at all: each must fail with a message that
    /// carries the sprite's name.
    /// </summary>
    [Theory]
    [InlineData("<svg viewBox='0 0 8 8' data-slice='1 2 3'/>")]
    [InlineData("<svg/>")]
    [InlineData("not a picture")]
    public void A_broken_sprite_is_refused_by_name(string svg) =>
        Assert.Contains(
            "\"Coin\"", Assert.Throws<InvalidDataException>(() => Sprite.FromSvg(svg, "Coin")).Message, StringComparison.Ordinal);

    [Theory]
    [InlineData(FillMode.Clockwise, 0.25f, "#...")]
    [InlineData(FillMode.Clockwise, 0.5f, "##..")]
    [InlineData(FillMode.Clockwise, 0.75f, "###.")]
    [InlineData(FillMode.CounterClockwise, 0.75f, ".###")]
    [InlineData(FillMode.Clockwise, 0, "....")]
    [InlineData(FillMode.RightToLeft, 0.5f, "##..")]
    [InlineData(FillMode.BottomToTop, 0.5f, ".##.")]
    public void A_fill_shows_its_share(FillMode mode, float amount, string quartersClockwise)
    {
        using var stage = new UiStage();
        stage.Show(400, 400, new UiImage { Fill = mode, FilledShare = amount });
        stage.Draw();

        // Clockwise from the upper right, so "#..." means that just the upper right quarter is
        // painted.
        ByteColor[] quarters = [stage.ColorAt(300, 530), stage.ColorAt(300, 430), stage.ColorAt(240, 430), stage.ColorAt(240, 530)];
        Assert.Equal(quartersClockwise, string.Concat(quarters.Select(color => color.A > 0 ? '#' : '.')));
    }

    [Fact]
    public void Fades_multiply_down_the_hierarchy_and_what_is_invisible_is_not_drawn()
    {
        using var stage = new UiStage();
        var group = stage.Root.Add<UiGroup>();
        stage.Show(400, 400, new UiImage { Color = new Color(1, 0, 0, 0.5f) });

        group.FadeTo(0.5f, 0.1f);
        stage.Draw(10);
        // 0.5 * 0.5 = 0.25 of 255, rounded to 64. Red is 64 as well, since the colour is
        // multiplied by its alpha.
        Assert.Equal(new ByteColor(64, 0, 0, 64), stage.ColorAt(260, 500));

        group.Alpha = 0;
        Assert.Empty(stage.Draw());
    }

    [Fact]
    public void A_screen_at_rest_is_one_call_that_is_not_rebuilt_and_allocates_nothing()
    {
        using var stage = new UiStage();
        stage.Show(400, 400, new UiImage { Sprite = Sprite.FromSvg(Framed) }, new Button());
        stage.Show(40, 40, new UiImage(), new Canvas { HasOwnOrder = true, SortOrder = 5 });
        stage.Show(400, 100, new Label { Text = "Level <b>6</b>", OutlineWidth = 4 }, new SizeFitter { FitsWidth = true });
        // Rests the pointer on the button, so that a control under the pointer is part of the idle
        // screen.
        stage.MovePointer(new Vector2(270, 480));
        var geometry = Assert.Single(stage.Draw(20)).Geometry;

        // Taken after 20 frames of settling; the same number after the measured frames shows that
        // the geometry was not built anew.
        var version = geometry.Version;
        Assert.Equal(0, Allocation.LeastOf(() => stage.Draw(20)));
        Assert.Equal(version, geometry.Version);
    }

    [Theory]
    [InlineData(2, 2400)] // thousands of pictures: the tables that find them grow
    [InlineData(200, 200)] // a page overflows every few frames, and the pictures in view are drawn anew
    public void An_atlas_takes_in_ever_new_pictures_without_a_frame_that_copies_or_makes_all_of_its_room(
        float pixels, int sprites)
    {
        // A picture of 200 by 200 at 4 bytes a pixel takes 160,000 bytes, so a single managed copy
        // of it would break this limit.
        const int Shown = 8, FramesToGrow = 10, MostBytesInAFrame = 64 * 1024;
        using var stage = new UiStage();
        var images = Enumerable.Range(0, Shown).Select(_ => stage.Show(2 * pixels, 2 * pixels, new UiImage())).ToArray();
        // Made before the measurement, so that the sprites themselves do not count. At 8 a frame,
        // 2400 of them last 300 frames and 200 last 25.
        var pictures = Enumerable.Range(0, sprites).Select(_ => new Sprite(new Vector2(pixels), static _ => { })).ToArray();

        // The first frames make the buffers, and the pages that an overflow needs.
        var most = 0L;
        for (var frame = 0; frame < sprites / Shown; frame++)
        {
            for (var i = 0; i < Shown; i++)
                images[i].Sprite = pictures[frame * Shown + i];
            var before = GC.GetAllocatedBytesForCurrentThread();
            stage.Draw();
            if (frame >= FramesToGrow)
                most = Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(most <= MostBytesInAFrame, $"A frame allocated {most} bytes.");
    }

    [Fact]
    public void A_sprite_is_rasterised_for_the_size_at_which_it_rests_and_not_on_the_way_there()
    {
        using var stage = new UiStage();
        var widths = new List<int>();
        // The callback runs when the sprite is rasterised and notes the width in pixels.
        var sprite = new Sprite(Vector2.One, canvas => widths.Add(canvas.DeviceClipBounds.Width));
        var image = stage.Show(200, 200, new UiImage { Sprite = sprite });

        image.Transform.LocalScale = new Vector3(0.1f);
        image.Transform.ScaleTo(1, 0.5f);
        stage.Draw(40);
        Tweens.Value(200, 280, 0.5f, side => image.Rect.Size = new Vector2(side));
        stage.Draw(40);
        stage.ResizeWindow(1080, 1920);
        stage.Draw(10);

        // The resting sizes: 200 units are 100 pixels, 280 are 140, and the doubled window makes
        // that 280. No width from the tweens may appear, but one repeat is allowed.
        Assert.Equal([100, 140, 280], widths.Distinct());
        Assert.InRange(widths.Count, 3, 4);
    }

    [Theory]
    [InlineData(300, 200, 1)]
    [InlineData(1000, 30, 10)]
    public void The_atlas_stays_bounded_and_what_is_in_view_survives_its_turnover(int height, int sprites, int mostTextures)
    {
        using var stage = new UiStage();
        var passing = stage.Show(1000, height, new UiImage());
        stage.Show(100, 100, new UiImage { Sprite = Plain(SKColors.Red) });
        // Holds its textures weakly, so pages that nothing uses any more can drop out of the count
        // after the collection.
        var pages = new ConditionalWeakTable<Texture, object?>();

        for (var i = 0; i < sprites; i++)
        {
            passing.Sprite = Plain(SKColors.Blue);
            pages.TryAdd(stage.Draw(2)[0].Texture!, null);
            // The red sprite stays the same while the blue one is new each time, so red must
            // survive whatever the atlas discards to make room.
            Assert.Equal([Blue, Red], [stage.ColorAt(100, 500), stage.ColorAt(260, 490)]);
        }
        GC.Collect();
        Assert.InRange(pages.Count(), 1, mostTextures);

        static Sprite Plain(SKColor color) => new(Vector2.One, canvas => canvas.Clear(color));
    }
}
