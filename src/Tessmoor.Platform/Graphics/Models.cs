using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>Short ways to give objects a look.</summary>
public static class Models
{
    /// <summary>Adds a child that shows a mesh, and returns it.</summary>
    public static WorldObject AddModel(
        this WorldObject parent,
        string name,
        Mesh mesh,
        Vector3 localPosition = default,
        float yaw = 0f,
        bool castsShadow = true
    )
    {
        var model = new WorldObject(name) { LocalPosition = localPosition, LocalRotation = Rotations.Yaw(yaw) };
        model.Add(new MeshRenderer(mesh) { CastsShadow = castsShadow });
        return parent.AddChild(model);
    }
}
