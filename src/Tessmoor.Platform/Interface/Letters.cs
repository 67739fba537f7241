using System.Globalization;

namespace Tessmoor.Platform.Interface;

/// <summary>
/// Writes a short text into room given by the caller, for <see cref="Label.Write"/>. Numbers are written by their own
/// formatting, with no interpolation, which in the runtime's first, unoptimised form of a method boxes each one.
/// </summary>
public ref struct Letters(Span<char> room)
{
    private readonly Span<char> room = room;
    private int length;

    /// <summary>What has been written; what did not fit is left off.</summary>
    public readonly ReadOnlySpan<char> Written => room[..length];

    public void Add(ReadOnlySpan<char> text)
    {
        var fits = Math.Min(text.Length, room.Length - length);
        text[..fits].CopyTo(room[length..]);
        length += fits;
    }

    public void Add(int number, ReadOnlySpan<char> format = default)
    {
        if (number.TryFormat(room[length..], out var written, format, CultureInfo.InvariantCulture))
            length += written;
    }

    public void Add(float number, ReadOnlySpan<char> format = default)
    {
        if (number.TryFormat(room[length..], out var written, format, CultureInfo.InvariantCulture))
            length += written;
    }
}
