namespace Tessmoor.Platform.Video;

/// <summary>A silent film: JPEG pictures, one straight after another.</summary>
public sealed record VideoClip(byte[] MotionJpeg, float FramesPerSecond = 24)
{
    private const byte Marker = 0xFF;
    private const byte StartOfImage = 0xD8;
    private const byte EndOfImage = 0xD9;

    /// <summary>Finds the pictures. Bytes between them, and a last one that is cut short, are passed over.</summary>
    internal List<Range> FindFrames()
    {
        var frames = new List<Range>();
        int start = 0,
            depth = 0;
        for (var i = 0; i + 1 < MotionJpeg.Length; i++)
        {
            if (MotionJpeg[i] != Marker)
                continue;

            // A picture can hold a thumbnail, which has markers of its own.
            if (MotionJpeg[i + 1] == StartOfImage && depth++ == 0)
                start = i;
            else if (MotionJpeg[i + 1] == EndOfImage && depth > 0 && --depth == 0)
                frames.Add(start..(i + 2));
        }
        return frames;
    }
}
