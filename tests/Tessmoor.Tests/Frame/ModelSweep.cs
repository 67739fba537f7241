namespace Tessmoor.Tests.Frame;

/// <summary>Every model in the busy game, and every machine with its moving parts.</summary>
public sealed class ModelSweep
{
    /// <summary>A model cut for the distance is never dearer to draw than the one for near by, and never vanishes.</summary>
    [Fact]
    public void EachCoarserFinishHasNoMoreTrianglesAndKeepsSomething()
    {
        using var pilot = Pilot.Play(NamedSaves.Full().Write);
        pilot.Wait(2);
        HashSet<Mesh> meshes = [];
        foreach (var renderer in Engine.Current.Scenery.Meshes)
        {
            if (renderer.Mesh is { } mesh)
                meshes.Add(mesh);
        }
        foreach (var machine in Machine.All)
        {
            meshes.UnionWith([machine.Model.Intact, machine.Model.Dented]);
            meshes.UnionWith(machine.Model.Parts.Select(part => part.Mesh));
        }

        Assert.InRange(meshes.Count, 200, int.MaxValue);
        var faults = meshes
            .SelectMany(mesh => mesh.Sections)
            .Select(section => (Fine: Count(section.Fine), Coarse: Count(section.Coarse), Rough: Count(section.Rough)))
            .Where(counts => counts.Rough > counts.Coarse || counts.Coarse > counts.Fine || counts.Rough == 0)
            .ToList();
        Assert.Empty(faults);
    }

    private static int Count(Geometry geometry) => geometry.Indices.Length / 3;
}
