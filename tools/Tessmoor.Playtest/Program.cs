/*
 * Builds one root command from the verbs' own factories, hands it the arguments and returns the
 * chosen verb's result as the process exit code.
 */
using System.CommandLine;
using Tessmoor.Desktop;
using Tessmoor.Playtest.Benchmark;
using Tessmoor.Playtest.Campaign;
using Tessmoor.Playtest.Crashing;
using Tessmoor.Playtest.Damaging;
using Tessmoor.Playtest.Restarts;
using Tessmoor.Playtest.Saves;
using Tessmoor.Playtest.Soak;
using Tessmoor.Playtest.Touring;

namespace Tessmoor.Playtest;

/// <summary>Plays the game without a player. Each verb exits with 0 only on success.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        var verbs = new RootCommand("Plays, photographs and measures Tessmoor.")
        {
            TourCommand.Create(),
            BenchCommand.Create(),
            SaveCommand.Create(),
            CampaignCommand.Create(),
            SoakCommand.Create(),
            KillCommand.Create(),
            RestartsCommand.Create(),
            DamageCommand.Create(),
        };
        try
        {
            // The library's default handler would catch exceptions thrown inside a verb itself, so
            // the catch below would never see a StartupException. With it off, exceptions of other
            // types leave Main unhandled.
            return verbs.Parse(arguments).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException failure)
        {
            // Only the message goes out, without a stack trace, and to standard error, so it stays
            // apart from a verb's standard output.
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
