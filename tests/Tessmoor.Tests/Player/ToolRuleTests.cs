using Tessmoor.Game.Farm;
using Tessmoor.Game.Player.Clearing;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Platform.Animation;

namespace Tessmoor.Tests.Player;

/// <summary>The tools given paint and pressed by the level's own buttons, which no key or click of the player reaches.</summary>
public sealed class ToolRuleTests : PlayerStory
{
    [Fact]
    public void TheBrushPaintsOnlyWhileItHasPaint()
    {
        Pilot.TakeTool(ToolNames.PaintBrush);
        Pilot.Click();
        Pilot.Expect("Paint is empty, buy a new one");

        var (brush, paint) = (Hands.Using<PaintBrushTool>()!, new Material { Color = Palette.Red });
        brush.SetPaintProperties(paint, 3, CategoryName.Products, 0, 0);
        Pilot.Click();
        Assert.Equal("Paint", Hands.Using<Animator>()!.CurrentState);
        Assert.Same(paint, brush.brushMesh.Materials[1]);

        Pilot.Click();
        Assert.NotEqual("Paint", Hands.Using<Animator>()!.CurrentState);

        // The automatic stroke finds the brush dry once its paint is tipped out.
        Assert.True(ToolsManager.instance.IsPaintBrushActive());
        UIController.instance.OnPressResetPaint();
        ToolsManager.instance.OnAutoActionPressed();
        Assert.Same(brush.defaultMaterial, brush.brushMesh.Materials[1]);
        Assert.False(ToolsManager.instance.isAutoUse);
    }
}
