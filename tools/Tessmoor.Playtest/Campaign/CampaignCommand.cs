using System.CommandLine;

namespace Tessmoor.Playtest.Campaign;

/// <summary>The verb that plays a whole game from a first start, by input alone, and prints how it went.</summary>
internal static class CampaignCommand
{
    public static Command Create()
    {
        var seed = SeedOption.Create("the game's dice and the moments at which the player quits and comes back");
        var command = new Command(
            "campaign",
            "Plays from a first start through the tutorial, every objective and a coffee order."
        )
        {
            seed,
        };
        command.SetAction(given => new CampaignRun(given.GetValue(seed), Console.Out).Play());
        return command;
    }
}
