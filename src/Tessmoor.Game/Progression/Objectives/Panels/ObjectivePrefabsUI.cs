using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Progression.Objectives.Panels;

/// <summary>One task line of an objective panel; child 0 is its text.</summary>
public sealed class ObjectivePrefabsUI : Component
{
    public required WorldObject completedImg;
    public required WorldObject uncompletedImg;

    public Label Text => Owner.Child(0).Require<Label>();

    public void SetCompleted(bool completed)
    {
        completedImg.SetActive(completed);
        uncompletedImg.SetActive(!completed);
    }
}
