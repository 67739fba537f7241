/*
 * Swaps two pictures so that exactly one of them shows, done or not done, beside the label that
 * ObjectivePanel fills.
 */
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Progression.Objectives.Panels;

/// <summary>One task line of an objective panel.</summary>
public sealed class ObjectivePrefabsUI : Component
{
    public required Label text;
    public required WorldObject completedImg;
    public required WorldObject uncompletedImg;

    public void SetCompleted(bool completed)
    {
        completedImg.SetActive(completed);
        uncompletedImg.SetActive(!completed);
    }
}
