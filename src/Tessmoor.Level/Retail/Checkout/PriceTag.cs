using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail.Checkout;

/// <summary>
/// The price that floats up from a scanned item for a moment. Every scan shows one, so a tag that has gone is shown
/// again for a later scan.
/// </summary>
internal sealed class PriceTag : Component
{
    private const float Seconds = 1;
    private const float RisingSpeed = 0.22f;

    public static WorldObject Build()
    {
        var tag = new WorldObject("Price tag");
        var canvas = tag.AddWorldCanvas("Face", new(0, 0.34f, 0), new(150, 60), 0.24f, yaw: 180);
        canvas.AddImage(Theme.Pill, Theme.Good).Fill();
        canvas.AddLabel("", TextStyle.Huge.Sized(36).Light).Fill(10, 0, 10, 0);
        tag.Add(new BillBoard());
        tag.Add(new PriceTag());
        return tag;
    }

    /// <summary>Blanks the price that a tag showed in its former life.</summary>
    public static void Reset(WorldObject tag) => tag.GetInChildren<Label>(includeHidden: true)!.Text = "";

    protected override void OnCreate() => Owner.DestroyAfter(Seconds);

    protected override void OnFrame() => Owner.Position += Vector3.UnitY * (RisingSpeed * Time.Delta);
}
