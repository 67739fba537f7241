/*
 * Lays models out in a grid on a floor and works out a camera position from which they fill the
 * picture. Arrange turns and measures the models, spaces them by the largest, measures them again
 * in place, and hands their boxes to EyeThatFits in the camera's own axes. The list needs at least
 * one model, because the largest size is taken without a starting value.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Touring;

/// <summary>Stands models in rows on a plain floor and finds the viewpoint that shows them all.</summary>
internal static class StudioFloor
{
    public const float FieldOfView = 28f;

    private const float Pitch = 27f;

    private static readonly Mesh Floor = Mesh.Build(b => b.Floor(Vector3.Zero, 600f, 600f, Palette.Concrete));

    public static (Vector3 Eye, Vector3 Target) Arrange(Scene scene, List<WorldObject> models, float yaw, int columns)
    {
        foreach (var model in models)
            model.LocalRotation *= Rotations.Yaw(-yaw);
        var boxes = models.ConvertAll(BoundsOf);
        var cell = boxes.Select(box => box.Size).Aggregate(Vector3.Max);
        var step = new Vector2(cell.X * 1.15f, cell.Z * 0.9f + cell.Y * 1.6f);
        // Picks the count that makes the grid about as wide as it is deep. Twelve models of 1 x 1
        // x 1 have steps of 1.15 and 2.5, so the root of 12 * 2.5 / 1.15 is 5.1, giving 6 columns
        // in 2 rows.
        if (columns <= 0)
            columns = (int)MathF.Ceiling(MathF.Sqrt(models.Count * step.Y / step.X));
        for (int i = 0; i < models.Count; i++)
        {
            var spot = new Vector3(i % columns * step.X, 0f, -(i / columns) * step.Y);
            // Centres the box on its spot and puts its underside at height 0, wherever the model's
            // own origin lies.
            models[i].LocalPosition += spot - boxes[i].Center with { Y = boxes[i].Min.Y };
            scene.Add(models[i]);
        }

        // The first boxes are out of date once the models have moved.
        boxes = models.ConvertAll(BoundsOf);
        var all = boxes.Aggregate((sum, box) => sum.Including(box));
        var studio = scene.Add("Studio");
        studio.AddModel("Floor", Floor, castsShadow: false);
        studio.Add(new Daylight { ShadowArea = Bounds.Around(all.Center, new Vector3(all.Size.Length() * 5f)) });

        var turn = Rotations.FromEuler(Pitch, 0f, 0f);
        // The inverse turn brings the boxes into view space, where the camera looks straight along
        // Z; the eye found there is turned back afterwards.
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(turn));
        var eye = turn.Rotate(EyeThatFits(boxes.ConvertAll(box => box.Transformed(toView))));
        return (eye, eye + turn.Rotate(Vector3.UnitZ));
    }

    /// <summary>Slides each side of the view in until it touches a box; the eye is where the sides meet.</summary>
    private static Vector3 EyeThatFits(List<Bounds> inView)
    {
        // The tangent of half the view angle, 14 degrees, scaled by the aspect ratio for X; 0.97
        // leaves a small margin.
        var slope = Screen.Size / Screen.Height * float.TanPi(FieldOfView / 360f) * 0.97f;
        var high = inView
            .Select(box => new Vector2(box.Max.X, box.Max.Y) - slope * box.Center.Z)
            .Aggregate(Vector2.Max);
        var low = inView.Select(box => new Vector2(box.Min.X, box.Min.Y) + slope * box.Center.Z).Aggregate(Vector2.Min);
        // The sides meet where the width left between them is used up. A box from -1 to 1 at Z 0
        // with slope 0.25 gives high 1, low -1 and a distance of 4. The larger of the two
        // distances fits both axes.
        var back = (high - low) / slope / 2f;
        return new Vector3((high + low) / 2f, -MathF.Max(back.X, back.Y));
    }

    /// <summary>
    /// A model with nothing to render still gets a box around its position, so it keeps a place in
    /// the grid.
    /// </summary>
    private static Bounds BoundsOf(WorldObject model) =>
        ActiveBoxes(model)
            .DefaultIfEmpty(Bounds.Around(model.Position, Vector3.One))
            .Aggregate((sum, box) => sum.Including(box));

    /// <summary>
    /// Walks down the tree and leaves out an inactive child together with all below it.
    /// </summary>
    private static IEnumerable<Bounds> ActiveBoxes(WorldObject model) =>
        model
            .GetAll<Renderer>()
            .Select(renderer => renderer.Bounds)
            .Concat(model.Children.Where(child => child.IsActive).SelectMany(ActiveBoxes));
}
