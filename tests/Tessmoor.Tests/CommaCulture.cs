using System.Globalization;

namespace Tessmoor.Tests;

/// <summary>
/// For the length of a using block, the thread writes numbers as many players' machines do: a comma before the
/// decimals and a point between the thousands. What the game saves and shows must not change with it.
/// </summary>
public sealed class CommaCulture : IDisposable
{
    private readonly CultureInfo usual = CultureInfo.CurrentCulture;

    private CommaCulture()
    {
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commas.NumberFormat.NumberDecimalSeparator = ",";
        commas.NumberFormat.NumberGroupSeparator = ".";
        commas.NumberFormat.CurrencyDecimalSeparator = ",";
        commas.NumberFormat.CurrencyGroupSeparator = ".";
        CultureInfo.CurrentCulture = commas;
    }

    public static CommaCulture Use() => new();

    public void Dispose() => CultureInfo.CurrentCulture = usual;
}
