/*
 * Uploads a source the first time it is asked for and returns the same upload from then on. A weak
 * table finds uploads by source, while a list holds them strongly, so they can still be freed
 * after their source is collected. An upload must therefore not refer strongly to its source.
 */
using System.Runtime.CompilerServices;

namespace Tessmoor.Desktop.Rendering;

/// <summary>Keeps what has been sent to the graphics driver for each source, and frees it once the source is gone.</summary>
internal sealed class UploadCache<TSource, TUpload>(Func<TSource, TUpload> upload, Action<TUpload> free)
    where TSource : class
    where TUpload : class
{
    private readonly ConditionalWeakTable<TSource, TUpload> bySource = [];
    private readonly List<(WeakReference<TSource> Source, TUpload Upload)> all = [];
    private int sweepAt = 256;

    public TUpload this[TSource source]
    {
        get
        {
            if (bySource.TryGetValue(source, out var known))
                return known;
            if (all.Count >= sweepAt)
                Sweep();
            var fresh = upload(source);
            bySource.Add(source, fresh);
            all.Add((new WeakReference<TSource>(source), fresh));
            return fresh;
        }
    }

    private void Sweep()
    {
        // Runs backwards, since removing an entry shifts those after it.
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Source.TryGetTarget(out _))
                continue;
            free(all[i].Upload);
            all.RemoveAt(i);
        }
        sweepAt = all.Count + 64;
    }
}
