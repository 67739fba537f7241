using System.Globalization;

namespace Tessmoor.Game.Player;

/// <summary>A fixed prefix and a value, joined again only when the value changes: hovers run every frame.</summary>
public sealed class HoverText(string prefix)
{
    private string? lastName;
    private int? lastNumber;
    private string text = "";

    public string With(string name)
    {
        if (name != lastName)
            (lastName, lastNumber, text) = (name, null, prefix + name);
        return text;
    }

    public string With(int number)
    {
        if (number != lastNumber)
            (lastName, lastNumber, text) = (null, number, prefix + number.ToString(CultureInfo.InvariantCulture));
        return text;
    }
}
