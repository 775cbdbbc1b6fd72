/*
 * Checks how labels break, shrink and style text, and which face serves a character. Each test
 * works on its own UiStage and reads back measurements, colours or faces. With ideographs as wide
 * as the font size, many expected widths follow from counting characters.
 */
namespace Engine.Tests;

public class LabelTests
{
    // At this size an ideograph is 100 wide, whatever the face.
    private const float Size = 100;

    /// <summary>
    /// With room for three ideographs, the full stop may not begin a line and the opening bracket
    /// may not end one, so a character moves down and a third line appears. Korean breaks at its
    /// spaces, Thai at the zero-width space. A single long word is split and still counts as
    /// overflowing.
    /// </summary>
    [Theory]
    [InlineData("one two", 250, 2, false)]
    [InlineData("one\n\ntwo", 900, 3, false)]
    [InlineData("Datenschutz", 450, 2, true)]
    [InlineData("一二三四五六", 300, 2, false)]
    [InlineData("一二三。四五", 300, 3, false)]
    [InlineData("一二「三四五", 300, 3, false)]
    [InlineData("가나 다라마 바", 390, 3, false)]
    [InlineData("ปราสาท\u200Bปราสาท", 500, 2, false)]
    public void Lines_break_where_the_script_allows(string text, float width, int lines, bool overflows)
    {
        using var stage = new UiStage();
        var label = stage.Show(width, 1000, new Label { Text = text, FontSize = Size });

        Assert.Equal((lines, overflows), (label.LineCount, label.Overflows));
    }

    [Fact]
    public void A_label_shrinks_as_little_as_it_must_and_overflows_only_at_its_minimum()
    {
        using var stage = new UiStage();
        // Five ideographs in 400 give 400 / 5 = 80. In 200 they would need 40, below the minimum
        // of 50, so the label stays at 50 and overflows.
        var label = stage.Show(400, 120, new Label { Text = "一二三四五", FontSize = Size, MinFontSize = 50, Wraps = false });
        Assert.Equal((80, false), (label.FittedFontSize, label.Overflows));

        label.Rect.Width = 200;
        Assert.Equal((50, true), (label.FittedFontSize, label.Overflows));

        label.Text = "一";
        Assert.Equal((Size, false), (label.FittedFontSize, label.Overflows));
    }

    [Fact]
    public void Tags_style_the_text_and_other_brackets_are_shown()
    {
        using var stage = new UiStage();
        var label = stage.Show(1000, 200, new Label { FontSize = Size, IsBold = false });

        // The third closing tag has nothing to close and adds no width.
        Assert.Equal(100 + 50 + 20 + 100, WidthOf("一<size=50%>二<size=20>三</size></size></size><color=#FF0000>四"), 0.1f);
        Assert.True(WidthOf("<b>Win</b>") > WidthOf("Win"));
        Assert.True(WidthOf("<size=big>1 < 2") > WidthOf("big 1 2"));

        WidthOf("■<color=#FF0000>■</color>");
        label.Color = Color.Hex(0x0000FF);
        stage.Draw();
        Assert.Equal([Color.Hex(0x0000FF), Color.Hex(0xFF0000)], new Color[] { stage.ColorAt(250, 478), stage.ColorAt(290, 478) });

        float WidthOf(string text)
        {
            label.Text = text;
            return label.Measure(Axis.Horizontal).Preferred;
        }
    }

    [Theory]
    [InlineData("ja", "Noto Sans CJK JP")]
    [InlineData("ko", "Noto Sans CJK KR")]
    [InlineData("zh", "Noto Sans CJK SC")]
    [InlineData("zh-Hant", "Noto Sans CJK TC")]
    [InlineData("en", "Noto Serif CJK JP")]
    public void The_language_s_regional_face_comes_before_the_fallback_list(string language, string family)
    {
        using var stage = new UiStage();
        // Looked up before the settings change, so that a remembered face would be caught below.
        Fonts.For('骨');
        Fonts.Fallbacks.Add(Font.Installed("Noto Serif CJK JP", "Regular")!);
        Fonts.Language = language;

        Assert.Equal((family, true), (Fonts.For('骨').Family, Fonts.For('骨').IsBold));
        Assert.Equal("Quicksand", Fonts.For('A').Family);
        Assert.Null(Font.Installed("No Such Family"));
    }

    /// <summary>
    /// Each pass has its own stage. The tab, the line end and the zero-width space must not count
    /// as lacking glyphs.
    /// </summary>
    [Fact]
    public void Any_installed_script_is_found_by_worlds_on_several_threads() => Parallel.For(0, 4, _ =>
    {
        using var stage = new UiStage();
        var label = stage.Show(900, 900, new Label { Text = "Größe\tЖ 日本語 한국어 简体 繁體 น้ำ\u200Bที่ ★ አማርኛ\r\n" });
        Assert.False(label.LacksGlyphs);
        Assert.Single(stage.Draw());

        label.Text = "\U0010FFFD";
        Assert.True(label.LacksGlyphs);
    });
}
