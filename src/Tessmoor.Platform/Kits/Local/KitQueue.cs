using System.Collections.Concurrent;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Kits.Local;

/// <summary>Carries a kit's answers over to the next frame, so that no call is answered from within itself.</summary>
internal sealed class KitQueue
{
    private readonly ConcurrentQueue<Action> waiting = new();

    public void Post(Action action) => waiting.Enqueue(action);

    public void Deliver()
    {
        for (int due = waiting.Count; due > 0 && waiting.TryDequeue(out var action); due--)
            Log.Guard(action, this);
    }
}
