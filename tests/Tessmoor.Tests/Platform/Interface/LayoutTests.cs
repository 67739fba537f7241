/*
 * Checks where elements end up on the screen: in windows of several sizes, while hidden, in nested
 * layouts and under scaled, turned parents. The tests build elements under Root from Desk, bring
 * the layout up to date with a step or LayOutNow, and compare rectangles with sums worked out by
 * hand. The last test measures what idle frames allocate.
 */
namespace Tessmoor.Tests.Platform.Interface;

public sealed class LayoutTests : Desk
{
    /// <summary>
    /// The scales agree with the lesser of width / 960 and height / 720: a window of 480 by 720
    /// gives 0.5, and one of 1024 by 768 gives 16 / 15 both ways.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 768, 16f / 15)]
    [InlineData(3840, 2160, 3)]
    [InlineData(480, 720, 0.5f)]
    public void AButtonKeepsToItsCornerAndTakesClicksInAnyWindow(int width, int height, float scale)
    {
        var clicks = 0;
        var button = Root.AddButton("Go", () => clicks++).At(Anchor.BottomRight, 10, 20).Sized(100, 40);
        Screen.Resize(width, height);
        // A size of zero must leave the last real layout standing, as the expected place still
        // comes from width and height.
        Screen.Resize(0, 0);

        // The centre is the margin plus half the size from the corner: 10 + 50 = 60 and 20 + 20 =
        // 40, before scaling.
        AssertNear(new Vector2(width, height) - new Vector2(60, 40) * scale, button.Element.ScreenCenter);
        Click(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AHiddenScreenCanBeLaidOutAndMeasured()
    {
        var page = Root.AddGroup("Page").Fill(40).Hidden();
        // The page is 1280 - 2 * 40 = 1200 wide, which holds four columns, 4 * 290 + 3 * 10 =
        // 1190. The hidden cell takes no place, so five cells fill two rows, 100 + 10 + 100 = 210
        // high, and cells[4] is fourth at X = 900.
        var grid = page.AddGroup("Grid").AcrossTop(0, 0).AsGrid(290, 100, spacing: 10);
        var cells = Enumerable.Range(0, 6).Select(_ => grid.AddGroup("Cell")).ToList();
        cells[0].Hidden();

        page.LayOutNow();

        Assert.Equal(new Vector2(1200, 210), grid.Element.Rect.Size);
        Assert.Equal(new Rect(900, 0, 290, 100), cells[4].Rect);
        Assert.Equal(new Rect(0, 110, 290, 100), cells[5].Rect);
    }

    [Fact]
    public void NestedLayoutsSettleInTheFrameOfAChange()
    {
        var column = Root.AddGroup("Column").Wide(220).AsColumn(spacing: 5, padding: 10);
        var text = column.AddParagraph("Short");
        var row = column.AddRow(30, spacing: 20);
        row.AddGroup("Fixed").Sized(30, 10);
        var rest = row.AddGroup("Rest").Grows();
        Sandbox.Step();
        var oneLine = text.Element.Height;

        text.Text = "Short\nand then a line that is far too long for its column";
        Sandbox.Step();

        // The long text wraps to three lines below "Short". Inside the padding the row is 200
        // wide, so the growing element starts at 30 + 20 = 50 and gets the remaining 150.
        Assert.Equal(4 * oneLine, text.Element.Height, 0.01f);
        Assert.Equal(10 + 4 * oneLine + 5 + 30 + 10, column.Element.Height, 0.01f);
        Assert.Equal((50, 150), (rest.Rect.X, rest.Width));
    }

    [Fact]
    public void AnElementThatCopiesAnotherAndMovesHomeStillCoversIt()
    {
        var card = ScaledAndTurnedCard();
        var target = card.AddGroup("Target").AcrossBottom(12, 40, margin: 30);
        var copy = card.AddGroup("Copy");

        copy.CopyPlacement(target);
        // The new parent is neither scaled nor turned, so the copy must carry the card's scale and
        // roll itself.
        copy.Reparent(Root.AddGroup("Home").Fill(25).Owner);

        AssertNear(target.ScreenRect.Min, copy.ScreenRect.Min);
        AssertNear(target.ScreenRect.Max, copy.ScreenRect.Max);
        Assert.Equal(20, copy.ScreenRoll, 0.01f);
    }

    [Fact]
    public void WhatCoversTheWorldLiesWhereNestedTurnedAndClippedElementsAreDrawn()
    {
        var card = ScaledAndTurnedCard();
        var strip = card.AddGroup("Strip").AcrossBottom(12, 40, margin: 30);
        var inStrip = strip.AddButton("Go", () => { }).At(Anchor.Left, 5, 0).Sized(60, 20);
        var list = Root.AddScrollView("List").At(Anchor.BottomLeft, 10, 10).Sized(200, 100);
        var rows = Enumerable.Range(0, 8).Select(row => list.Content.AddButton("Row", () => { }).Tall(30)).ToList();
        list.Content.AsColumn();
        Screen.Resize(1024, 768);
        Screen.Resize(0, 0);
        Sandbox.Step();

        var covers = new List<Rect>();
        Gui.FindCovers(covers);

        var view = list.Element.ScreenRect;
        Assert.Contains(covers, cover => IsNear(cover, inStrip.Element.ScreenRect));
        Assert.Contains(covers, cover => IsNear(cover, rows[0].Element.ScreenRect));
        // A row counts only as far as the list's view shows it; the last one, at least 210 down in
        // a view 100 high, must give no cover.
        Assert.Contains(covers, cover => IsNear(cover, rows[2].Element.ScreenRect.Intersect(view)));
        Assert.DoesNotContain(covers, cover => cover.Overlaps(rows[7].Element.ScreenRect));

        static bool IsNear(Rect found, Rect expected) =>
            Vector2.Distance(found.Min, expected.Min) < 0.01f && Vector2.Distance(found.Max, expected.Max) < 0.01f;
    }

    [Fact]
    public void AnIdleScreenMakesNoGarbage()
    {
        var (dialog, body) = Root.AddDialog("Dialog", "Title", onClose: () => { });
        body.AddParagraph("Some text that wraps onto a second line, since it is rather long.");
        body.AddScrollView("List").Tall(100).Content.AsColumn().AddButton("Row");
        dialog.SetActive(true);
        // Lets opening and first layout finish before measuring. An allocation of even 24 bytes a
        // frame, the smallest object in a 64-bit process, would make 2400 over the 100 frames and
        // fail.
        Sandbox.Wait(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Sandbox.Step(100);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
    }

    private Element ScaledAndTurnedCard()
    {
        var card = Root.AddGroup("Card").At(Anchor.TopRight, 50, 70).Sized(400, 300);
        card.Owner.LocalScale = new Vector3(1.5f);
        card.Roll = 20;
        return card;
    }
}
