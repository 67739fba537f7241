using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>
/// Tells things that stand still, whose shadows the host keeps from frame to frame, from things that move, whose
/// shadows it draws afresh. Nothing has to be marked: whatever rests for a while counts as still.
/// </summary>
public sealed class ShadowCasters
{
    /// <summary>Seconds of rest after which a thing joins the kept shadows.</summary>
    private const float SettlingTime = 2f;

    private const int MostChanges = 256;

    private readonly List<Bounds> changes = [];

    public List<MeshRenderer> Still { get; } = [];
    public List<MeshRenderer> Moving { get; } = [];

    /// <summary>The moving casters whose pose or shape changed since the last update; the others throw the same shadow.</summary>
    public HashSet<MeshRenderer> Moved { get; } = [];

    /// <summary>Sorts the casters, and hands over the places where the kept shadows have gone out of date.</summary>
    public void Update(List<Bounds> outOfDate)
    {
        Still.Clear();
        Moving.Clear();
        Moved.Clear();
        bool isNewScene = true;
        foreach (var renderer in Engine.Current.Scenery.Meshes)
            isNewScene &= renderer.KeptShadow == null;
        foreach (var renderer in Engine.Current.Scenery.Meshes)
            Sort(renderer, isNewScene);
        outOfDate.AddRange(changes);
        changes.Clear();
    }

    internal void Forget(MeshRenderer renderer)
    {
        if (renderer.KeptShadow is { } place)
            NoteChange(place);
        renderer.KeptShadow = null;
    }

    private void Sort(MeshRenderer renderer, bool isNewScene)
    {
        bool casts = renderer.CastsShadow && renderer.IsSolid;
        bool hasChanged = renderer.HasChanged;
        if (hasChanged || !casts)
        {
            Forget(renderer);
            renderer.StillSince = isNewScene ? float.NegativeInfinity : Time.RealNow;
        }
        if (!casts)
            return;

        // Reading the bounds is also what makes the object report its next move.
        var bounds = renderer.Bounds;
        renderer.HasChanged = false;
        if (renderer.KeptShadow == null && Time.RealNow - renderer.StillSince > SettlingTime)
        {
            renderer.KeptShadow = bounds;
            NoteChange(bounds);
        }
        (renderer.KeptShadow == null ? Moving : Still).Add(renderer);
        if (hasChanged && renderer.KeptShadow == null)
            Moved.Add(renderer);
    }

    private void NoteChange(Bounds place)
    {
        if (changes.Count < MostChanges)
            changes.Add(place);
        else
            changes[^1] = changes[^1].Including(place);
    }
}
