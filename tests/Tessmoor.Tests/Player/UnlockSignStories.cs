using Tessmoor.Game.Farm;
using Tessmoor.Game.Warehouse.Hall;

namespace Tessmoor.Tests.Player;

public sealed class UnlockSignStories
{
    /// <summary>
    /// A newcomer told to click the sign walks up until it fills much of the view and looks at its face: from there,
    /// straight on or a little to one side, the sign offers the purchase. Newcomers stopped four to seven metres off,
    /// where a sign two metres high fills a third of the view and its price reads plainly, and clicked in vain.
    /// </summary>
    [Theory]
    [InlineData("Farm", "Unlock Farm!", "W8_Unlc")]
    [InlineData("Farm", "Unlock Farm!", null)]
    [InlineData("Warehouse", "Unlock Warehouse!", null)]
    public void ASignIsOfferedFromWhereItFillsTheView(string title, string caption, string? tutorialTask)
    {
        var save = tutorialTask is null
            ? new PreparedSave().WithTutorialDone().WithObjectivesDone().AtLevel(10)
            : new PreparedSave().WithTutorialUpTo(tutorialTask);
        using var pilot = Pilot.Play(save.Write);
        WorldObject barrier =
            title == "Farm"
                ? FarmManager.instance.farmProperties.farmWoodsLockParent
                : WarehouseManager.instance.warehouseProperties.warehouseWoodsLockParent;
        WorldObject sign = barrier.Find($"{title} lock sign")!;
        Vector3 face = sign.ToWorld(new(0, 1.55f, 0));

        List<string> missed = [];
        foreach (float distance in (float[])[1.5f, 3, 4.5f, 5.5f, 7])
        {
            foreach (float degrees in (float[])[0, -25, 25])
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
                pilot.WalkTo(sign.ToWorld(new(sin * distance, 0, -cos * distance)), 0.1f);
                pilot.LookAt(face);
                pilot.Step(2);
                if (!pilot.Sees(caption))
                    missed.Add($"{distance} m at {degrees}°");
            }
        }
        Assert.True(missed.Count == 0, $"The {title} sign offered nothing from " + string.Join(", ", missed));
    }
}
