using Tessmoor.Level.Site;
using Tessmoor.Playtest.Benchmark;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Touring;

/// <summary>The finished business at full tilt, from the viewpoints that the benchmark times.</summary>
public sealed class BusyTour : ITour
{
    public IEnumerable<Stop> Stops => [new("busy", Show)];

    private static void Show(Photographer photo)
    {
        using var pilot = Pilot.Play(NamedSaves.Full().Write);
        BusyGame.WarmedUp(pilot, SitePlan.LaneCount);
        foreach (var (name, eye, target) in BusyGame.Views)
            photo.TakeFrom(name.Replace('_', '-'), eye with { Y = pilot.Eye.Y }, target with { Y = 1 });
    }
}
