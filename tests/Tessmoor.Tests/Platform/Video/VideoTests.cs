/*
 * Plays tiny clips in a VideoPlayer and checks its events, size and pixels. Film joins one JPEG
 * per colour end to end to make a clip, and the sandbox's clock moves the player from picture to
 * picture. A clip that cannot be read has to end in the Failed event.
 */
using SkiaSharp;
using Tessmoor.Platform.Video;

namespace Tessmoor.Tests.Platform.Video;

public sealed class VideoTests
{
    /// <summary>A film of plain pictures, 32 by 16 pixels, at ten a second.</summary>
    public static VideoClip Film(params SKColor[] colors) => new([.. colors.SelectMany(Jpeg)], FramesPerSecond: 10);

    [Fact]
    public void AClipIsPreparedShownPictureByPictureAndEnds()
    {
        using var sandbox = new Sandbox();
        var player = sandbox.Spawn(new VideoPlayer { Clip = Film(SKColors.Red, SKColors.Blue) });
        var hasEnded = false;
        // Playing starts from this event, so the handlers must be attached before Prepare is
        // called.
        player.Prepared += player.Play;
        player.Ended += () => hasEnded = true;

        player.Prepare();
        sandbox.Step();
        Assert.Equal((32, 16, true), (player.Width, player.Height, player.Texture!.Pixels[0] > 240));
        // Each picture lasts 0.1 seconds, so 0.14 falls within the blue one, and 0.24 in all is
        // past the end at 0.2. The threshold of 240 leaves room for JPEG loss.
        sandbox.Wait(0.14f);
        Assert.Equal((false, true), (hasEnded, player.Texture.Pixels[2] > 240));
        sandbox.Wait(0.1f);
        Assert.True(hasEnded);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 7, 7, 0xFF, 0xD9 })]
    public void A_clip_that_cannot_be_read_fails(byte[] bytes)
    {
        using var sandbox = new Sandbox();
        var player = sandbox.Spawn(new VideoPlayer { Clip = new VideoClip(bytes) });
        string? failure = null;
        player.Failed += message => failure = message;
        player.Prepare();
        sandbox.Step();
        Assert.NotNull(failure);
    }

    private static byte[] Jpeg(SKColor color)
    {
        using var bitmap = new SKBitmap(32, 16);
        bitmap.Erase(color);
        using var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        return jpeg.ToArray();
    }
}
