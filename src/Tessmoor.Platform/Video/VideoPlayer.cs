/*
 * Prepare, Play and Stop only set state that OnFrame acts on, opening the clip or advancing it but
 * not both in one frame. Open finds the pictures and shows the first; Advance picks the next from
 * the elapsed time, so a slow frame skips pictures and the film keeps its speed. Both show through
 * TryShow, which stops the player and raises Failed when a picture cannot be used.
 */
using SkiaSharp;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Video;

/// <summary>Plays a clip into a texture, in real time. Its events are raised from its frame step, never from a call.</summary>
public sealed class VideoPlayer : Component
{
    private List<Range> frames = [];
    private bool isPreparing;
    private float elapsed;
    private int shownFrame;

    public event Action? Prepared;
    public event Action? Ended;
    public event Action<string>? Failed;

    public VideoClip? Clip { get; set; }

    /// <summary>The present picture, once prepared.</summary>
    public Texture? Texture { get; private set; }

    public int Width => Texture?.Width ?? 0;
    public int Height => Texture?.Height ?? 0;
    public bool IsPlaying { get; private set; }

    public void Prepare() => isPreparing = true;

    /// <summary>Plays a prepared clip from its start.</summary>
    public void Play()
    {
        IsPlaying = Texture is not null;
        elapsed = 0;
    }

    public void Stop() => IsPlaying = isPreparing = false;

    protected override void OnFrame()
    {
        if (isPreparing)
            Open();
        else if (IsPlaying)
            Advance();
    }

    private void Open()
    {
        // Cleared before any event is raised, so that a handler that calls Prepare again is heard
        // in the next frame.
        isPreparing = false;
        Texture = null;
        frames = Clip?.FindFrames() ?? [];
        if (frames.Count == 0)
            Failed?.Invoke("The clip holds no pictures");
        else if (TryShow(0))
            Prepared?.Invoke();
    }

    private void Advance()
    {
        elapsed += Time.RealDelta;
        // Rounded down: at 24 pictures a second, 0.52 s gives 12.48 and so picture 12.
        var frame = (int)(elapsed * Clip!.FramesPerSecond);
        if (frame >= frames.Count)
        {
            Stop();
            Ended?.Invoke();
        }
        else if (frame != shownFrame)
        {
            TryShow(frame);
        }
    }

    private bool TryShow(int frame)
    {
        using var data = SKData.CreateCopy(Clip!.MotionJpeg.AsSpan(frames[frame]));
        using var codec = SKCodec.Create(data);
        using var picture = codec is null
            ? null
            : SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Rgba8888));
        // One texture takes all the pictures of a clip, so each must have the size of the first.
        if (picture is null || (Texture is not null && (picture.Width, picture.Height) != (Width, Height)))
        {
            Stop();
            Failed?.Invoke($"Picture {frame} of the clip cannot be read");
            return false;
        }

        Texture ??= Texture.FromPixels(picture.Width, picture.Height, picture.Bytes);
        Texture.SetPixels(picture.GetPixelSpan());
        shownFrame = frame;
        return true;
    }
}
