namespace Tessmoor.Game.Frame;

/// <summary>The tutorial areas whose completion unlocks features, in the order in which they are played.</summary>
public static class TutorialAreas
{
    /// <summary>The controls and the naming of the business.</summary>
    public const string BankItem = "Bank_Item";
    public const string FarmUnlock = "W8_Farm_Unlock";

    /// <summary>Buying the warehouse.</summary>
    public const string Bank = "Bank";

    /// <summary>The first crop, from seeds to harvest.</summary>
    public const string Farm = "Farm_Area";

    /// <summary>Buying, building and loading the salad line.</summary>
    public const string FirstLine = "Order_Tut_Item";
    public const string OrderAccept = "Order_Accept";
    public const string OrderComplete = "Order_Complete";
}
