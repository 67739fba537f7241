/*
 * Builds the canvases that show a machine's stock in the world. A caller of AddCounter gets only
 * the front label and writes the number there; an Echo on the back label copies it across each
 * late frame. AddEmptySign works apart from the counters and hands back the holder it was given.
 */
using Tessmoor.Game.Production;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Production.Machines;

/// <summary>What a stocked machine shows of its stock: a counter on either side, and a sign when it has run out.</summary>
internal static class StockDisplay
{
    private static readonly Vector3 CounterPlace = new(-0.62f, 1.1f, -0.56f);
    private static readonly Vector2 CounterSize = new(156, 72);

    private static readonly BoxSprite Screen = new()
    {
        Radius = 12,
        Color = Palette.Rubber,
        BorderWidth = 4,
        BorderColor = Palette.White,
    };

    /// <summary>
    /// The radius is half the sign's 100-unit canvas, which makes the box a circle; change the two
    /// together.
    /// </summary>
    private static readonly BoxSprite Bubble = new()
    {
        Radius = 50,
        Color = Palette.White,
        BorderWidth = 8,
        BorderColor = Palette.Red,
    };

    public static Label AddCounter(WorldObject machine, SupplyKind supply)
    {
        var front = Counter(machine, supply, CounterPlace, yaw: 0);
        // Only Z is mirrored, so seen from behind the counter stands towards the viewer's other
        // hand.
        var back = Counter(machine, supply, CounterPlace with { Z = -CounterPlace.Z }, yaw: 180);
        back.Owner.Add(new Echo(front, back));
        return front;
    }

    public static WorldObject AddEmptySign(WorldObject holder, SupplyKind supply)
    {
        var sign = holder.AddWorldCanvas("Sign", default, new Vector2(100), metresWide: 0.7f);
        (sign.FacesCamera, sign.ViewDistance) = (true, 40);
        sign.AddImage(Bubble).Fill();
        sign.AddImage(supply.UnitPicture).Fill(18);
        // Insets of 66 on a canvas of 100 leave a 34-unit square, and a radius of 17 rounds it
        // into a disc.
        var mark = sign.AddImage(new BoxSprite { Radius = 17, Color = Palette.Red }).Fill(66, 0, 0, 66);
        mark.AddLabel("!", TextStyle.Title.Sized(26).In(Palette.White)).Fill();
        holder.Add(
            new MachineIdleAnimation
            {
                rotateMachine = false,
                animateScale = true,
                scaleAmount = 0.12f,
            }
        );
        return holder;
    }

    private static Label Counter(WorldObject machine, SupplyKind supply, Vector3 at, float yaw)
    {
        var counter = machine.AddWorldCanvas("Counter", at, CounterSize, metresWide: 0.62f, yaw);
        counter.AddImage(Screen).Fill();
        // On the 156 by 72 canvas this leaves 52 by 52 for the picture, ending at 62, where the
        // number's area begins.
        counter.AddImage(supply.UnitPicture).Fill(10, 10, 94, 10);
        var number = counter.AddLabel("0", TextStyle.Title.Sized(46).In(Palette.Display)).Fill(62, 4, 10, 4);
        number.MinFontSize = 20;
        return number;
    }

    /// <summary>
    /// Copies one way only, so text set directly on the back label is overwritten.
    /// </summary>
    private sealed class Echo(Label source, Label copy) : Component
    {
        protected override void OnLateFrame() => copy.Text = source.Text;
    }
}
