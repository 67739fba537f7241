/*
 * Checks text from its markup to its pixels: stripping tags, shaping and ordering right-to-left
 * text, fitting a width, and painting. Labels are made under Root from Desk, and CanvasPainter
 * shows which picture a label is drawn with. Several tests compare references to tell a kept
 * picture, array or string from a new one, and two count allocated bytes around label.Write.
 */
using Tessmoor.Platform.Interface.Drawing;
using Tessmoor.Platform.Interface.Text;

namespace Tessmoor.Tests.Platform.Interface;

public sealed class TextTests : Desk
{
    /// <summary>
    /// Tags that are not understood stay as plain text, such as italics or a malformed colour,
    /// while a closing tag goes even if nothing opened it.
    /// </summary>
    [Theory]
    [InlineData("<b>Two</b> <color=#84481c>(2/5)</color>", "Two (2/5)")]
    [InlineData("1 < 2 <i>and</i> <color=#zz>", "1 < 2 <i>and</i> <color=#zz>")]
    [InlineData("</color></b>unopened<", "unopened<")]
    public void OnlyBoldAndColourAreMarkup(string text, string read) => Assert.Equal(read, Markup.Strip(text));

    /// <summary>
    /// Text with right-to-left letters gets one leading U+200F, which a second pass must not
    /// double. The last case has no such letters and so no mark, and the digits inside its colour
    /// tag stay as they are.
    /// </summary>
    [Theory]
    [InlineData("مَرْحَبًا 12", true, true, "\u200Fمَرْحَبًا ١٢")]
    [InlineData("مَرْحَبًا 12", false, false, "\u200Fمرحبا 12")]
    [InlineData("<color=#112233>5</color>", true, true, "<color=#112233>٥</color>")]
    public void RightToLeftTextTakesItsOptionsOnce(string text, bool marks, bool digits, string expected)
    {
        var shaped = RightToLeft.Shape(text, marks, digits);

        Assert.Equal(expected, shaped);
        Assert.Equal(expected, RightToLeft.Shape(shaped, marks, digits));
    }

    /// <summary>
    /// The first word sets the direction of the line. When it is Arabic, the runs stand from right
    /// to left and the closing "!" lands at the far left; when it is Latin, only the two Arabic
    /// words change places.
    /// </summary>
    [Theory]
    [InlineData("باب 125 نور", "نور 125 باب")]
    [InlineData("باب Big Box $5.50!", "!Big Box $5.50 باب")]
    [InlineData("Open باب نور now", "Open نور باب now")]
    public void MixedDirectionsStandInReadingOrder(string text, string leftToRight)
    {
        Assert.Equal([leftToRight], Root.AddLabel(text).Wide(1000).Lines);
    }

    [Fact]
    public void ATextShrinksBeforeItIsCut()
    {
        var label = Root.AddLabel("Tomato Salad Carton").Wide(1000);
        var natural = label.TextSize.X;

        // At 0.8 of the natural width, smaller letters are enough; at 0.4 they are not, so the
        // text is also cut and ends in an ellipsis.
        label.Wide(natural * 0.8f);
        Assert.False(label.Overflows);
        Assert.InRange(label.TextSize.X, natural * 0.7f, natural * 0.8f + 1);

        label.Wide(natural * 0.4f);
        Assert.True(label.Overflows);
        Assert.True(label.TextSize.X <= natural * 0.4f + 1);
        Assert.EndsWith("…", label.Lines.Single());
    }

    [Fact]
    public void ATextIsPaintedAgainOnlyWhenItsPixelsChange()
    {
        var painter = new CanvasPainter();
        var label = Root.AddLabel("Cash");
        Picture Painted() => painter.PaintScreen().Batches[0].State.Picture!;
        var first = Painted();
        Assert.Contains(first.Pixels, value => value > 0);

        // A move, the same text set again and a fainter colour leave the picture's pixels as they
        // were, so the same picture must come back.
        label.At(Anchor.TopLeft).Text = "Cash";
        label.Color = label.Color.WithAlpha(0.5f);
        Assert.Same(first, Painted());

        // Twice the default 1280 by 720 doubles the scale; the 4 pixels either way leave room for
        // rounding.
        Screen.Resize(2560, 1440);
        Assert.InRange(Painted().Width, 2 * first.Width - 4, 2 * first.Width + 4);
    }

    [Fact]
    public void PixelsThatWereLetGoArePaintedAgainTheSame()
    {
        var painter = new CanvasPainter();
        Root.AddLabel("Progress Saved!").Outline = Color.Black;
        var text = painter.PaintScreen().Batches[0].State.Picture!;
        var painted = text.Pixels;
        var texture = Texture.Paint(8, 8, canvas => canvas.Circle(new(4, 4), 3, Color.White));
        var textureOnce = texture.Pixels;

        text.LetGo();
        texture.LetGo();
        Assert.NotSame(painted, text.Pixels);
        Assert.Equal(painted, text.Pixels);
        Assert.NotSame(textureOnce, texture.Pixels);
        Assert.Equal(textureOnce, texture.Pixels);

        // Pixels that were replaced cannot be painted again, so they stay.
        texture.SetPixels(new byte[8 * 8 * 4]);
        var replaced = texture.Pixels;
        texture.LetGo();
        Assert.Same(replaced, texture.Pixels);
    }

    /// <summary>
    /// The format has two or three decimals and no leading zero: 2.5 reads $2.50, 0.35 reads $.35,
    /// 12.3456 reads $12.346 and 140 reads $140.00.
    /// </summary>
    [Theory]
    [InlineData(2.5f)]
    [InlineData(0.35f)]
    [InlineData(12.3456f)]
    [InlineData(140f)]
    public void APriceWrittenFromItsNumberReadsAsItsFormattedStringAndMakesNoGarbage(float price)
    {
        var label = Root.AddLabel("");
        void WritePrice()
        {
            var text = new Letters(stackalloc char[32]);
            text.Add("$");
            text.Add(price, "###.00#");
            label.Write(text.Written);
        }
        WritePrice();
        Assert.Equal(FormattableString.Invariant($"${price:###.00#}"), label.Text);

        // Emptying the label makes the second write a real change, while anything set up by the
        // first is already paid for and not counted.
        label.Text = "";
        var began = GC.GetAllocatedBytesForCurrentThread();
        WritePrice();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - began);
    }

    [Fact]
    public void AWrittenTextIsMadeIntoAStringOnlyWhenItIsReadOrDrawn()
    {
        var label = Root.AddLabel("Growing  9s").Wide(1000);
        var painter = new CanvasPainter();
        // The arrays are made ahead, since making them inside the measured loop would allocate.
        var (ten, eleven) = ("Growing  10s".ToCharArray(), "Growing  11s".ToCharArray());
        label.Write(ten);
        painter.PaintScreen();
        Assert.Equal("Growing  10s", label.Lines.Single());

        var began = GC.GetAllocatedBytesForCurrentThread();
        // The label holds ten, so starting with eleven makes each write a change. The last, at
        // second 99, is odd and leaves "Growing  10s"; no string is made until Text is read after
        // the count.
        for (var second = 0; second < 100; second++)
            label.Write(second % 2 == 0 ? eleven : ten);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - began);
        Assert.Equal("Growing  10s", label.Text);

        // The same letters again keep the string that was read; a text that was set is compared as it stands.
        var read = label.Text;
        label.Write(ten);
        Assert.Same(read, label.Text);
        label.Text = "Ready!";
        label.Write("Ready!");
        Assert.Equal("Ready!", label.Text);
        label.Write("Growing  12s");
        Assert.Equal("Growing  12s", label.Text);
    }
}
