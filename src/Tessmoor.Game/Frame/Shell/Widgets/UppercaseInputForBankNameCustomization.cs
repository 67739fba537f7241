using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell.Widgets;

/// <summary>Makes everything typed into its object's text field arrive in capitals.</summary>
public sealed class UppercaseInputForBankNameCustomization : Component
{
    protected override void OnCreate() => Owner.Require<TextField>().Validate += ForceUppercase;

    public static char ForceUppercase(string text, int charIndex, char addedChar) => char.ToUpperInvariant(addedChar);
}
